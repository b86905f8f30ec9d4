using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The game's entry for a host: the scenes it registers and the one it opens first.</summary>
public static class GameBoot
{
    /// <summary>The scene the program opens with; it loads the story scene and shows the progress.</summary>
    public const string FirstScene = SplashScene.SceneName;

    /// <summary>Every scene of the game, by name.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
        [new SplashScene(), new LoadingScene(), new DialogScene(), new StoreTrialScene(), new LinkTrialScene(), .. SideSceneList.All];

    public static void RegisterScenes()
    {
        foreach (var scene in Scenes)
            SceneManager.Register(scene);
    }
}
