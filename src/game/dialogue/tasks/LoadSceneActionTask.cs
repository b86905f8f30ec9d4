using System.Globalization;
using Vornix.Game.Menus;

namespace Vornix.Game.Dialogue;

/// <summary>Saves and loads a scene, and ends at once without waiting for the load.</summary>
public sealed class LoadSceneActionTask : BaseActionTask
{
    public BBParameter<string> sceneName = new("");

    public override string Info => string.Format(CultureInfo.InvariantCulture, "Load Scene {0}", sceneName);

    protected override void OnExecute()
    {
        SceneButton.LoadSceneAsyncPreservingFirstScene(sceneName.Get(Blackboard) ?? "");
        EndAction();
    }
}
