using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// The story screen's dialogue group as the scene builds it, in a headless runtime with a hand-stepped clock: the
/// built content with the templates' pictures preloaded, a sound player that records its beeps, a story loop that
/// records its calls, and actors with portraits in the cache, sized from the pictures themselves.
/// </summary>
public sealed class DialogGroupRig : IDisposable
{
    /// <summary>One typing pause: a frame of exactly this length lets the typewriter go one character on.</summary>
    public const float CharacterFrame = NormalDialogGroup.BaseTypeIntervalSec;

    readonly CoreRig core;
    readonly AudioOutput output = new(new AudioMixer());

    public DialogGroupRig(string language = "ko", int width = 1280, int height = 640, IReadOnlyDictionary<string, Sprite>? portraits = null, bool rightSide = false)
    {
        core = new CoreRig(language);
        core.Host.Width = width;
        core.Host.Height = height;
        Time.Scale = 1;
        Loop = new RecordingStoryLoop();
        StoryLoop.Instance = Loop;
        Assets.Initialize(Path.Combine(AppContext.BaseDirectory, "content"));
        var loads = StoryLook.Pictures.Select(Assets.PreloadAsync).ToList();
        Assert.True(Host.StepUntil(() => loads.All(l => l.IsCompleted)), "The pictures did not load.");
        var cache = new AsyncResources();
        AsyncResources.Instance = cache;
        Data.CachedTexNatDimInfo = new SpriteSizeTable(cache);

        var beeps = new AudioSource { Output = output };
        var sound = new Sound { Source3 = beeps, TypeBeep = new AudioClip("beep", new float[480], 1, 48_000) };
        Controller = new DialogueTreeController { graph = new DialogueTree { Name = "Story" } };
        DialogueTreeController.instance = Controller;
        DialogueTree.ResetStatics();

        (Object, Group) = NormalDialogGroupTemplate.Build(rightSide);
        var canvas = Kit.CanvasRoot("Root Canvas", new Canvas());
        Background = new Image { Color = Theme.Violet, RaycastTarget = false };
        canvas.Children.Add(new SceneObject("Background") { Components = { Background } }.Fill());
        canvas.Children.Add(Object);
        Scene = core.Load(
            new SceneObject("Sound") { Components = { sound }, Children = { new SceneObject("Beeps") { Components = { beeps } } } },
            new SceneObject("Controller") { Components = { cache, Controller } },
            canvas);
        foreach (var (name, sprite) in portraits ?? new Dictionary<string, Sprite>())
            Actors[name] = AddActor(name, sprite);
        Step();
    }

    public Scene Scene { get; }
    public SceneObject Object { get; }
    public NormalDialogGroup Group { get; }
    public Image Background { get; }
    public DialogueTreeController Controller { get; }
    public RecordingStoryLoop Loop { get; }
    public HeadlessHost Host => core.Host;
    public Dictionary<string, DialogueActor> Actors { get; } = [];
    public List<string> ExpectedErrors => core.ExpectedErrors;
    public IEnumerable<string> Errors => core.Errors;
    public IEnumerable<string> Warnings => core.Warnings;

    public SpeakerPortraitGroup Left => Group.SpeakerPortraitGroupLeft;
    public Label Message => Group.MessageTextTmp;
    public DialogMessageBox Box => Group.DialogMessageBox;

    /// <summary>The characters that show now.</summary>
    public string Visible => Message.MaxVisibleCharacters < 0 ? Message.PlainText : Message.PlainText[..Math.Min(Message.MaxVisibleCharacters, Message.PlainText.Length)];

    public int Beeps => output.Played.Count(p => p.Clip == "beep");

    public void Step(float seconds = CharacterFrame) => core.Host.Step(seconds, draw: false);

    public void Steps(int frames, float seconds = CharacterFrame)
    {
        for (var i = 0; i < frames; i++)
            Step(seconds);
    }

    public void StepSeconds(float seconds, float frame = 1 / 60f) => core.Host.StepSeconds(seconds, frame);

    /// <summary>Steps until no part is being typed.</summary>
    public void FinishTyping()
    {
        Assert.True(core.Host.StepUntil(() => !Group.IsTypeMessageCoroutineRunning, 2000, CharacterFrame), "The part never finished typing.");
        Step();
    }

    public void Say(string train, int start = 0, float ignoreContinueForSec = 0, AssetReference? audio = null, Sprite? emoji = null) =>
        Group.StartTypeMessageTrain("탐시", train, Group, emoji, ignoreContinueForSec, start, audio);

    /// <summary>Starts async work on the game's context, so that its awaits resume in frames.</summary>
    public T Start<T>(Func<T> start) => core.Start(start);

    public void Tap() => Group.FlagStopTypingAndShowAllAtOnce();

    /// <summary>An actor of the scene whose portrait is a sprite in the cache, with its native size in the table.</summary>
    public DialogueActor AddActor(string name, Sprite? sprite = null, float cropHeight = 0)
    {
        var guid = Guid.NewGuid().ToString("N");
        var actor = new DialogueActor { PortraitRef = new AssetReference(guid), CropHeight = cropHeight };
        var o = new SceneObject(name) { Components = { actor } };
        Scene.Add(o);
        sprite ??= Blank(name);
        AsyncResources.Instance!.Add(guid, sprite);
        ActorParameterDictData.ActorParameters.Add(new ActorParameter(name, actor));
        return actor;
    }

    static Sprite Blank(string name)
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(8, 12));
        return new Sprite(name, surface.Snapshot(), new SkiaSharp.SKRectI(0, 0, 8, 12));
    }

    public void Save(string path) => core.Host.SavePicture(path);

    public void Dispose()
    {
        StoryLoop.Instance = null;
        NormalDialogGroup.DisableAllLayoutUpdates = false;
        Data.CachedTexNatDimInfo = null;
        DialogueTreeController.instance = null;
        DialogueTree.ResetStatics();
        Time.Scale = 1;
        try { core.Dispose(); }
        finally { Assets.Reset(); }
    }
}

/// <summary>The story loop's side of a typed line, as calls it heard.</summary>
public sealed class RecordingStoryLoop : IStoryLoop
{
    public List<string> Calls { get; } = [];

    public void ContinueDialog() => Calls.Add("continue");

    public void PlaySfxOneShot(AssetReference audioRef) => Calls.Add("sfx " + audioRef.AssetGuid);

    public void StoreContextIncreaseMergedStatementIndex() => Calls.Add("index+1");
}
