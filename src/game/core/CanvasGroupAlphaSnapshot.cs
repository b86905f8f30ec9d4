namespace Vornix.Game.Core;

/// <summary>The stored fade state of a fading group: where it was heading and how fast.</summary>
public sealed class CanvasGroupAlphaSnapshot
{
    public float targetAlpha = 1;
    public float alphaSpeed;
}
