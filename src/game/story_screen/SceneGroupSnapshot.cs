namespace Vornix.Game.StoryScreen;

/// <summary>The stored state of one screen layer: its target alpha and its place among its siblings.</summary>
public sealed class SceneGroupSnapshot
{
    public float canvasAlpha;
    public int siblingIndex;
}
