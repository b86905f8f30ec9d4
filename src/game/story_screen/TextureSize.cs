namespace Vornix.Game.StoryScreen;

/// <summary>A texture's width and height in whole units; (0, 0) stands for a size that is not known.</summary>
public readonly record struct TextureSize(int X, int Y)
{
    /// <summary>True when both sides are known; a size with a zero side counts as missing.</summary>
    public bool IsKnown => X != 0 && Y != 0;
}
