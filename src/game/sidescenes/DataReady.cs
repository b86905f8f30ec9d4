using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes;

/// <summary>Waits for the data set before a component first shows a text of the string tables.</summary>
public static class DataReady
{
    /// <summary>A routine that runs the action once the data set and its tables are in.</summary>
    public static IEnumerator Then(Action action)
    {
        yield return Wait.Until(() => !Data.ShouldWaitForMissingData);
        action();
    }
}
