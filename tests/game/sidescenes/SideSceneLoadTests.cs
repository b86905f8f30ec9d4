using Vornix.Engine;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>
/// Every scene the game registers opens on its own, as the command line's scene option opens it, runs and draws with
/// nothing logged as an error. The scenes beside the story take turns with the three languages.
/// </summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class SideSceneLoadTests
{
    /// <summary>The scenes that leave of themselves, and where for.</summary>
    static readonly Dictionary<string, string> passesOn = new()
    {
        [SplashScene.SceneName] = DialogScene.SceneName,
    };

    public static TheoryData<string, string> Scenes()
    {
        var data = new TheoryData<string, string>();
        string[] languages = ["ko", "en", "es"];
        var i = 0;
        foreach (var scene in GameBoot.Scenes)
            data.Add(scene.Name, languages[i++ % languages.Length]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_opens_runs_and_draws_without_an_error(string scene, string language)
    {
        // The developers' scene exists only for the editor; a player who names it is sent to the title screen.
        var platform = scene == AdminScene.SceneName ? RuntimePlatform.Editor : RuntimePlatform.Android;
        using var rig = new SideSceneRig(scene, language, platform: platform);
        // The loading screen opened with no scene asked of it says so and stays.
        if (scene == LoadingScene.SceneName)
            rig.Game.ExpectedErrors.Add("Target scene name not specified. Abort.");

        rig.Game.StepSeconds(3);
        rig.Game.Host.Draw();

        var active = SceneManager.ActiveScene?.Name;
        Assert.True(active == scene || passesOn.GetValueOrDefault(scene) == active, $"{scene} left for {active}");
        Assert.DoesNotContain(rig.Game.Errors, e => !rig.Game.ExpectedErrors.Any(e.Contains));
    }

    [Fact]
    public void A_player_who_names_the_developers_scene_lands_on_the_title_screen()
    {
        using var rig = new GameRig(language: "en");
        SceneManager.LoadAsync(AdminScene.SceneName);
        rig.StepUntil(() => SceneManager.ActiveScene?.Name == SplashScene.SceneName, "the title screen");

        Assert.DoesNotContain(SceneManager.LoadedScenes, s => s.Name == AdminScene.SceneName);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Leaving_the_developers_scene_for_the_story_leaves_none_of_its_managers_behind()
    {
        using var rig = new SideSceneRig(AdminScene.SceneName, platform: RuntimePlatform.Editor);
        rig.Game.StepSeconds(1);

        rig.Game.BootToDialog();

        Assert.Empty(rig.Game.Errors);
    }
}
