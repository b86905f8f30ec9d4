using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The menu's sizes and shades, beyond the theme's, in canvas units.</summary>
public static class MenuLook
{
    /// <summary>The menu card, inset from the screen's edges.</summary>
    public const float PanelMarginX = 110;
    public const float PanelMarginY = 70;

    /// <summary>The rail of page tabs at the card's left.</summary>
    public const float RailWidth = 520;
    public const float RailTabWidth = 440;

    /// <summary>A settings row: its height and the width of its label column.</summary>
    public const float RowHeight = 150;
    public const float RowLabelWidth = 300;

    public const float SwitchWidth = 200;
    public const float SwitchHeight = 104;
    public const float SwitchKnobInset = 10;

    public const float SliderWidth = 760;
    public const float SliderHeight = 40;
    public const float SliderKnob = 96;

    public const float DropdownWidth = 620;

    /// <summary>The archive's tabs, icon slots and detail card.</summary>
    public const float ArchiveTabHeight = 120;
    public const float ArchiveTabSelectedWidth = 420;
    public const float ArchiveTabWidth = 380;
    public const float ArchiveSlot = 176;
    public const int ArchiveColumns = 5;
    public const int ArchiveRows = 3;
    public const float DetailWidth = 620;
    public const float RecommendationHeight = 64;

    /// <summary>The credits clip's box; the clip keeps its own shape inside it.</summary>
    public const float CreditsClipWidth = 560;

    /// <summary>The settings popup's card.</summary>
    public const float ConfigCardWidth = 1560;
    public const float ConfigCardHeight = 860;

    /// <summary>The lobby's chapter cards.</summary>
    public const float ChapterCardWidth = 620;
    public const float ChapterCardHeight = 720;
    public const float ChapterBadge = 150;

    /// <summary>The round buttons that open the menu and the achievements, at the screen's top-right.</summary>
    public const float RoundButton = 112;

    public static readonly Color Line = Theme.Ink.WithAlpha(0.12f);
    public static readonly Color Track = Theme.Ink.WithAlpha(0.16f);
    public static readonly Color Muted = Theme.Ink.WithAlpha(0.6f);
    public static readonly Color Paper = Color.Hex("#F6EDE0");
    public static readonly Color LockedVeil = Theme.Ink.WithAlpha(0.55f);
}
