using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>The pieces the developer panels share: a full-screen card with a title and a close cross, and a scrolling column.</summary>
public static class DevToolsKit
{
    /// <summary>A hidden panel over a scrim; <paramref name="group"/> carries the panel's behaviour and fades it with <paramref name="fader"/>.</summary>
    public static SceneObject Panel(string name, string titleKey, CanvasGroupAlpha fader, Component group, Action close, SceneObject body, Color? card = null)
    {
        var face = card ?? Theme.Cream;
        var cardObject = Box("Card", Face(face, Theme.LargeCorner));
        var ink = card is null ? Theme.Ink : Theme.Cream;
        cardObject.Children.Add(LocalizedFill("Title", titleKey, TextStyle.Title, ink).Band(top: true, Theme.TitleBandHeight));
        cardObject.Children.Add(CloseCross("Close", close).At(Anchor.TopRight, -(Theme.TitleBandHeight - Theme.TouchSize) / 2, -(Theme.TitleBandHeight - Theme.TouchSize) / 2, Theme.TouchSize, Theme.TouchSize));
        cardObject.Children.Add(body.Fill(Theme.CardPadding, Theme.CardPadding, Theme.CardPadding, Theme.TitleBandHeight));
        cardObject.Centered(DevToolsLook.PanelWidth, DevToolsLook.PanelHeight);
        var veil = Scrim();
        var veilButton = new Button { Transitions = false };
        veilButton.OnClick.AddListener(close);
        veil.Components.Add(veilButton);
        return new SceneObject(name)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, group },
            Children = { veil, cardObject },
        }.Fill();
    }

    public static CanvasGroupAlpha Fader() => new() { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds, UseUnscaledTime = true };

    /// <summary>A masked view that scrolls <paramref name="content"/> up and down; the content grows with what it holds.</summary>
    public static SceneObject ScrollColumn(string name, SceneObject content, Color back)
    {
        content.Components.Add(new VerticalLayoutGroup
        {
            Padding = new Offsets(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap),
            Spacing = Theme.Gap / 2,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        content.Components.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var c = content.Rect;
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = Vector2.One;
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;
        var scroll = new ScrollRect { Content = c, Horizontal = false };
        return new SceneObject(name) { Components = { new Image { Color = back, CornerRadius = Theme.Corner }, new Mask(), scroll }, Children = { content } };
    }

    /// <summary>A label that keeps its size and wraps, for text of any length inside a scrolling column.</summary>
    public static Label LongText(Color color, TextStyle style = TextStyle.Small)
    {
        var label = Label(style, color, TextAlignment.TopLeft);
        label.AutoSize = false;
        label.Wrap = true;
        return label;
    }
}
