using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The backlog: a cream card over an ink veil, with the backlog's mark and a close button at the top and the lines
/// so far in a list that opens at the newest. A tap on the veil closes it too.
/// </summary>
public static class LogPopupTemplate
{
    public const string Name = "Log Popup";

    const float CardWidth = 2100, CardHeight = 1060, HeaderHeight = 150, ListInset = 28;

    /// <summary>How far the card stands below the centre, so that its header clears the corner buttons above it.</summary>
    const float CardDrop = 60;
    const float MarkSize = 84, RuleHeight = 6;

    public static (SceneObject Object, LogPopup Popup) Build()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var content = new SceneObject("Entries")
        {
            Components =
            {
                new VerticalLayoutGroup
                {
                    Padding = new Offsets(Theme.Margin, Theme.Margin, Theme.Gap, Theme.Margin),
                    Spacing = Theme.Gap / 2,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = true,
                    ChildForceExpandHeight = false,
                },
                new ContentSizeFitter { VerticalFit = FitMode.PreferredSize },
            },
        };
        var c = content.Rect;
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = Vector2.One;
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;

        // Switched on when the popup comes into the scene.
        var scroll = new ScrollRect { Content = c, Horizontal = false, Enabled = false };
        var popup = new LogPopup { LogEntryTemplate = LogEntryTemplate.Build, LogEntryParent = content, ScrollView = scroll, CanvasGroupAlpha = fader };

        var veil = Scrim();
        var veilButton = new Button { Transitions = false };
        veilButton.OnClick.AddListener(popup.OnCloseButtonClick);
        veil.Components.Add(veilButton);

        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner));
        card.Components.Add(new Button { Transitions = false });
        card.Children.Add(Header(popup));
        card.Children.Add(new SceneObject("List")
        {
            Components = { new Image { Color = Theme.White, CornerRadius = Theme.Corner }, new Mask(), scroll, new EnableScrollRectOnAwake { scrollRect = scroll } },
            Children = { content },
        }.Fill(ListInset, ListInset, ListInset, HeaderHeight));

        var root = new SceneObject(Name)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, popup },
            Children = { veil, card.At(Anchor.Center, 0, -CardDrop, CardWidth, CardHeight) },
        }.Fill();
        return (root, popup);
    }

    static SceneObject Header(LogPopup popup)
    {
        var mark = Picture(StoryArt.Backlog);
        mark.Color = Theme.Coral;
        mark.Recolor = true;
        var header = new SceneObject("Header").Band(top: true, HeaderHeight);
        header.Children.Add(Icon("Mark", mark, MarkSize).At(Anchor.Left, Theme.Margin + MarkSize / 2, 0, MarkSize, MarkSize, Anchor.Center));
        header.Children.Add(new SceneObject("Rule") { Components = { Face(Theme.Coral, RuleHeight / 2) } }
            .At(Anchor.Left, 2 * Theme.Margin + MarkSize, 0, 4 * MarkSize, RuleHeight, Anchor.Left));
        header.Children.Add(CloseButton(popup.OnCloseButtonClick).At(Anchor.Right, -Theme.Margin - Theme.TouchSize / 2, 0, Theme.TouchSize, Theme.TouchSize, Anchor.Center));
        return header;
    }

    /// <summary>A round cream button with the close mark, at the size a finger needs.</summary>
    public static SceneObject CloseButton(Action onClick)
    {
        var face = Face(Theme.White, Theme.TouchSize / 2);
        var button = new Button { TargetGraphic = face, HighlightedScale = 1.06f, PressedScale = 0.92f };
        button.OnClick.AddListener(onClick);
        var mark = Picture(Art.Close);
        var box = Box("Close", face, outline: Theme.Ink);
        box.Components.Add(button);
        box.Children.Add(Icon("Mark", mark, Theme.IconSize * 0.8f));
        return box;
    }
}
