using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The menu layer of the story scene: the round menu and achievement buttons at the top-right corner, the menu card
/// with its rail of four pages (archive, settings, account, credits), and the settings popup above it.
/// </summary>
public static class MenuLayer
{
    public const string MenuCanvasName = "Menu Canvas";
    public const string CornerButtonsName = "Corner Buttons";
    public const string LocalizedArtEn = "Localized Addressable Info (En)";
    public const string LocalizedArtEs = "Localized Addressable Info (Es)";

    /// <summary>The rail's pages in order: their names, icons and labels.</summary>
    static readonly (string Name, string Icon, string Label)[] pages =
    [
        ("Archive", MenuArt.Diary, "아카이브"),
        ("Settings", MenuArt.Settings, "설정"),
        ("Account", MenuArt.Info, "계정"),
        ("Credits", MenuArt.Star, "만든 사람들"),
    ];

    /// <summary>The developers' page, added after the others under the editor.</summary>
    static readonly (string Name, string Icon, string Label) adminPage = ("Admin", MenuArt.Lock, "개발자");

    /// <summary>What the layer is made of, for the scene's hub and for tests.</summary>
    public sealed record Made(Menu Menu, MenuButton MenuButton, ConfigPopup ConfigPopup, DorvToggle MenuToggle, DorvToggleGroup Pages, IReadOnlyList<SceneObject> Objects)
    {
        /// <summary>The archive page's tabs, grids and cards.</summary>
        public ArchivePage.Made? Archive { get; init; }
    }

