using SkiaSharp;

namespace Vornix.Engine;

/// <summary>Draws the pictures that the engine keeps in bitmaps and draws into again, such as a camera's view.</summary>
static class BitmapDrawing
{
    /// <summary>
    /// Draws the bitmap through an image over its own pixels, let go at once. Drawn as a bitmap, which may still
    /// change, it would first be copied whole, every time.
    /// </summary>
    public static void DrawPixels(this SKCanvas target, SKBitmap bitmap, float x, float y, SKPaint? paint = null)
    {
        using var pixels = bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        target.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
    }
}
