namespace Vornix.Engine;

/// <summary>Where content sits in a rectangle: a text in its label, or children in their layout group.</summary>
public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
