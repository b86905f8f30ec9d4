namespace Vornix.Engine;

/// <summary>Where text (or a layout group's children) sits in its rectangle, horizontally and vertically.</summary>
public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>The two parts of an alignment as shares of the free space: 0 left or top, 0.5 middle, 1 right or bottom.</summary>
public static class TextAlignmentExtensions
{
    public static float Horizontal(this TextAlignment alignment) => (int)alignment % 3 * 0.5f;

    public static float Vertical(this TextAlignment alignment) => (int)alignment / 3 * 0.5f;
}
