/*
 * Checks how the game's shared managers come and go with a scene, and how the loading and splash
 * screens hand over to the next one. Hub builds a SingletonManager that publishes its managers to
 * static Instance fields on load, next to a SingletonManagerDestroyer that clears them when the
 * main scene goes. Probe and LaterManager make that order visible. The screen tests register their
 * target scene first, then step the rig until the active scene changes.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class StartupTests
{
    /// <summary>Records, when it is created, what the hub had already published.</summary>
    sealed class Probe : Component
    {
        public Data? SeenData;
        public string? SeenLater;

        protected override void Awake()
        {
            SeenData = Data.Instance;
            SeenLater = LaterManager.Instance;
        }
    }

    /// <summary>A manager of a later subsystem that joins the hub's list with a field of its own.</summary>
    static class LaterManager
    {
        /// <summary>
        /// The hub's entries write here through their setters: Instance is emptied when the main
        /// scene goes, while Kept is registered with keepAfterUnload and holds its value.
        /// </summary>
        public static string? Instance;
        public static string? Kept;
    }

    static SceneObject Hub(Data data, Sound sound) => new("Hub")
    {
        Components =
        {
            new SingletonManager
            {
                Data = data,
                Sound = sound,
                Managers =
                [
                    SingletonEntry.Of<string>("story loop", v => LaterManager.Instance = v),
                    SingletonEntry.Of<string>("network time", v => LaterManager.Kept = v, keepAfterUnload: true),
                ],
            },
            new SingletonManagerDestroyer(),
        },
    };

    [Fact]
    public void The_hub_publishes_every_manager_before_the_others_are_created_and_the_main_scene_takes_them_away()
    {
        using var rig = new CoreRig();
        // This task never completes, so the data set stays in loading and the test needs no real
        // bytes.
        var data = new Data { LoadDataSetBytesAsync = () => new TaskCompletionSource<byte[]?>().Task };
        var sound = new Sound();
        var probe = new Probe();
        // The probe comes first in the tree: only the hub's order puts it behind.
        rig.Load("Dialog", new SceneObject("Probe") { Components = { probe } }, Hub(data, sound));

        Assert.Same(data, probe.SeenData);
        Assert.Equal("story loop", probe.SeenLater);
        Assert.Same(sound, Sound.Instance);
        Assert.Equal(SingletonManager.TargetFrameRate, Time.TargetFrameRate);

        // Loading under another name replaces the Dialog scene, and its unloading is what clears
        // the instances.
        rig.Load("Other", new SceneObject("Other"));

        Assert.Null(Data.Instance);
        Assert.Null(Sound.Instance);
        Assert.Null(LaterManager.Instance);
        Assert.Equal("network time", LaterManager.Kept);
    }

    [Fact]
    public void Unloading_a_scene_of_another_name_leaves_the_instances()
    {
        using var rig = new CoreRig();
        var data = new Data { LoadDataSetBytesAsync = () => new TaskCompletionSource<byte[]?>().Task };
        rig.Load("Dialog", Hub(data, new Sound()));
        // The additive load leaves Dialog in place, so the unload below concerns only Lobby, and
        // the destroyer must ignore that name.
        var other = SceneManager.LoadNow(new SceneFromFunction("Lobby", () => [new SceneObject("Lobby")]), LoadSceneMode.Additive);

        SceneManager.Unload(other);

        Assert.Same(data, Data.Instance);
    }

    [Fact]
    public void Singleton_lookup_prefers_the_tag_even_when_the_tagged_object_lacks_the_component()
    {
        using var rig = new CoreRig();
        var untagged = new AuthManager();
        rig.Load(new SceneObject("First") { Components = { untagged } });

        Assert.Same(untagged, Singleton.Get<AuthManager>());
        Assert.True(Singleton.Get<AuthManager>(out var found));
        Assert.Same(untagged, found);

        // Until now no object carried the tag and the lookup fell back to searching by component.
        // Once a tagged object exists it decides the result alone, even though the untagged
        // manager is still in the scene.
        SceneManager.ActiveScene!.Add(new SceneObject("Tagged") { Tag = nameof(AuthManager) });

        Assert.Null(Singleton.Get<AuthManager>());
        Assert.False(Singleton.Get<AuthManager>(out _));
    }

    /// <summary>
    /// The list comes back empty; the caller fills it frame by frame with the bar's progress.
    /// </summary>
    static (Image Bar, List<float> Fills) LoadingScreen(CoreRig rig)
    {
        var bar = new Image();
        rig.Load("Loading", new SceneObject("Loading") { Components = { bar, new Loading { ProgressBar = bar } } });
        return (bar, []);
    }

    [Theory]
    [InlineData("Dialog")]
    [InlineData("Lobby")]
    public void The_loading_screen_consumes_the_target_name_and_loads_that_scene(string target)
    {
        using var rig = new CoreRig();
        SceneManager.Register(new SceneFromFunction(target, () => [new SceneObject(target)]));
        // The target name travels through the preferences, so it has to be stored before the
        // loading screen starts.
        Preferences.SetString(Loading.TargetSceneKey, target);

        var (bar, fills) = LoadingScreen(rig);
        for (var i = 0; i < 10; i++)
        {
            rig.Step();
            // The scene is checked first, because the bar belongs to the loading scene and its
            // fill says nothing once that scene has been replaced. While the screen is still up,
            // the key must be gone after the very first frame. Ten frames without a change end the
            // loop, and the name check below then fails.
            if (SceneManager.ActiveScene!.Name != "Loading")
                break;
            Assert.False(Preferences.HasKey(Loading.TargetSceneKey));
            fills.Add(bar.FillAmount);
        }

        Assert.Equal(target, SceneManager.ActiveScene!.Name);
        if (target != Loading.AddressableSceneName)
        {
            // The built-in route holds at 0.9 at most, then shows 1 as it lets the scene in.
            Assert.All(fills.SkipLast(), f => Assert.True(f <= 0.9f));
            Assert.Equal(1, fills[^1]);
        }
    }

    [Fact]
    public void The_loading_screen_without_a_target_says_so_and_stays()
    {
        using var rig = new CoreRig();
        // The message is announced before the load, since the error can come as soon as the screen
        // starts.
        rig.ExpectedErrors.Add("Target scene name not specified. Abort.");

        LoadingScreen(rig);
        rig.Steps(3);

        Assert.Equal("Loading", SceneManager.ActiveScene!.Name);
        Assert.Contains("Target scene name not specified. Abort.", rig.Errors);
    }

    [Fact]
    public void The_splash_loads_the_main_scene_in_place_of_itself()
    {
        using var rig = new CoreRig();
        SceneManager.Register(new SceneFromFunction(Splash.MainSceneKey, () => [new SceneObject("Main")]));
        var bar = new Image();
        rig.Load("Splash", new SceneObject("Splash") { Components = { bar, new Splash { ProgressBar = bar } } });

        rig.Steps(3);

        Assert.Equal(Splash.MainSceneKey, SceneManager.ActiveScene!.Name);
        // A count of one proves that the splash was replaced and that the main scene was not
        // merely added beside it.
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.Editor, true)]
    public void Editor_only_objects_hide_outside_the_editor(RuntimePlatform platform, bool staysActive)
    {
        using var rig = new CoreRig(platform: platform);
        var marked = new SceneObject("Developer overlay") { Components = { new DeactivateOnAwakeOutsideEditor() } };
        // The rate is set before the load so that a change by the hub shows: under the editor 30
        // survives, elsewhere the hub overwrites it with its own target.
        Time.TargetFrameRate = 30;

        rig.Load(marked, new SceneObject("Hub") { Components = { new SingletonManager() } });

        Assert.Equal(staysActive, marked.ActiveSelf);
        Assert.Equal(staysActive ? 30 : SingletonManager.TargetFrameRate, Time.TargetFrameRate);
    }
}
