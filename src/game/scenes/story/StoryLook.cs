using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The sizes and pictures of the story screen's presenters, on top of the theme's.</summary>
public static class StoryLook
{
    public const string NextArrow = "art/ui/next";
    public const string AutoIcon = "art/ui/auto";
    public const string StarIcon = "art/ui/star";
    public const string HeartIcon = "art/ui/heart";

    /// <summary>The pictures these templates take from the store; the scene preloads them.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [NextArrow, AutoIcon, StarIcon, HeartIcon, Art.Gem];

    /// <summary>The background pictures are made for the canvas's 2 : 1 shape.</summary>
    public const float BackgroundAspect = 2;

    /// <summary>The narration banner: a band across the screen, a little above the middle, and its big sibling.</summary>
    public const float BannerHeight = 240;
    public const float BigBannerHeight = 460;
    public const float BannerRise = 160;
    public static readonly Color BannerFill = Theme.Ink.WithAlpha(0.82f);
    public const float BannerTextWidth = 2000;

    /// <summary>The next arrow keeps the picture's 4 : 3 shape.</summary>
    public const float ArrowWidth = 72, ArrowHeight = 54;

    /// <summary>A free speech balloon: its box, the tail under it and the room its text keeps from the edges.</summary>
    public const float BalloonWidth = 980, BalloonHeight = 300;
    public const float BalloonTail = 56;
    public const float BalloonPadding = 48;

    /// <summary>The choice buttons: a column of pills in the middle of the screen, over a veil.</summary>
    public const float ChoiceWidth = 1400;
    public const float ChoiceSpacing = 36;
    public const float CostChipWidth = 200, CostChipHeight = 72;

    /// <summary>How far up the screen the wash behind the dialogue box reaches.</summary>
    public const float BoxWashHeight = 620;

    /// <summary>Where the two free speech balloons stand, either side of the middle and above the box.</summary>
    public const float FreeBalloonX = 560;
    public const float FreeBalloonY = 260;
    public const float AutoIconSize = 72;

    /// <summary>A sprite effect's picture over its image.</summary>
    public const float EffectSize = 240;

    /// <summary>How far the back row of portraits is darkened.</summary>
    public const float BackPortraitDim = 0.35f;

    /// <summary>Seconds of one pulse of a sprite effect.</summary>
    public const float EffectPulseSeconds = 0.6f;
}
