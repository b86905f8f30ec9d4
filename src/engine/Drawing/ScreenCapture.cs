using SkiaSharp;

namespace Vornix.Engine;

/// <summary>Pictures of the whole screen as it stands, for sharing and for reports.</summary>
public static class ScreenCapture
{
    const int PngQuality = 100;

    /// <summary>Draws the loaded scenes at the screen's size, without alpha, and encodes the picture as PNG.</summary>
    public static byte[] CaptureScreenshotAsPng()
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(bitmap))
            Renderer.Draw(canvas);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, PngQuality);
        return data.ToArray();
    }

    /// <summary>Writes the screen's picture as a PNG file; a relative name is taken inside the data folder.</summary>
    public static void CaptureScreenshot(string fileName)
    {
        var path = Path.IsPathRooted(fileName) ? fileName : Path.Combine(Application.PersistentDataPath, fileName);
        SafeFile.WriteAllBytes(path, CaptureScreenshotAsPng());
    }
}
