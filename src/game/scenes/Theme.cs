using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The game's look: its colours and the sizes that every screen keeps to, in canvas units.</summary>
public static class Theme
{
    /// <summary>Text, outlines, and shadows at 22 %.</summary>
    public static readonly Color Ink = Color.Hex("#2B2A4A");

    /// <summary>Boxes, cards, buttons.</summary>
    public static readonly Color Cream = Color.Hex("#FFF9F0");

    /// <summary>Names, what is switched on, warnings.</summary>
    public static readonly Color Coral = Color.Hex("#FF6F61");

    /// <summary>The store, confirming.</summary>
    public static readonly Color Teal = Color.Hex("#1FB5A5");

    /// <summary>Rewards, counters.</summary>
    public static readonly Color Sun = Color.Hex("#FFC845");

    public static readonly Color Violet = Color.Hex("#7C6BE8");
    public static readonly Color Sky = Color.Hex("#5AB4F5");

    public static readonly Color Shadow = Ink.WithAlpha(0.22f);
    public static readonly Color Scrim = Ink.WithAlpha(0.45f);
    public static readonly Color White = Color.White;

    public const float DialogueText = 58;
    public const float ButtonText = 42;
    public const float SmallText = 36;

    /// <summary>The least a popup's message shrinks to, so that the longest report still fits its card.</summary>
    public const float FinePrint = 28;
    public const float TitleText = 64;

    public const float SmallCorner = 28;
    public const float Corner = 40;
    public const float LargeCorner = 56;

    public const float Margin = 40;
    public const float Gap = 24;

    /// <summary>Nothing that can be pressed is smaller than this on either side.</summary>
    public const float TouchSize = 96;

    /// <summary>How far a shadow falls below its box.</summary>
    public const float ShadowDrop = 10;

    /// <summary>Seconds of the standard fade.</summary>
    public const float FadeSeconds = 0.25f;

    /// <summary>Seconds a toast stays up, its slide in and its fade out included.</summary>
    public const float ToastSeconds = 2;

    /// <summary>The width of an ink outline, as figures and outlined boxes have it.</summary>
    public const float Outline = 6;

    /// <summary>How far a shadow's edge blurs.</summary>
    public const float ShadowSoftness = 14;

    /// <summary>The height of a pill button; its ends are half circles.</summary>
    public const float PillHeight = 112;

    /// <summary>
    /// From the top of the screen to just below the row of pill buttons along it, which stay above every layer: where
    /// a toast or a card that must not pass under them begins.
    /// </summary>
    public const float BelowTopButtons = Margin + PillHeight + Gap;

    /// <summary>The side of an icon beside a text of the button size.</summary>
    public const float IconSize = 56;

    /// <summary>The loading bar: its track's size and how far the fill sits inside it.</summary>
    public const float BarWidth = 1400;
    public const float BarHeight = 44;
    public const float BarInset = 8;

    /// <summary>The confirmation popup's card and its rows.</summary>
    public const float CardWidth = 1920;
    public const float CardHeight = 880;
    public const float TitleBandHeight = 150;
    public const float FieldHeight = 120;
    public const float CardPadding = 56;

    /// <summary>A card scales in from this share of its size.</summary>
    public const float CardScaleFrom = 0.92f;

    /// <summary>The toast: its height, and how far above its place it slides in from.</summary>
    public const float ToastHeight = 120;
    public const float ToastSlide = 200;
}
