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
        return new SdlWindow(window);
    }

    internal SDL_Window* Handle => window;

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>Pixels per point: 2 on a high-density screen.</summary>
    public float Density { get; private set; } = 1;

    /// <summary>Reads the drawable size again after the window changed; the old surface is no longer valid then.</summary>
    public void Measure()
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        PixelWidth = Math.Max(1, w);
        PixelHeight = Math.Max(1, h);
        var density = SDL_GetWindowPixelDensity(window);
        Density = density > 0 ? density : 1;
        skia?.Dispose();
        skia = null;
        surface = null;
    }

    /// <summary>Draws one picture and shows it.</summary>
    public void Present(Action<SKCanvas> draw)
    {
        if (surface is null)
        {
            surface = SDL_GetWindowSurface(window);
            if (surface is null)
            {
                Log.Warning($"The window has no surface to draw on: {SDL_GetError()}");
                return;
            }
        }
        if (!SDL_LockSurface(surface))
            return;
        try
        {
            skia ??= Wrap(surface);
            if (skia is null)
                return;
            draw(skia.Canvas);
            skia.Canvas.Flush();
        }
        finally
        {
            SDL_UnlockSurface(surface);
        }
        if (!SDL_UpdateWindowSurface(window))
            Log.Warning($"The window could not be updated: {SDL_GetError()}");
    }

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
            x = (int)(screenArea.X / Density),
            y = (int)((PixelHeight - screenArea.YMax) / Density),
            w = (int)Math.Ceiling(screenArea.Width / Density),
            h = (int)Math.Ceiling(screenArea.Height / Density),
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
