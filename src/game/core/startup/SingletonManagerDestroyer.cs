using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Clears the hub's static instance fields when the main scene unloads, so nothing reaches a dead manager.</summary>
public sealed class SingletonManagerDestroyer : Component
{
    public const string MainSceneName = "Dialog";

    /// <summary>
    /// The developers' scenes that carry the same hub under another name (the admin scene, the minigame trials); their
    /// unload must clear it too, or the next scene meets the managers of one that is gone.
    /// </summary>
    static readonly HashSet<string> hubScenes = [MainSceneName];

    protected override void Awake()
    {
        if (Object.Scene?.Name is { } name)
            hubScenes.Add(name);
        // Once for all creations: each load of the main scene makes one.
        SceneManager.SceneUnloaded -= SceneManagerOnSceneUnloaded;
        SceneManager.SceneUnloaded += SceneManagerOnSceneUnloaded;
    }

    public static void SceneManagerOnSceneUnloaded(Scene scene)
    {
        if (hubScenes.Contains(scene.Name))
            SingletonManager.ClearAllReferences();
    }

    protected override void OnApplicationQuit() { }
}
