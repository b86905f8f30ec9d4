using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Scenes;

/// <summary>Going back to the story scene, through the loading screen or from the title, leaves nothing of the old one running.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class ReloadTests
{
    /// <summary>Counts the frames its routine sees and the continuations of an endless await loop.</summary>
    sealed class Probe : Component
    {
        public int Frames { get; private set; }
        public int Awakenings { get; private set; }

        protected override void Start()
        {
            StartRoutine(CountFrames());
            _ = CountAwaitsAsync();
        }

        IEnumerator CountFrames()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }

        async Task CountAwaitsAsync()
        {
            while (true)
            {
                await Task.Yield();
                Awakenings++;
            }
        }
    }

    [Fact]
    public void Reloading_the_story_scene_and_booting_again_ends_the_old_scenes_routines_and_awaits()
    {
        using var game = new GameRig();
        var probes = new List<Probe>();
        var scenes = new List<Scene> { game.BootToDialog() };
        probes.Add(Plant(game));

        Preferences.SetString(Loading.TargetSceneKey, DialogScene.SceneName);
        SceneManager.LoadAsync(LoadingScene.SceneName);
        game.StepUntil(() => SceneManager.ActiveScene is { Name: DialogScene.SceneName } s && s != scenes[0], "the story scene again");
        scenes.Add(SceneManager.ActiveScene!);
        probes.Add(Plant(game));

        SceneManager.LoadAsync(GameBoot.FirstScene);
        game.StepUntil(() => SceneManager.ActiveScene?.Name == SplashScene.SceneName, "the title screen");
        game.StepUntil(() => SceneManager.ActiveScene?.Name == DialogScene.SceneName, "the story scene from the title");
        scenes.Add(SceneManager.ActiveScene!);

        var before = probes.Select(p => (p.Frames, p.Awakenings)).ToList();
        game.StepSeconds(1);
        Assert.Equal(before, probes.Select(p => (p.Frames, p.Awakenings)));
        Assert.All(scenes.SkipLast(1), s => Assert.False(s.IsLoaded));
        Assert.Equal([SceneManager.ActiveScene!], SceneManager.LoadedScenes);
        // The shared popup, toast and managers are the new scene's, not the old ones'.
        Assert.Same(scenes[^1], ConfirmPopup.Instance!.Object.Scene);
        Assert.Same(scenes[^1], ShortMessage.Instance!.Object.Scene);
        Assert.Same(scenes[^1], Sound.Instance!.Object.Scene);
        Assert.Same(scenes[^1], AsyncLoadingCanvas.Instance!.Object.Scene);
        Assert.False(Preferences.HasKey(Loading.TargetSceneKey));

        // A new boot in the same process, as a restart after quitting is, wakes none of them either.
        game.Dispose();
        using var again = new GameRig();
        again.BootToDialog();
        again.StepSeconds(1);
        Assert.Equal(before, probes.Select(p => (p.Frames, p.Awakenings)));
    }

    /// <summary>Puts a probe into the story scene now showing and lets it run a few frames.</summary>
    static Probe Plant(GameRig game)
    {
        var probe = new Probe();
        new SceneObject("Probe", rect: false) { Components = { probe } }.SetParent(SceneManager.FindWithTag(nameof(Data)));
        game.StepSeconds(0.1f);
        Assert.True(probe.Frames > 0 && probe.Awakenings > 0, "the probe runs while its scene is loaded");
        return probe;
    }
}
