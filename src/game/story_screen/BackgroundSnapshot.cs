using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The stored state of the background picture and of the black curtain over it.</summary>
public sealed class BackgroundSnapshot
{
    public string? backgroundSpriteKey = "";

    /// <summary>The picture's tint as r, g, b, a.</summary>
    public float[]? backgroundColor = [1, 1, 1, 1];

    public bool backgroundEmptyMaterial;
    public float backgroundTargetAlpha = 1;
    public float backgroundAlphaSpeed;
    public CanvasGroupAlphaSnapshot? curtain = new();
}
