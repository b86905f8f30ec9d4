/*
 * Clears the messenger through the shared dialog interface, within one call.
 */
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>Empties the in-story messenger.</summary>
public sealed class ClearMessengerTask : BaseActionTask
{
    protected override void OnExecute()
    {
        // With no interface found, the task still ends.
        Singleton.Get<IDialogInterface>()?.ClearMessenger();
        EndAction();
    }
}
