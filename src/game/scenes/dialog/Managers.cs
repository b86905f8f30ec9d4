/*
 * Builds the object tree that carries the story scene's shared managers and returns its root to
 * the caller. Build first makes the components that several places need, then wires those same
 * instances both into the SingletonManager on the root and onto child objects, so a lookup by tag
 * and a read through the hub reach one object. Manager wraps a component in an object named and
 * tagged after its class, while the audio sources and the ambience hang untagged under the sound
 * manager. Sound clips are fetched during Build, so they must be loaded before it is called. The
 * platform set is optional; without it the hub's platform members are null and the Platform object
 * stays empty.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Platform;

namespace Vornix.Game.Scenes;

/// <summary>
/// The managers of the story scene, each on an object tagged with its class's name so that lookups find it, under
/// the hub that publishes them before anything else of the scene is created.
/// </summary>
public static class Managers
{
    /// <summary>
    /// The Noto Sans CJK family covers kana and Chinese characters as well as Hangul, so Build can
    /// give this one name to the Korean, Japanese and both Chinese settings.
    /// </summary>
    const string KoreanFont = "Noto Sans CJK KR";
    const string LatinFont = "Noto Sans";

    /// <summary>The platform layer's locator and the game's services that the hub puts into it.</summary>
    public sealed record PlatformParts(
        PlatformInterface Locator,
        PlatformLogger Logger,
        PlatformLogManager LogManager,
        PlatformLogEntryType LogEntryType,
        PlatformTextHelper TextHelper,
        PlatformProgressMessage ProgressMessage,
        PlatformConfirmPopup ConfirmPopup,
        Save.PlatformSaveUtil SaveUtil,
        Save.PlatformSaveLoadManager SaveLoadManager,
        PlatformServices Services)
    {
        /// <summary>
        /// Makes a fresh set on each call, so a caller that needs the parts later must keep the set
        /// it passes to Build; a second call would give instances that the hub doesn't hold.
        /// </summary>
        public static PlatformParts Create() => new(new PlatformInterface(), new PlatformLogger(), new PlatformLogManager(),
            new PlatformLogEntryType(), new PlatformTextHelper(), new PlatformProgressMessage(), new PlatformConfirmPopup(),
            new Save.PlatformSaveUtil(), new Save.PlatformSaveLoadManager(), new PlatformServices());

        /// <summary>
        /// The order here is the order of the children under Platform. Services is not listed
        /// itself; its own components are spread in at the end. A component added to the record
        /// gets an object in the scene only if it is listed here too, and reaches the hub only if
        /// Build assigns it.
        /// </summary>
        public IEnumerable<Component> All =>
            [Locator, Logger, LogManager, LogEntryType, TextHelper, ProgressMessage, ConfirmPopup, SaveUtil, SaveLoadManager, .. Services.All];
    }

    /// <summary>
    /// The two canvases are only referenced from here, not added to the tree, so the caller must
    /// place them. A null list of managers becomes an empty one.
    /// </summary>
    public static SceneObject Build(AsyncLoadingCanvas loadingCanvas, Canvas interfaceCanvas, IReadOnlyList<SingletonEntry>? managers = null,
        PlatformParts? platform = null)
    {
        var data = new Data();
        var resources = new AsyncResources();
        // ToArray runs the lazy query once. Without it each enumeration would create new sources,
        // and those put into the tree below would not be the ones that Sound plays through. The
        // order matters as well: index 3, the diary writing source, goes to Sound's last
        // parameter.
        var sources = new[] { "Source", "Source 2", "Source 3", "Diary Writing Source" }.Select(n => (Name: n, Source: new AudioSource())).ToArray();
        var sound = Sound(sources[0].Source, sources[1].Source, sources[2].Source, sources[3].Source);
        var fonts = new FontManager
        {
            KoreanFont = KoreanFont,
            EnglishFont = LatinFont,
            JapaneseFont = KoreanFont,
            SimplifiedChineseFont = KoreanFont,
            TraditionalChineseFont = KoreanFont,
            SystemFontFamily = LatinFont,
        };
        var soundObject = Manager(sound);
        var platformObject = new SceneObject("Platform", rect: false);
        // With no platform set the loop runs over an empty list.
        foreach (var part in platform?.All ?? [])
            platformObject.Children.Add(Manager(part));
        // These don't go through Manager, which would name and tag all four "AudioSource"; they
        // keep their own names instead.
        foreach (var (name, source) in sources)
            soundObject.Children.Add(new SceneObject(name, rect: false) { Components = { source } });
        // The ambience has a source of its own that Sound holds no reference to.
        soundObject.Children.Add(Ambience());
        // In the resource cache below, a path that GeneralMessagePopupTemplate answers wins, and
        // only a null from it falls through to the loaded assets.
        return new SceneObject("Managers", rect: false)
        {
            Components =
            {
                new SingletonManager
                {
                    Data = data,
                    AsyncResources = resources,
                    AsyncLoadingCanvas = loadingCanvas,
                    Sound = sound,
                    FontManager = fonts,
                    Managers = managers ?? [],
                    PlatformInterface = platform?.Locator,
                    PlatformLogger = platform?.Logger,
                    PlatformLogManager = platform?.LogManager,
                    PlatformLogEntryType = platform?.LogEntryType,
                    PlatformTextHelper = platform?.TextHelper,
                    PlatformProgressMessage = platform?.ProgressMessage,
                    PlatformConfirmPopup = platform?.ConfirmPopup,
                    PlatformSaveUtil = platform?.SaveUtil,
                    PlatformSaveLoadManager = platform?.SaveLoadManager,
                    PlatformShortMessage = platform?.Services.ShortMessage,
                },
            },
            Children =
            {
                Manager(data),
                Manager(resources),
                Manager(new ResourcesCache { Resources = path => GeneralMessagePopupTemplate.Resource(path) ?? Assets.Loaded<object>(path) }),
                soundObject,
                Manager(fonts),
                Manager(new DefaultInterfaceCamera { Cam = interfaceCanvas }),
                Manager(new VornixEventSystem()),
                Manager(new SingletonManagerDestroyer()),
                Manager(new AuthManager()),
                Manager(new AsyncStopper()),
                Manager(new TimeChecker()),
                platformObject,
            },
        };
    }

    /// <summary>The actor that a scene's sound of rain or street plays on; the trees name it, and hushing it stops the sound.</summary>
    public const string AmbienceName = "Ambience";

    /// <summary>Under the lines and the interface's sounds, never over them.</summary>
    const float AmbienceVolume = 0.55f;

    static SceneObject Ambience() => new(AmbienceName, rect: false)
    {
        Components = { new AudioSource { Volume = AmbienceVolume }, new DialogueActor { DisplayNameKey = "" } },
    };

    /// <summary>
    /// Takes the runtime class, not the declared parameter type: a Data passed in as a Component
    /// gives an object named and tagged "Data". Renaming a manager's class therefore changes the
    /// tag that lookups must use.
    /// </summary>
    public static SceneObject Manager(Component manager)
    {
        var type = manager.GetType().Name;
        return new SceneObject(type, rect: false) { Components = { manager } }.Tagged(type);
    }

    /// <summary>
    /// Each clip is looked up under the sounds folder, "click" as "sounds/click"; one that isn't
    /// loaded is logged and leaves its property null. A clip added here also belongs in
    /// SoundClips.Names, from which the asset keys are made.
    /// </summary>
    static Sound Sound(AudioSource source, AudioSource source2, AudioSource source3, AudioSource diary) => new()
    {
        AudioMixer = AudioMixer.Main,
        Source = source,
        Source2 = source2,
        Source3 = source3,
        DiaryWritingSource = diary,
        Click = SoundClips.Clip("click"),
        TypeBeep = SoundClips.Clip("typeBeep"),
        MenuOpen = SoundClips.Clip("menuOpen"),
        MenuTab = SoundClips.Clip("menuTab"),
        MenuClick = SoundClips.Clip("menuClick"),
        ScriptTurn = SoundClips.Clip("scriptTurn"),
        Angry = SoundClips.Clip("angry"),
        DiaryWriting = SoundClips.Clip("diaryWriting"),
        GemLack = SoundClips.Clip("gemLack"),
        ProfilePopupButton = SoundClips.Clip("profilePopupButton"),
        ProfilePopupClose = SoundClips.Clip("profilePopupClose"),
        ConfirmPopupOpen = SoundClips.Clip("confirmPopupOpen"),
        ConfirmPopupButton = SoundClips.Clip("confirmPopupButton"),
        ConfirmPopupClose = SoundClips.Clip("confirmPopupClose"),
        StorePosClick = SoundClips.Clip("storePosClick"),
        WrongStoreItem = SoundClips.Clip("wrongStoreItem"),
        CorrectStoreItem = SoundClips.Clip("correctStoreItem"),
        CustomerDingaling = SoundClips.Clip("customerDingaling"),
        CustomerThanks = SoundClips.Clip("customerThanks"),
        CustomerSatisfied = SoundClips.Clip("customerSatisfied"),
        StoreRefill = SoundClips.Clip("storeRefill"),
        StoreCustomerTalk = SoundClips.Clip("storeCustomerTalk"),
        StoreTimeout = SoundClips.Clip("storeTimeout"),
        GemIncrement = SoundClips.Clip("gemIncrement"),
        GemDecrement = SoundClips.Clip("gemDecrement"),
        Vanishing = SoundClips.Clip("vanishing"),
        VanishingChime = SoundClips.Clip("vanishingChime"),
        SmallPop = SoundClips.Clip("smallPop"),
        MicroTick = SoundClips.Clip("microTick"),
    };
}
