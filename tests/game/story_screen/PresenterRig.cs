using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// The core's headless rig with what the story screen's presenters need beside it: the built content, an asset cache
/// in the scene, a menu that names the language, and a canvas to put presenters on.
/// </summary>
public sealed class PresenterRig : IDisposable
{
    public PresenterRig(string language = "ko", RuntimePlatform platform = RuntimePlatform.Android, int languageCode = 0)
    {
        Core = new CoreRig(language, platform);
        MenuState.Instance = Menu = new FakeMenu { CurrentLanguageCode = languageCode };
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        Cache = new AsyncResources();
        AsyncResources.Instance = Cache;
        Data = new Data();
        Data.Instance = Data;
    }

    /// <summary>The data component with the built data set, so that interface texts resolve in every language.</summary>
    public Data Data { get; }

    public CoreRig Core { get; }
    public FakeMenu Menu { get; }
    public AsyncResources Cache { get; }
    public HeadlessHost Host => Core.Host;

    /// <summary>Loads a scene of a root canvas at the reference size holding the objects, with the cache beside it.</summary>
    public Scene Load(params SceneObject[] children)
    {
        var root = Kit.CanvasRoot("Canvas", new Canvas());
        foreach (var child in children)
            root.Children.Add(child);
        var scene = Core.Load(root, new SceneObject("Managers", rect: false) { Components = { Cache, Data } });
        Assert.True(Host.StepUntil(() => Data.DataSetIsReady), "the data set did not load");
        return scene;
    }

    /// <summary>Loads pictures of the content folder into the store, as a scene's preload does.</summary>
    public void Preload(params string[] keys)
    {
        var loads = keys.Select(Assets.PreloadAsync).ToArray();
        Assert.True(Host.StepUntil(() => loads.All(l => l.IsCompleted)), "the pictures did not load");
        Assert.All(loads, l => Assert.True(l.IsCompletedSuccessfully, l.Exception?.Message));
    }

    /// <summary>A preloaded picture put into the asset cache under its GUID, as the tree loaders do; the GUID comes back.</summary>
    public string CacheContentSprite(string key)
    {
        Preload(key);
        var guid = Assets.Resolve(key)!.Entry.Guid;
        Cache.Add(guid, Assets.Loaded<Sprite>(key)!);
        return guid;
    }

    /// <summary>A small plain sprite put into the cache under a made-up GUID.</summary>
    public Sprite CacheSprite(string guid)
    {
        var sprite = MakeSprite(guid);
        Cache.Add(guid, sprite);
        return sprite;
    }

    public static Sprite MakeSprite(string name)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.Coral);
        return Sprite.FromImage(name, SKImage.FromBitmap(bitmap), name);
    }

    public static string Guid(int n) => n.ToString("x32");

    public void Step(float seconds = 1 / 60f) => Core.Step(seconds);

    public void Steps(int frames) => Core.Steps(frames);

    public void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += 1 / 60f)
            Step();
    }

    public void Dispose()
    {
        AutoNextButton.StoryLoop = null;
        DialogueTreeController.instance = null;
        Time.Scale = 1;
        try { Core.Dispose(); }
        finally { Assets.Reset(); }
    }
}
