using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>One picture of a centre-image layer, as shown and as stored.</summary>
public sealed class CenterImageEntry
{
    /// <summary>Asset key: a 32-digit GUID, optionally followed by a bracketed sub-asset name.</summary>
    public string? spriteRefStr;

    /// <summary>Add on top of the pictures shown instead of replacing them.</summary>
    public bool append;

    /// <summary>Placement as a JSON rectangle; empty fills the layer.</summary>
    public string? customRectJsonSerialized;

    public bool appear;
    public bool disappear;

    /// <summary>Web address opened, after a confirmation, when the picture is tapped.</summary>
    public string? action;

    public string? spriteEffectName;
    public string? genericBalloonText;
    public bool resizeToTexNatDim;

    /// <summary>The picture was deleted and is not drawn.</summary>
    public bool disabled;

    /// <summary>Seconds of the fade in.</summary>
    public float portraitAppearDuration;

    /// <summary>The image that shows the entry while it is on screen; a property, so the save leaves it out.</summary>
    public Image? Image { get; set; }
}
