using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The archive page of the menu: four tabs with icons and red dots, and under each a grid of entry icons beside a
/// detail card. The icons stand locked until the archive fills them from the menu trees as the story unlocks entries;
/// a new entry's red dot also lights its tab. Below, the line that recommends a paid item.
/// </summary>
public static class ArchivePage
{
    public const string GridName = "Grid";
    public const string DetailName = ArchiveDetailTemplate.Name;
    public const string RecommendationName = "Recommendation";

    /// <summary>The tabs' tags, icons and labels, in tab order.</summary>
    static readonly (string Tag, string Icon, string Label)[] tabs =
    [
        (Menu.ProfileTag, MenuArt.People, "인물"),
        (Menu.ObjectTag, MenuArt.Things, "물건"),
        (Menu.BackgroundTag, MenuArt.Places, "장소"),
        (Menu.AppTag, MenuArt.Apps, "앱"),
    ];

    /// <summary>One tab's part of the page, for the menu to fill.</summary>
    public sealed record Section(string Tag, Transform Grid, DictionaryIcon[] Icons, ProfileGroup Details, RedDot TabRedDot);

    /// <summary>What the page is made of, for the menu that fills it.</summary>
    public sealed record Made(SceneObject Object, DorvToggleGroup TabGroup, IReadOnlyList<Section> Sections, SceneObject RecommendationGroup, Label RecommendationText)
    {
        public Section this[string tag] => Sections.First(s => s.Tag == tag);
    }

    public static Made Build()
    {
        var toggles = new DorvToggle[tabs.Length];
        var made = new List<Section>();
        var tabRow = LeftRow("Tabs", Theme.Gap);
        var sections = new SceneObject("Sections").Fill(0, MenuLook.RecommendationHeight, 0, MenuLook.ArchiveTabHeight + Theme.Gap * 2);
        for (var i = 0; i < tabs.Length; i++)
        {
            var (tag, icon, label) = tabs[i];
            toggles[i] = new DorvToggle { InitiallyOn = i == 0 };
            var tab = Tab($"{tag} Tab", icon, label, toggles[i], MenuLook.ArchiveTabHeight / 2);
            var menuTab = new MenuTab { rt = tab.Rect, selectedWidth = MenuLook.ArchiveTabSelectedWidth, deselectedWidth = MenuLook.ArchiveTabWidth };
            tab.Components.Add(menuTab);
            var (badge, tabDot) = RedDotBadge();
            tab.Children.Add(badge);
            tab.Centered(i == 0 ? MenuLook.ArchiveTabSelectedWidth : MenuLook.ArchiveTabWidth, MenuLook.ArchiveTabHeight);
            tabRow.Children.Add(tab);
            var (section, part) = BuildSection(tag, tabDot);
            made.Add(part);
            var fader = section.GetComponent<CanvasGroupAlpha>()!;
            toggles[i].OnTurnOn.AddListener(menuTab.Select);
            toggles[i].OnTurnOn.AddListener(fader.SetTargetAlphaOne);
            toggles[i].OnTurnOn.AddListener(menuTab.PlaySound);
            toggles[i].OnTurnOff.AddListener(menuTab.Deselect);
            toggles[i].OnTurnOff.AddListener(fader.SetTargetAlphaZero);
            sections.Children.Add(section);
        }
        var rowHeight = tabRow.GetComponent<HorizontalLayoutGroup>()!;
        rowHeight.ChildControlWidth = false;
        rowHeight.ChildForceExpandHeight = false;
        rowHeight.ChildControlHeight = false;
        var tabGroup = new DorvToggleGroup { ToggleList = toggles, InitialActiveToggleIndex = 0 };
        var recommendationText = Label(TextStyle.Small, MenuLook.Muted, TextAlignment.Left);
        var recommendationGroup = new SceneObject(RecommendationName) { Children = { new SceneObject("Text") { Components = { recommendationText } }.Fill() } }
            .Band(top: false, MenuLook.RecommendationHeight);
        var page = new SceneObject("Archive")
        {
            Components = { tabGroup },
            Children = { tabRow.Band(top: true, MenuLook.ArchiveTabHeight), sections, recommendationGroup },
        }.Fill();
        return new Made(page, tabGroup, made, recommendationGroup, recommendationText);
    }

    /// <summary>A coral dot at a tab's corner, shown while the tab holds something new.</summary>
    static (SceneObject Badge, RedDot Dot) RedDotBadge()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var dot = new RedDot { CanvasGroupAlpha = fader };
        var badge = new SceneObject("Red Dot")
        {
            Components = { new CanvasGroup { Alpha = 0 }, fader, dot },
            Children = { Box("Dot", new Image { Color = Theme.Coral, CornerRadius = 20, RaycastTarget = false }, shadow: false, outline: Theme.Cream).Fill() },
        }.At(Anchor.TopRight, 8, 8, 40, 40, new Vector2(0.5f));
        return (badge, dot);
    }

    /// <summary>One tab's grid of entry icons and its detail card, faded in while the tab is chosen.</summary>
    static (SceneObject Object, Section Part) BuildSection(string tag, RedDot tabDot)
    {
        var icons = new DictionaryIcon[MenuLook.ArchiveColumns * MenuLook.ArchiveRows];
        var siblings = new RedDotSiblingGroup { ParentRedDot = tabDot, RedDotList = [] };
        var grid = new SceneObject(GridName)
        {
            Components =
            {
                new GridLayoutGroup
                {
                    CellSize = new Vector2(MenuLook.ArchiveSlot, MenuLook.ArchiveSlot),
                    Spacing = new Vector2(Theme.Gap * 1.5f, Theme.Gap * 1.5f),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = MenuLook.ArchiveColumns,
                },
                siblings,
            },
        }.Fill(0, 0, MenuLook.DetailWidth + Theme.Margin, 0);
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = DictionaryIconTemplate.Build();
            icons[i].Object.Name = $"Slot {i + 1}";
            icons[i].RedDot.SiblingGroup = siblings;
            // A slot shows the padlock until an entry is unlocked into it.
            icons[i].SetIconSprite("", null);
            grid.Children.Add(icons[i].Object);
        }
        var (detail, card) = ArchiveDetailTemplate.Build(fullWhenLocked: tag == Menu.AppTag, portraits: tag == Menu.ProfileTag);
        detail.At(Anchor.Right, 0, 0, MenuLook.DetailWidth, 0);
        detail.Rect.AnchorMin = new Vector2(1, 0);
        detail.Rect.AnchorMax = new Vector2(1, 1);
        detail.Rect.Pivot = new Vector2(1, 0.5f);
        var on = tag == Menu.ProfileTag;
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = on ? 1 : 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var section = new SceneObject($"{tag} Section")
        {
            Components = { new CanvasGroup { Alpha = on ? 1 : 0, Interactable = on, BlocksRaycasts = on }, fader },
            Children = { grid, detail },
        }.Fill();
        return (section, new Section(tag, grid.Transform, icons, card, tabDot));
    }
}
