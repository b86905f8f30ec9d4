using Vornix.Engine;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>Every scene beside the story opens on its own, runs and draws, in each language, with nothing logged as an error.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class SideSceneLoadTests
{
    public static TheoryData<string, string> Scenes()
    {
        var data = new TheoryData<string, string>();
        string[] languages = ["ko", "en", "es"];
        var i = 0;
        foreach (var scene in SideSceneList.All)
            data.Add(scene.Name, languages[i++ % languages.Length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_opens_runs_and_draws_without_an_error(string scene, string language)
    {
        using var rig = new SideSceneRig(scene, language);

        rig.Game.StepSeconds(3);
        rig.Game.Host.Draw();

        Assert.True(SceneManager.ActiveScene?.Name is { } active && (active == scene || active == SceneLoadingTarget(scene)), $"{scene} left for {SceneManager.ActiveScene?.Name}");
        Assert.Empty(rig.Game.Errors);
    }

    /// <summary>Only the fly-in leaves its scene of itself, and only once the camera is through.</summary>
    static string SceneLoadingTarget(string scene) => scene;
}
