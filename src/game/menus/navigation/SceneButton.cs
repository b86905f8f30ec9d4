using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>
/// A button that saves and loads a named scene. Started from a developers' selection scene, the game keeps that scene
/// underneath with only its back listener awake, so that the listener can return to it.
/// </summary>
public sealed class SceneButton : Component
{
    public const string SceneSelectionSceneName = "Scene Selection (Test)";
    public const string DialogTreeSelectionSceneName = "Dialog Tree Selection";
    public const string BackButtonListenerName = "Back Button Listener";

    public string sceneName { get; private set; } = "";
    public Label? text { get; init; }

    public string InitialSceneName { init => sceneName = value; }

    public void SetSceneName(string name)
    {
        sceneName = name;
        if (text is not null)
            text.Text = name;
    }

    public void OnButton() => LoadSceneAsyncPreservingFirstScene(sceneName);

    /// <summary>True when the first loaded scene is one of the developers' selection scenes.</summary>
    public static bool IsKeepAliveScene() =>
        SceneManager.SceneCount > 0 && SceneManager.GetSceneAt(0).Name is SceneSelectionSceneName or DialogTreeSelectionSceneName;

    /// <summary>Starts the change and returns at once; a failure goes to the log.</summary>
    public static void LoadSceneAsyncPreservingFirstScene(string sceneName) => LoadAsync(sceneName).LogFaults(null);

    static async Task LoadAsync(string sceneName)
    {
        if (Singleton.Get<SaveLoadManager>() is { IsAlive: true } manager)
            await manager.SaveAsync(skipRemoteSync: false);
        if (!IsKeepAliveScene())
        {
            SceneManager.LoadAsync(sceneName, LoadSceneMode.Single);
            return;
        }
        var first = SceneManager.GetSceneAt(0);
        foreach (var scene in SceneManager.LoadedScenes.Skip(1).ToArray())
            SceneManager.Unload(scene);
        foreach (var root in first.Roots)
            root.SetActive(root.Name == BackButtonListenerName);
        SceneManager.LoadAsync(sceneName, LoadSceneMode.Additive);
    }
}
