using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// The menu layer over the story: the archive, the account and version texts, the language, the notification switch,
/// the game-services and cloud buttons, the outside pages and the problem report. It is the one menu of the story
/// scene, reachable as <see cref="instance"/> while that scene lives, and the save manager's and the core's view of
/// the menu.
/// </summary>
public sealed partial class Menu : Component, IMenuLink, IMenuState
{
    public const string MenuSceneGroupTag = "MenuSceneGroup";
    public const string SaveFailedKey = "\\저장하지 못했습니다. 기기의 저장 공간을 확인해 주세요.";

    /// <summary>The story scene's menu; the hub writes it and clears it when the scene goes.</summary>
    public static Menu? instance { get; set; }

    public static bool Verbose { get; set; }

    /// <summary>The menu canvas's fade; the menu is open while its target is above 0.</summary>
    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }

    /// <summary>The layer whose popup and toast the menu uses.</summary>
    public required SceneGroup sceneGroup { get; init; }

    public required Dropdown languageDropdown { get; init; }

    public SceneObject? languageGroup { get; init; }

    /// <summary>The gem indicator's object; the indicator itself is another screen's.</summary>
    public SceneObject? gemIndicator { get; init; }

    public SceneObject? shopTabGo { get; init; }
    public SceneObject? adminTabGo { get; init; }
    public SceneObject? dialogTreeNameDebugTextCanvasGo { get; init; }
    public SceneObject? actorSwitchDebugTextCanvasGo { get; init; }

    public CanvasGroupAlpha? achievementButtonAlpha { get; init; }
    public CanvasGroupAlpha? menuButtonAlpha { get; init; }
    public CanvasGroupAlpha? playButtonGroupAlpha { get; init; }

    public Label? appMetaInfoText { get; init; }
    public Label? userPseudoIdText { get; init; }
    public Label? socialText { get; init; }

    public LocalizedAddressableInfo? localizedAddressableInfoEn { get; init; }
    public LocalizedAddressableInfo? localizedAddressableInfoEs { get; init; }

    /// <summary>The dropdown's option texts as designed, taken when the menu wakes.</summary>
    public List<string> originalLanguageOptions { get; private set; } = [];

    /// <summary>The layer of the object tagged <see cref="MenuSceneGroupTag"/>, whose popup and toast serve many screens.</summary>
    public static SceneGroup? SceneGroup => SceneManager.FindWithTag(MenuSceneGroupTag)?.GetComponent<SceneGroup>();

    /// <summary>Developer tools show only under the editor stand-in.</summary>
    public static bool EnableAdmin => Application.IsEditor;

    public bool IsOpen => canvasGroupAlpha.TargetAlpha > 0;

    ConfirmPopup? Popup => sceneGroup.ConfirmPopup;

    ShortMessage? Toast => sceneGroup.ShortMessage;

    static SaveLoadManager? Manager => SaveLoadManager.Instance is { IsAlive: true } manager ? manager : null;

    protected override void Awake()
    {
        ShowGemIndicator(false);
        achievementButtonAlpha?.SetAlphaImmediately(0);
        ShowMenuButton(false);
        adminTabGo?.SetActive(EnableAdmin);
        dialogTreeNameDebugTextCanvasGo?.SetActive(EnableAdmin);
        actorSwitchDebugTextCanvasGo?.SetActive(EnableAdmin);
        languageGroup?.SetActive(true);
        originalLanguageOptions = [.. languageDropdown.Options];
        instance ??= this;
        SaveNeighbours.Menu = this;
        SaveLoadManager.LocalWriteFailed += OnLocalWriteFailed;
        MenuState.Instance = this;
        DictionaryMenu.Instance = this;
    }

    protected override void OnDestroy()
    {
        SaveLoadManager.LocalWriteFailed -= OnLocalWriteFailed;
        if (SaveNeighbours.Menu == this)
            SaveNeighbours.Menu = null;
        if (MenuState.Instance == this)
            MenuState.Instance = null;
        if (instance == this)
            instance = null;
        if (DictionaryMenu.Instance == this)
            DictionaryMenu.Instance = null;
    }

    /// <summary>Also closes the shop tab, which no player reaches yet.</summary>
    public void ShowGemIndicator(bool show)
    {
        gemIndicator?.SetActive(show);
        shopTabGo?.SetActive(false);
    }

    public void ShowAchievementButton(bool show) => achievementButtonAlpha?.SetAlphaImmediately(show ? 1 : 0);

    public void ShowMenuButton(bool show)
    {
        menuButtonAlpha?.SetAlphaImmediately(show ? 1 : 0);
        playButtonGroupAlpha?.SetAlphaImmediately(show ? 1 : 0);
    }

    public void ShowSceneGroupAtOnce() => sceneGroup.CanvasAlpha = 1;

    /// <summary>The save file could not be written; the previous one is whole, and the player should know.</summary>
    void OnLocalWriteFailed(Exception error) =>
        Toast?.Show(LocalizedTextUtil.Localized(SaveFailedKey), ShortMessage.MessageType.Error);

    /// <summary>The version line needs the version data, which is read once for the run.</summary>
    protected override void Start()
    {
        UpdateServiceText();
        if (AppMetaInfo.Loaded is null)
            LoadVersionAsync().LogFaults(this);
    }

    async Task LoadVersionAsync()
    {
        await AppMetaInfo.LoadAsync();
        if (IsAlive)
            UpdateServiceText();
    }
}
