using SkiaSharp;
using SkiaSharp.Skottie;

namespace Vornix.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> into its rectangle, fitted with its own aspect unless told to stretch. It moves on
/// with scaled frame time times <see cref="PlaybackSpeed"/>, and asks for a new picture only when its frame changes.
/// It tells <see cref="LoopPointReached"/> at the end of the clip and <see cref="ErrorReceived"/> when the clip cannot
/// be opened or drawn; after an error it stays still until it is given a clip again.
/// </summary>
public sealed class VideoPlayer : Graphic
{
    VideoClip? clip;
    Animation? animation;
    bool failed, playing;
    double time;
    long shownFrame = -1;
    bool preserveAspect = true;

    // The last frame drawn at its pixel size, so that a screen redrawn for something else blits it again.
    SKBitmap? frame;
    SKCanvas? frameCanvas;
    (long Frame, int Width, int Height) frameKey = (-1, 0, 0);
    readonly SKPaint framePaint = new();

    public VideoPlayer() => RaycastTarget = false;

    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            playing = false;
            time = 0;
            CloseAnimation();
            failed = false;
            clip = value;
            Repaint();
        }
    }

    public bool PlayOnEnable { get; set; }

    public bool IsLooping { get; set; }

    public bool IsPlaying => playing;

    /// <summary>Multiplies scaled frame time; 0 holds the picture.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    /// <summary>Fits the clip inside the rectangle with its own aspect, centred; otherwise it is stretched to fill.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set { if (preserveAspect != value) { preserveAspect = value; Repaint(); } }
    }

    /// <summary>Frames per second of the clip; 0 until it is opened.</summary>
    public double FrameRate => animation?.Fps ?? 0;

    public long FrameCount => animation is null ? 0 : Math.Max(0, (long)Math.Round(animation.OutPoint - animation.InPoint));

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public double Length => FrameRate > 0 ? FrameCount / FrameRate : 0;

    /// <summary>Seconds played; setting it seeks.</summary>
    public double Time
    {
        get => time;
        set
        {
            Prepare();
            time = Math.Clamp(value, 0, Length);
            ShowFrame();
        }
    }

    /// <summary>The frame shown, from 0 to <see cref="FrameCount"/> − 1; setting it seeks.</summary>
    public long Frame
    {
        get
        {
            var n = FrameCount;
            // A small allowance keeps a time that lands on a frame from reading as the one before.
            return n == 0 ? 0 : Math.Clamp((long)Math.Floor(time * FrameRate + 1e-6), 0, n - 1);
        }
        set
        {
            Prepare();
            Time = FrameRate > 0 ? value / FrameRate : 0;
        }
    }

    /// <summary>Told when the clip plays to its end, whether it then loops or stops on its last frame.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Told, with a message, when the clip cannot be opened or drawn.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Plays from where it stands; a clip that played to its end starts again.</summary>
    public void Play()
    {
        if (!Prepare())
            return;
        if (time >= Length)
            time = 0;
        playing = true;
        ShowFrame();
    }

    public void Pause() => playing = false;

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop()
    {
        playing = false;
        time = 0;
        ShowFrame();
    }

    /// <summary>Opens the clip if it is not open; false, after telling the error, when it cannot be.</summary>
    public bool Prepare()
    {
        if (animation is not null)
            return true;
        if (failed)
            return false;
        if (clip is null)
            return Fail("The video player has no clip.");
        animation = clip.Open();
        if (animation is null)
            return Fail($"The video clip '{clip.Name}' is not an animation that can be played.");
        if (FrameCount == 0 || FrameRate <= 0)
        {
            CloseAnimation();
            return Fail($"The video clip '{clip.Name}' has no frames.");
        }
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected internal override void Update()
    {
        if (!playing)
            return;
        time += Engine.Time.Delta * PlaybackSpeed;
        var length = Length;
        if (time >= length)
        {
            if (IsLooping && length > 0)
                time %= length;
            else
            {
                time = length;
                playing = false;
            }
            ShowFrame();
            LoopPointReached?.Invoke(this);
            return;
        }
        ShowFrame();
    }

    void ShowFrame()
    {
        var f = Frame;
        if (f == shownFrame)
            return;
        shownFrame = f;
        Repaint();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (animation is null)
            return;
        var target = Fit(context.Bounds);
        var m = context.Matrix;
        var axisAligned = m.SkewX == 0 && m.SkewY == 0 && !context.HasPerspective && m.ScaleX > 0 && m.ScaleY > 0;
        try
        {
            if (!axisAligned)
            {
                Seek();
                animation.Render(context.Canvas, target);
                return;
            }
            var device = m.MapRect(target);
            var width = (int)MathF.Round(device.Width);
            var height = (int)MathF.Round(device.Height);
            if (width < 1 || height < 1)
                return;
            RenderFrame(width, height);
            framePaint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(MathF.Round(context.Alpha * Color.A * 255), 0, 255));
            context.Canvas.ResetMatrix();
            context.Canvas.DrawPixels(frame!, MathF.Round(device.Left), MathF.Round(device.Top), framePaint);
        }
        catch (Exception e)
        {
            Fail($"The video clip '{clip?.Name}' could not be drawn: {e.Message}");
        }
    }

    void RenderFrame(int width, int height)
    {
        var key = (Frame, width, height);
        if (frame is not null && frameKey == key)
            return;
        if (frame is null || frame.Width != width || frame.Height != height)
        {
            frameCanvas?.Dispose();
            frame?.Dispose();
            frame = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            frameCanvas = new SKCanvas(frame);
        }
        frameCanvas!.Clear(SKColors.Transparent);
        Seek();
        animation!.Render(frameCanvas, new SKRect(0, 0, width, height));
        frameCanvas.Flush();
        frameKey = key;
    }

    void Seek() => animation!.SeekFrame(animation.InPoint + Frame);

    SKRect Fit(SKRect bounds)
    {
        if (!preserveAspect || animation is null)
            return bounds;
        var size = animation.Size;
        if (size.Width <= 0 || size.Height <= 0)
            return bounds;
        var scale = MathF.Min(bounds.Width / size.Width, bounds.Height / size.Height);
        var w = size.Width * scale;
        var h = size.Height * scale;
        return SKRect.Create(bounds.MidX - w / 2, bounds.MidY - h / 2, w, h);
    }

    bool Fail(string message)
    {
        failed = true;
        playing = false;
        CloseAnimation();
        Log.Warning(message, this);
        ErrorReceived?.Invoke(this, message);
        return false;
    }

    void CloseAnimation()
    {
        animation?.Dispose();
        animation = null;
        shownFrame = -1;
        frameKey = (-1, 0, 0);
    }

    protected internal override void OnDestroy()
    {
        CloseAnimation();
        frameCanvas?.Dispose();
        frame?.Dispose();
        frameCanvas = null;
        frame = null;
        framePaint.Dispose();
    }
}
