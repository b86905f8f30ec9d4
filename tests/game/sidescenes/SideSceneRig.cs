using Vornix.Engine;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>The game headless with one of the scenes beside the story opened first, as the command line's scene option opens it.</summary>
public sealed class SideSceneRig : IDisposable
{
    public SideSceneRig(string scene, string language = "en", int width = 1280, int height = 640, RuntimePlatform platform = RuntimePlatform.Android)
    {
        Game = new GameRig(width, height, language, platform);
        try
        {
            ContentLoaders.RegisterAll();
            SceneManager.LoadAsync(scene);
            Game.StepUntil(() => SceneManager.ActiveScene?.Name == scene, "the scene " + scene);
            Scene = SceneManager.ActiveScene!;
        }
        catch
        {
            Game.Dispose();
            throw;
        }
    }

    public GameRig Game { get; }

    /// <summary>The first object of that name in the loaded scenes, active or not.</summary>
    public static SceneObject Named(string name) => ScreenTaps.Named(name);

    public Scene Scene { get; }

    public T Find<T>() where T : class => SceneManager.FindAll<T>(includeInactive: true).FirstOrDefault()
        ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} in the loaded scenes.");

    public void Dispose() => Game.Dispose();
}
