using SDL;
using SkiaSharp;
using Vornix.Engine;
using static SDL.SDL3;

namespace Vornix.Desktop;

/// <summary>
/// The game's window. Skia's CPU rasteriser draws straight into the window's own pixels at their full count, so that
/// the picture is sharp on dense screens and no graphics driver is needed.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    const string Title = "Vornix";

    readonly SDL_Window* window;
    SDL_Surface* surface;
    SKSurface? skia;

    SdlWindow(SDL_Window* window)
    {
        this.window = window;
        Measure();
    }

    public static SdlWindow Open(WindowSize size)
    {
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(Title, size.Width, size.Height, flags);
        if (window is null)
            throw new StartupException($"the window could not be opened ({SDL_GetError()}).", ExitCodes.NoDisplay);
        SDL_SetWindowMinimumSize(window, WindowSize.MinimumWidth, WindowSize.MinimumHeight);
        // Where the system scales content without giving windows more pixels per coordinate, as X11 does, the
        // window grows instead, so that it is as large as on other screens and still drawn pixel for pixel.
        var scale = SDL_GetWindowDisplayScale(window);
        var density = SDL_GetWindowPixelDensity(window);
        if (density > 0 && scale > density)
            Grow(window, size, scale / density);
        return new SdlWindow(window);
    }

    /// <summary>Gives the window the picture at that path as its icon; a missing or unreadable picture leaves the default.</summary>
    public void SetIcon(string path)
    {
        using var bitmap = File.Exists(path) ? SKBitmap.Decode(path) : null;
        if (bitmap is null)
            return;
        using var icon = bitmap.Copy(SKColorType.Bgra8888);
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        if (surface is null)
            return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Share of the screen's usable area that a grown window may take, so that its frame stays on screen.</summary>
    const float LargestShareOfScreen = 0.9f;

    static void Grow(SDL_Window* window, WindowSize size, float factor)
    {
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable))
            factor = Math.Min(factor, LargestShareOfScreen * Math.Min((float)usable.w / size.Width, (float)usable.h / size.Height));
        if (factor <= 1)
            return;
        SDL_SetWindowSize(window, (int)(size.Width * factor), (int)(size.Height * factor));
        // The window was placed for its first size; placed again, the grown one stays on the screen.
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>Pixels per window coordinate, the unit the window reports the mouse in.</summary>
    public float CoordinateDensity { get; private set; } = 1;

    /// <summary>Pixels per point: 2 on a high-density screen, whether the system counts its coordinates in points or pixels.</summary>
    public float Density { get; private set; } = 1;

    /// <summary>Reads the drawable size again after the window changed; the old surface is no longer valid then.</summary>
    public void Measure()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        PixelWidth = Math.Max(1, w);
        PixelHeight = Math.Max(1, h);
        var density = SDL_GetWindowPixelDensity(window);
        CoordinateDensity = density > 0 ? density : 1;
        var scale = SDL_GetWindowDisplayScale(window);
        Density = scale > 0 ? scale : CoordinateDensity;
        skia?.Dispose();
        skia = null;
        surface = null;
        holdsPicture = false;
    }

    /// <summary>
    /// Draws on the window's pixels and shows the parts drawn. The drawing is told whether the pixels still hold its
    /// last picture, and returns the parts of the window that it drew.
    /// </summary>
    public void Present(Func<SKCanvas, bool, IReadOnlyList<SKRectI>> draw, bool whole)
    {
        if (surface is null)
        {
            surface = SDL_GetWindowSurface(window);
            if (surface is null)
            {
                Log.Warning($"The window has no surface to draw on: {SDL_GetError()}");
                return;
            }
            whole = true;
        }
        if (!SDL_LockSurface(surface))
            return;
        IReadOnlyList<SKRectI> drawn;
        try
        {
            if (skia is null)
            {
                skia = Wrap(surface);
                whole = true;
            }
            if (skia is null)
                return;
            drawn = draw(skia.Canvas, !whole && holdsPicture);
            skia.Canvas.Flush();
            holdsPicture = true;
        }
        finally
        {
            SDL_UnlockSurface(surface);
        }
        var size = new SKRectI(0, 0, surface->w, surface->h);
        var rects = stackalloc SDL_Rect[Math.Max(1, drawn.Count)];
        var count = 0;
        foreach (var part in drawn)
        {
            var r = part;
            r.Intersect(size);
            if (!r.IsEmpty)
                rects[count++] = new SDL_Rect { x = r.Left, y = r.Top, w = r.Width, h = r.Height };
        }
        if (count > 0 && !SDL_UpdateWindowSurfaceRects(window, rects, count))
            Log.Warning($"The window could not be updated: {SDL_GetError()}");
    }

    bool holdsPicture;

    /// <summary>A Skia surface over the window's pixels, or null for a pixel layout that Skia cannot draw into directly.</summary>
    static SKSurface? Wrap(SDL_Surface* surface)
    {
        // The names give the order within a 32-bit word; in little-endian memory the bytes come the other way round.
        SKColorType? type = surface->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            _ => null,
        };
        if (type is null || !BitConverter.IsLittleEndian)
        {
            Log.Error($"The window's pixel format {surface->format} is not one the drawing can use.");
            return null;
        }
        var info = new SKImageInfo(surface->w, surface->h, type.Value, SKAlphaType.Premul);
        return SKSurface.Create(info, surface->pixels, surface->pitch);
    }

    /// <summary>Where an input method may put its window: the text field, in screen pixels with y up.</summary>
    public void SetTextInput(bool active, Rect screenArea)
    {
        if (!active)
        {
            SDL_StopTextInput(window);
            return;
        }
        var area = new SDL_Rect
        {
            x = (int)(screenArea.X / CoordinateDensity),
            y = (int)((PixelHeight - screenArea.YMax) / CoordinateDensity),
            w = (int)Math.Ceiling(screenArea.Width / CoordinateDensity),
            h = (int)Math.Ceiling(screenArea.Height / CoordinateDensity),
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    public void Dispose()
    {
        skia?.Dispose();
        skia = null;
        SDL_DestroyWindow(window);
    }
}
