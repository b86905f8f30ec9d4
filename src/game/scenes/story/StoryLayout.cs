namespace Vornix.Game.Scenes;

/// <summary>Where the pieces of the story screen's dialogue box and portraits stand, in canvas units.</summary>
public static class StoryLayout
{
    /// <summary>The box runs along the bottom, in from both sides and lifted off the bottom edge.</summary>
    public const float BoxSideInset = 200;
    public const float BoxBottom = 50;
    public const float BoxHeight = 310;

    /// <summary>The text's room inside the box; the right side keeps space for the arrow and the emoji.</summary>
    public const float TextLeft = 90;
    public const float TextTop = 70;
    public const float TextRight = 190;
    public const float TextBottom = 36;
    public const float TextLineSpacing = 1.12f;

    /// <summary>The coral name tag straddles the box's top edge near its left end.</summary>
    public const float NameTagInset = 60;
    public const float NameTagWidth = 340;
    public const float NameTagHeight = 96;

    /// <summary>The next arrow sits in the box's lower right corner.</summary>
    public const float ArrowRight = 70;
    public const float ArrowBottom = 48;

    /// <summary>The emoji stands on the box's upper right corner.</summary>
    public const float EmojiSize = 130;
    public const float EmojiRight = 110;
    public const float EmojiRise = 20;

    /// <summary>A portrait group: as wide as a portrait, and its top hangs this far below the screen's top.</summary>
    public const float PortraitGroupWidth = 800;
    public const float PortraitGroupHeight = 1140;

    /// <summary>The outer two of a trio stand this far either side of its middle.</summary>
    public const float TrioSpread = 470;

    /// <summary>The small balloon that replaces a portrait.</summary>
    public const float PortraitBalloonWidth = 620;
    public const float PortraitBalloonHeight = 240;
    public const float PortraitBalloonY = 640;

    /// <summary>The dialogue group's sprite effect stands in the middle of the room above the box.</summary>
    public const float EffectRise = (BoxBottom + BoxHeight) / 2;
}
