using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The archive page of the menu: four tabs with icons and red dots, and under each a grid of entry slots beside a
/// detail card. The slots stand locked until the archive fills them from the menu trees as the story unlocks entries.
/// </summary>
public static class ArchivePage
{
    public const string GridName = "Grid";
    public const string DetailName = "Detail Card";

    /// <summary>The tabs' tags, icons and labels, in tab order.</summary>
    static readonly (string Tag, string Icon, string Label)[] tabs =
    [
        ("Profile", MenuArt.People, "인물"),
        ("Object", MenuArt.Things, "물건"),
        ("Background", MenuArt.Places, "장소"),
        ("App", MenuArt.Apps, "앱"),
    ];

    public static SceneObject Build(out DorvToggleGroup tabGroup)
    {
        var toggles = new DorvToggle[tabs.Length];
        var tabRow = LeftRow("Tabs", Theme.Gap);
        var sections = new SceneObject("Sections").Fill(0, 0, 0, MenuLook.ArchiveTabHeight + Theme.Gap * 2);
        for (var i = 0; i < tabs.Length; i++)
        {
            var (tag, icon, label) = tabs[i];
            toggles[i] = new DorvToggle { InitiallyOn = i == 0 };
            var tab = Tab($"{tag} Tab", icon, label, toggles[i], MenuLook.ArchiveTabHeight / 2);
            var menuTab = new MenuTab { rt = tab.Rect, selectedWidth = MenuLook.ArchiveTabSelectedWidth, deselectedWidth = MenuLook.ArchiveTabWidth };
            tab.Components.Add(menuTab);
            tab.Children.Add(RedDotBadge());
            tab.Centered(i == 0 ? MenuLook.ArchiveTabSelectedWidth : MenuLook.ArchiveTabWidth, MenuLook.ArchiveTabHeight);
            tabRow.Children.Add(tab);
            var section = Section(tag);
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
        tabGroup = new DorvToggleGroup { ToggleList = toggles, InitialActiveToggleIndex = 0 };
        return new SceneObject("Archive")
        {
            Components = { tabGroup },
            Children = { tabRow.Band(top: true, MenuLook.ArchiveTabHeight), sections },
        }.Fill();
    }

    /// <summary>A coral dot at a tab's corner, shown while the tab holds something new.</summary>
    static SceneObject RedDotBadge()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        return new SceneObject("Red Dot")
        {
            Components = { new CanvasGroup { Alpha = 0 }, fader, new RedDot { CanvasGroupAlpha = fader } },
            Children = { Box("Dot", new Image { Color = Theme.Coral, CornerRadius = 20, RaycastTarget = false }, shadow: false, outline: Theme.Cream).Fill() },
        }.At(Anchor.TopRight, 8, 8, 40, 40, new Vector2(0.5f));
    }

    /// <summary>One tab's grid of entry slots and its detail card, faded in while the tab is chosen.</summary>
    static SceneObject Section(string tag)
    {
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
            },
        }.Fill(0, 0, MenuLook.DetailWidth + Theme.Margin, 0);
        for (var i = 0; i < MenuLook.ArchiveColumns * MenuLook.ArchiveRows; i++)
            grid.Children.Add(LockedSlot(i));
        var detail = Box(DetailName, Face(MenuLook.Paper, Theme.Corner), shadow: false);
        detail.Children.Add(Column("Text", Theme.Gap,
                Icon("Lock", TintedPicture(MenuArt.Lock, MenuLook.Muted), 120).Tall(160),
                Localized("Title", "아직 만나지 못했어요", TextStyle.Button, Theme.Ink).Tall(80),
                Localized("Hint", "이야기가 진행되면 이곳이 하나씩 채워집니다.", TextStyle.Small, MenuLook.Muted).Tall(200))
            .Fill(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin * 2));
        detail.At(Anchor.Right, 0, 0, MenuLook.DetailWidth, 0);
        detail.Rect.AnchorMin = new Vector2(1, 0);
        detail.Rect.AnchorMax = new Vector2(1, 1);
        detail.Rect.Pivot = new Vector2(1, 0.5f);
        var on = tag == "Profile";
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = on ? 1 : 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        return new SceneObject($"{tag} Section")
        {
            Components = { new CanvasGroup { Alpha = on ? 1 : 0, Interactable = on, BlocksRaycasts = on }, fader },
            Children = { grid, detail },
        }.Fill();
    }

    /// <summary>An entry that the story has not shown yet: a pale disc with a padlock.</summary>
    static SceneObject LockedSlot(int index)
    {
        var slot = Box($"Slot {index + 1}", Face(MenuLook.Paper, MenuLook.ArchiveSlot / 2), shadow: false, outline: MenuLook.Line);
        slot.Children.Add(Icon("Lock", TintedPicture(MenuArt.Lock, MenuLook.Track), 72));
        return slot;
    }
}
