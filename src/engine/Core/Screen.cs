namespace Vornix.Engine;

/// <summary>The window's drawable size in pixels, its density and the part that no notch covers.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 640;

    /// <summary>Pixels per logical point: 2 on a high-density screen.</summary>
    public static float Density { get; private set; } = 1;

    /// <summary>The safe area in pixels, y up from the bottom; the whole screen on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    internal static bool Set(int width, int height, float density)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && density == Density)
            return false;
        Width = width;
        Height = height;
        Density = density;
        RenderState.Invalidate();
        return true;
    }
}
