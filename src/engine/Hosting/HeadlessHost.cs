using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// A host without a window: it draws into a bitmap, keeps its clipboard and opened addresses in memory, and lets a
/// caller step frames by hand. Tests and the benchmark drive the game through it. Frames are drawn only when asked
/// for, or when the picture is looked at after something changed: most frames of a test are never seen.
/// </summary>
public sealed class HeadlessHost : IHostServices, IDisposable
{
    readonly List<InputEvent> pending = [];
    SKBitmap? bitmap;

    public HeadlessHost(string dataFolder, RuntimePlatform platform = RuntimePlatform.Android, string systemLanguage = "ko",
        int width = 1280, int height = 640, int seed = 1, DateTime? wallClock = null)
    {
        Directory.CreateDirectory(dataFolder);
        DataFolder = dataFolder;
        Platform = platform;
        SystemLanguage = systemLanguage;
        Width = width;
        Height = height;
        WallClock = wallClock ?? new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
        Runtime = new Runtime(this, seed, WallClock);
    }

    public Runtime Runtime { get; }

    public string DataFolder { get; }
    public RuntimePlatform Platform { get; }
    public string SystemLanguage { get; set; }
    public string Clipboard { get; set; } = "";

    public int Width { get; set; }
    public int Height { get; set; }
    public float Density { get; set; } = 1;

    /// <summary>The wall clock that the next frame reports; it moves with every stepped frame.</summary>
    public DateTime WallClock { get; set; }

    public bool QuitRequested { get; private set; }
    public List<string> OpenedUrls { get; } = [];
    public bool TextInputActive { get; private set; }

    public void RequestQuit() => QuitRequested = true;
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void SetTextInput(bool active, Rect screenArea) => TextInputActive = active;

    /// <summary>Queues an event for the next frame.</summary>
    public void Send(InputEvent e) => pending.Add(e);

    /// <summary>Runs one frame of the given length with the queued events; asked to, draws it when something changed.</summary>
    public void Step(float seconds = 1 / 60f, bool draw = false)
    {
        WallClock += TimeSpan.FromSeconds(seconds);
        var events = pending.ToArray();
        pending.Clear();
        Runtime.Frame(new FrameInput(seconds, WallClock, Width, Height, Density, events));
        if (draw && Runtime.NeedsDraw)
            Draw();
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float seconds = 1 / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step(seconds);
        }
        return condition();
    }

    /// <summary>Steps frames for a span of game time.</summary>
    public void StepSeconds(float total, float seconds = 1 / 60f)
    {
        for (var t = 0f; t < total; t += seconds)
            Step(seconds);
    }

    /// <summary>Presses and releases the mouse at a point in window pixels (y down), in two frames.</summary>
    public void Click(Vector2 windowPixels)
    {
        Send(new PointerEvent(PointerPhase.Move, -1, windowPixels));
        Send(new PointerEvent(PointerPhase.Down, -1, windowPixels));
        Step();
        Send(new PointerEvent(PointerPhase.Up, -1, windowPixels));
        Step();
    }

    public void Key(KeyCode key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new KeyEvent(key, true, modifiers));
        Step();
        Send(new KeyEvent(key, false, modifiers));
        Step();
    }

    /// <summary>The picture of the screen as it stands, drawn again when something changed since the last one.</summary>
    public SKBitmap Picture
    {
        get
        {
            if (bitmap is null || bitmap.Width != Width || bitmap.Height != Height || Runtime.NeedsDraw)
                Draw();
            return bitmap!;
        }
    }

    public void Draw()
    {
        if (bitmap is null || bitmap.Width != Width || bitmap.Height != Height)
        {
            bitmap?.Dispose();
            // In the pixel order of a window's surface and of the cached pictures, so that a headless frame costs what a
            // shown one does rather than a conversion of every copied pixel.
            bitmap = new SKBitmap(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        }
        using var canvas = new SKCanvas(bitmap);
        Runtime.Draw(canvas);
    }

    /// <summary>Writes the picture as a PNG, for looking at a screen.</summary>
    public void SavePicture(string path)
    {
        using var data = Picture.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    bool disposed;

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Runtime.Dispose();
        bitmap?.Dispose();
    }
}
