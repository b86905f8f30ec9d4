using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>Saves and loads a scene, and ends at once without waiting for the load.</summary>
public sealed class LoadSceneActionTask : BaseActionTask
{
    public BBParameter<string> sceneName = new("");

    /// <summary>
    /// How the game saves and loads a scene while keeping its first scene; the menus' scene buttons install theirs.
    /// Without one the task saves locally and loads the scene alone.
    /// </summary>
    public static Func<string, Task>? SceneLoader { get; set; }

    public override string Info => string.Format(CultureInfo.InvariantCulture, "Load Scene {0}", sceneName);

    protected override void OnExecute()
    {
        var name = sceneName.Get(Blackboard) ?? "";
        (SceneLoader ?? SaveAndLoadAsync)(name).LogFaults(null);
        EndAction();
    }

    static async Task SaveAndLoadAsync(string name)
    {
        if (Singleton.Get<SaveLoadManager>() is { } manager)
            await manager.SaveAsync(skipRemoteSync: true);
        SceneManager.LoadAsync(name, LoadSceneMode.Single);
    }
}
