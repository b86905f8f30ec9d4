using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Clears the hub's static instance fields when the main scene unloads, so nothing reaches a dead manager.</summary>
public sealed class SingletonManagerDestroyer : Component
{
    public const string MainSceneName = "Dialog";

    protected override void Awake() => SceneManager.SceneUnloaded += SceneManagerOnSceneUnloaded;

    // Each creation subscribes once more; clearing twice does no harm.
    public static void SceneManagerOnSceneUnloaded(Scene scene)
    {
        if (scene.Name == MainSceneName)
            SingletonManager.ClearAllReferences();
    }

    protected override void OnApplicationQuit() { }
}
