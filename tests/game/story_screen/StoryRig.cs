using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// A headless story screen for the phone apps: the game's content with the apps' pictures preloaded, an asset cache
/// that a test fills with pictures by GUID, a root canvas to build templates into, and taps at the place an object
/// shows. Errors that the test did not name fail it.
/// </summary>
public sealed class StoryRig : IDisposable
{
    readonly CoreRig core;
    readonly SceneObject canvasRoot;

    public StoryRig(string language = "ko", params string[] preload) : this(language, texts: false, preload) { }

    /// <summary>With texts, the built data set and a menu that names the language, so that interface texts resolve.</summary>
    public StoryRig(string language, bool texts, params string[] preload)
    {
        core = new CoreRig(language);
        ResetStatics();
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        var keys = StoryArt.Templates.Concat(preload).Distinct().ToList();
        var loads = keys.Select(Assets.PreloadAsync).ToList();
        Assert.True(Host.StepUntil(() => loads.All(l => l.IsCompleted)), "The pictures did not load.");
        Resources = new AsyncResources();
        AsyncResources.Instance = Resources;
        Canvas = new Canvas();
        canvasRoot = Kit.CanvasRoot("Canvas", Canvas);
        var managers = new SceneObject("Managers") { Components = { Resources } };
        if (texts)
        {
            MenuState.Instance = new FakeMenu { CurrentLanguageCode = language switch { "en" => 1, "es" => 2, _ => 0 } };
            var data = new Data();
            Data.Instance = data;
            managers.Components.Add(data);
        }
        Scene = core.Load(managers, canvasRoot);
        Step();
        Assert.True(!texts || Host.StepUntil(() => Data.Instance!.DataSetIsReady), "the data set did not load");
    }

    public HeadlessHost Host => core.Host;
    public List<string> ExpectedErrors => core.ExpectedErrors;
    public IEnumerable<string> Warnings => core.Warnings;
    public Scene Scene { get; }
    public Canvas Canvas { get; }
    public AsyncResources Resources { get; private set; }

    /// <summary>Puts an empty asset cache in place, as a restarted scene has, leaving the store's loads alone.</summary>
    public void EmptyCache()
    {
        Resources = new AsyncResources();
        AsyncResources.Instance = Resources;
    }

    /// <summary>Builds an object into the canvas, where it wakes at once.</summary>
    public T Add<T>(T made) where T : class
    {
        var o = made as SceneObject ?? throw new ArgumentException("Not a scene object.");
        o.SetParent(canvasRoot);
        return made;
    }

    public SceneObject Add(SceneObject o)
    {
        o.SetParent(canvasRoot);
        return o;
    }

    /// <summary>A preloaded picture put into the asset cache under a GUID, as the trees' loader would.</summary>
    public AssetReference Cache(string guid, string pictureKey)
    {
        var sprite = Assets.Loaded<Sprite>(pictureKey) ?? throw new InvalidOperationException($"'{pictureKey}' is not preloaded.");
        Resources.Add(guid, sprite);
        return new AssetReference(guid);
    }

    public static Sprite Loaded(string pictureKey) => Assets.Loaded<Sprite>(pictureKey)!;

    public void Step(float seconds = 1 / 60f) => Host.Step(seconds, draw: false);

    public void Steps(int frames, float seconds = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(seconds);
    }

    public void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f)
            Step();
    }

    /// <summary>Starts async work on the game's context, so that its awaits resume in frames.</summary>
    public T Start<T>(Func<T> start) => core.Start(start);

    /// <summary>Presses and releases the mouse on the middle of where the object shows.</summary>
    public void Tap(SceneObject o) => Host.Tap(o);

    public void KeyUp(KeyCode key) => Host.Key(key);

    public void SavePicture(string name)
    {
        Directory.CreateDirectory(PictureFolder);
        Host.Draw();
        Host.SavePicture(Path.Combine(PictureFolder, name + ".png"));
    }

    /// <summary>Where the pictures of the phone apps go, for a person to look at.</summary>
    public static string PictureFolder => Path.Combine(Path.GetTempPath(), "vornix-pictures", "story-apps");

    static void ResetStatics()
    {
        StoryLoop.Instance = null;
        DictionaryMenu.Instance = null;
        DiaryCanvas.Instance = null;
        ObjectReferenceLoader.Instance = new StoreObjectReferenceLoader();
        Data.CachedTexNatDimInfo = null;
        Time.Scale = 1;
    }

    public void Dispose()
    {
        ResetStatics();
        Assets.Reset();
        core.Dispose();
    }
}

/// <summary>A story loop that counts how often it was asked to go on.</summary>
public sealed class CountingStoryLoop : IStoryLoop
{
    public int Continues { get; private set; }
    public void ContinueDialog() => Continues++;
    public void PlaySfxOneShot(AssetReference audioRef) { }
    public void StoreContextIncreaseMergedStatementIndex() { }
}

/// <summary>Native sizes taken from the pictures themselves, as the content build's table would give them.</summary>
public sealed class SpriteSizeTable(AsyncResources resources) : ITextureSizeTable
{
    public bool TryGetSize(string assetGuid, out int width, out int height)
    {
        var sprite = resources.Get<object>(new AssetReference(assetGuid)) as Sprite;
        width = sprite?.Width ?? 0;
        height = sprite?.Height ?? 0;
        return sprite is not null;
    }
}