    /// <summary>The layer's screens for the given layer; the caller adds <see cref="Made.Objects"/> to its content.</summary>
    public static Made Build(SceneGroup group)
    {
        Menu? menu = null;
        var (configObject, config) = ConfigPopupWindow.Build(() => menu);
        var menuToggle = new DorvToggle { InitiallyOn = false };
        var menuButton = new MenuButton { toggle = menuToggle };
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds, UseUnscaledTime = true };
        var dropdown = new Dropdown();
        var menuButtonAlpha = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var achievementAlpha = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var creditsPage = CreditsPage.Build(out var player);
        var archive = ArchivePage.Build();
        var pageObjects = new[]
        {
            archive.Object,
            SettingsPage.Build(dropdown, config),
            AccountPage.Build(() => menu, out var texts),
            creditsPage,
        };
        var devTools = DevToolsLayer.Build(group);
        if (devTools.Admin is { } admin)
            pageObjects = [.. pageObjects, admin.Page];
        var (rail, pageGroup, tabs) = Rail(pageObjects, player);
        menu = new Menu
        {
            canvasGroupAlpha = fader,
            sceneGroup = group,
            languageDropdown = dropdown,
            menuButtonAlpha = menuButtonAlpha,
            achievementButtonAlpha = achievementAlpha,
            appMetaInfoText = texts.Version,
            userPseudoIdText = texts.UserId,
            localizedAddressableInfoEn = Assets.Loaded<LocalizedAddressableInfo>(LocalizedArtEn),
            localizedAddressableInfoEs = Assets.Loaded<LocalizedAddressableInfo>(LocalizedArtEs),
            adminTabGo = devTools.Admin is null ? null : tabs[^1],
            dialogTreeNameDebugTextCanvasGo = devTools.TreeNameOverlay,
            actorSwitchDebugTextCanvasGo = devTools.ActorSwitchOverlay,
            dictionaryGridProfile = archive[Menu.ProfileTag].Grid,
            dictionaryGridObject = archive[Menu.ObjectTag].Grid,
            dictionaryGridBackground = archive[Menu.BackgroundTag].Grid,
            dictionaryGridApp = archive[Menu.AppTag].Grid,
            dictionaryIconsProfile = archive[Menu.ProfileTag].Icons,
            dictionaryIconsObject = archive[Menu.ObjectTag].Icons,
            dictionaryIconsBackground = archive[Menu.BackgroundTag].Icons,
            dictionaryIconsApp = archive[Menu.AppTag].Icons,
            dictionaryDetailsProfile = archive[Menu.ProfileTag].Details,
            dictionaryDetailsObject = archive[Menu.ObjectTag].Details,
            dictionaryDetailsBackground = archive[Menu.BackgroundTag].Details,
            dictionaryDetailsApp = archive[Menu.AppTag].Details,
            recommendationGroup = archive.RecommendationGroup,
            recommendationText = archive.RecommendationText,
        };
        menuToggle.OnTurnOn.AddListener(fader.SetTargetAlphaOne);
        menuToggle.OnTurnOn.AddListener(menuButton.PlaySound);
        menuToggle.OnTurnOff.AddListener(fader.SetTargetAlphaZero);
        dropdown.OnValueChanged.AddListener(menu.OnLanguageDropdownValueChanged);

        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner)).Fill(MenuLook.PanelMarginX, MenuLook.PanelMarginY, MenuLook.PanelMarginX, Theme.BelowTopButtons);
        card.Children.Add(rail);
        var pageArea = new SceneObject("Pages").Fill(MenuLook.RailWidth + Theme.Margin, Theme.Margin * 1.5f, Theme.Margin * 1.5f, Theme.Margin + Theme.TouchSize);
        foreach (var page in pageObjects)
            pageArea.Children.Add(page);
        card.Children.Add(pageArea);
        card.Children.Add(CloseCross("Close", menuToggle.ToOff).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin, Theme.TouchSize, Theme.TouchSize));

        // Under the open menu the story mostly holds still: it and the scrim are drawn once and copied from there.
        var scrim = Scrim();
        scrim.Components.Add(new BeneathCache());
        var menuCanvas = new SceneObject(MenuCanvasName)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, menu, menuButton },
            Children = { scrim, card },
        }.Fill();
        var corner = CornerButtons(menuToggle, () => menu.ShowAchievementsUI(), menuButtonAlpha, achievementAlpha);
        // The card covers the corner while it is up, and has a close button of its own.
        var cornerFader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds, UseUnscaledTime = true };
        corner.Components.Add(new CanvasGroup());
        corner.Components.Add(cornerFader);
        menuToggle.OnTurnOn.AddListener(cornerFader.SetTargetAlphaZero);
        menuToggle.OnTurnOff.AddListener(cornerFader.SetTargetAlphaOne);
        return new Made(menu, menuButton, config, menuToggle, pageGroup, [.. devTools.Under, corner, menuCanvas, configObject, .. devTools.Over, .. devTools.Always]) { Archive = archive };
    }

    /// <summary>
    /// The rail at the card's left: the title, then a tab per page that grows while chosen. Each page fades in while
    /// its tab is on; the credits clip plays from its start whenever its page opens.
    /// </summary>
    static (SceneObject Rail, DorvToggleGroup Group, SceneObject[] Tabs) Rail(SceneObject[] pageObjects, VideoPlayer credits)
    {
        var toggles = new DorvToggle[pageObjects.Length];
        var tabs = new SceneObject[pageObjects.Length];
        // The editor's fifth tab, the developer one, fits the rail only with the tabs closer together.
        var column = Column("Tabs", pageObjects.Length > pages.Length ? Theme.Gap / 3 : Theme.Gap);
        var layout = column.GetComponent<VerticalLayoutGroup>()!;
        layout.ChildControlHeight = false;
        for (var i = 0; i < pageObjects.Length; i++)
        {
            var (name, icon, label) = i < pages.Length ? pages[i] : adminPage;
            var on = i == 0;
            toggles[i] = new DorvToggle { InitiallyOn = on };
            var tab = tabs[i] = Tab($"{name} Tab", icon, label, toggles[i], Theme.Corner);
            var grow = new MainMenuTab { rt = tab.Rect, ResizeSeconds = Theme.FadeSeconds };
            tab.Components.Add(grow);
            tab.Centered(MenuLook.RailTabWidth, on ? MainMenuTab.OnHeight : MainMenuTab.OffHeight);
            grow.OnValueChanged(on);
            column.Children.Add(tab);
            var page = pageObjects[i];
            var pageFader = new CanvasGroupAlpha { InitialTargetAlpha = on ? 1 : 0, AlphaSpeed = 1 / Theme.FadeSeconds, UseUnscaledTime = true };
            page.Components.Add(new CanvasGroup { Alpha = on ? 1 : 0, Interactable = on, BlocksRaycasts = on });
            page.Components.Add(pageFader);
            toggles[i].OnTurnOn.AddListener(() => grow.OnValueChanged(true));
            toggles[i].OnTurnOn.AddListener(grow.PlaySound);
            toggles[i].OnTurnOn.AddListener(pageFader.SetTargetAlphaOne);
            toggles[i].OnTurnOff.AddListener(() => grow.OnValueChanged(false));
            toggles[i].OnTurnOff.AddListener(pageFader.SetTargetAlphaZero);
        }
        var creditsToggle = toggles[pages.Length - 1];
        creditsToggle.OnTurnOn.AddListener(() =>
        {
            credits.Stop();
            credits.Play();
        });
        creditsToggle.OnTurnOff.AddListener(credits.Pause);
        var group = new DorvToggleGroup { ToggleList = toggles, InitialActiveToggleIndex = 0 };
        var rail = new SceneObject("Rail")
        {
            Components = { group, new Image { Color = MenuLook.Paper, CornerRadius = Theme.LargeCorner, RaycastTarget = false } },
            Children =
            {
                LocalizedFill("Title", "메뉴", TextStyle.Title, Theme.Ink).Band(top: true, Theme.TitleBandHeight),
                column.Fill(Theme.Margin, Theme.Margin, Theme.Margin, Theme.TitleBandHeight),
            },
        };
        rail.Rect.AnchorMin = new System.Numerics.Vector2(0, 0);
        rail.Rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        rail.Rect.Pivot = new System.Numerics.Vector2(0, 0.5f);
        rail.Rect.SizeDelta = new System.Numerics.Vector2(MenuLook.RailWidth, 0);
        return (rail, group, tabs);
    }

    /// <summary>The round buttons at the screen's top-right: the menu, and below it the achievements once revealed.</summary>
    static SceneObject CornerButtons(DorvToggle menuToggle, Action showAchievements, CanvasGroupAlpha menuAlpha, CanvasGroupAlpha achievementAlpha)
    {
        var menuButton = RoundButton("Menu Button", MenuArt.Menu, menuToggle.Toggle, Theme.Cream, Theme.Ink)
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin, MenuLook.RoundButton, MenuLook.RoundButton);
        menuButton.Components.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        menuButton.Components.Add(menuAlpha);
        var trophy = RoundButton("Achievement Button", MenuArt.Trophy, showAchievements, Theme.Cream, Theme.Violet)
            .At(Anchor.TopRight, -Theme.Margin, -(Theme.Margin * 2 + MenuLook.RoundButton), MenuLook.RoundButton, MenuLook.RoundButton);
        trophy.Components.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        trophy.Components.Add(achievementAlpha);
        // F1 opens the settings popup from anywhere in the story.
        return new SceneObject(CornerButtonsName) { Components = { new ConfigPopupButton() }, Children = { menuButton, trophy } }.Fill();
    }
}
