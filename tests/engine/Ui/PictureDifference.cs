using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

/// <summary>How far two pictures of the screen lie apart.</summary>
static class PictureDifference
{
    /// <summary>The largest difference of any channel of any pixel between two pictures of the same size.</summary>
    public static int Largest(SKBitmap a, SKBitmap b)
    {
        var largest = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                largest = Math.Max(largest, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        return largest;
    }

    /// <summary>The largest difference between a picture kept from frame to frame and a whole drawing of the screen now.</summary>
    public static int FromWhole(SKBitmap kept)
    {
        using var whole = new SKBitmap(kept.Info);
        using (var canvas = new SKCanvas(whole))
            Renderer.Draw(canvas);
        return Largest(whole, kept);
    }
}
