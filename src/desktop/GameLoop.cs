using System.Diagnostics;
using SDL;
using SkiaSharp;
using Vornix.Engine;
using static SDL.SDL3;

namespace Vornix.Desktop;

/// <summary>
/// The desktop's frame loop: gathers the window's events, runs one engine frame with the measured time, draws only
/// when the picture changed, and paces at the game's frame rate. A still screen waits for events instead of spinning.
/// </summary>
public sealed unsafe class GameLoop(Runtime runtime, DesktopHost host, SdlWindow window, QuitSignals signals)
{
    readonly EventTranslator translator = new();
    readonly FramePacer pacer = new();
    readonly List<InputEvent> events = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    bool focused = true, minimized, exposed = true, quitting;

    /// <summary>Called after each picture is shown.</summary>
    public Action? Presented { get; set; }

    /// <summary>Runs until the window closes, a signal arrives or the game asks to quit.</summary>
    public void Run()
    {
        var last = clock.Elapsed.TotalSeconds;
        Measure();
        while (true)
        {
            Gather(busy: runtime.IsBusy || runtime.NeedsDraw || exposed);
            if (quitting || signals.Received)
                break;
            var now = clock.Elapsed.TotalSeconds;
            pacer.FrameBegan(now, Time.TargetFrameRate);
            runtime.Frame(new FrameInput((float)(now - last), DateTime.UtcNow, window.PixelWidth, window.PixelHeight,
                window.Density, [.. events]));
            last = now;
            events.Clear();
            if (host.QuitRequested)
                break;
            if (runtime.NeedsDraw || exposed)
            {
                window.Present(Draw, whole: exposed);
                exposed = false;
                Presented?.Invoke();
            }
        }
        runtime.Quit();
    }

    /// <summary>Draws the whole picture, or on pixels that still hold the last one only what changed since.</summary>
    IReadOnlyList<SKRectI> Draw(SKCanvas canvas, bool holdsLastPicture)
    {
        if (holdsLastPicture)
            return runtime.DrawChanges(canvas);
        runtime.Draw(canvas);
        return [new SKRectI(0, 0, window.PixelWidth, window.PixelHeight)];
    }

    /// <summary>
    /// Collects events until the next frame is due. While something moves that is one frame's interval, slept
    /// through; while nothing does, the loop sleeps until an event or the idle timeout, and the frame follows.
    /// </summary>
    void Gather(bool busy)
    {
        SDL_Event e;
        var wake = busy;
        while (!quitting)
        {
            var now = clock.Elapsed.TotalSeconds;
            wake |= events.Count > 0 || exposed;
            if (wake && pacer.Due(now))
            {
                while (SDL_PollEvent(&e))
                    Handle(e);
                return;
            }
            var wait = pacer.WaitMilliseconds(now, wake);
            if (wake)
            {
                // The frame comes at its time whatever arrives before, so the loop sleeps until then and looks at the
                // events once, instead of waking for each.
                SDL_DelayNS((ulong)Math.Max(1, wait) * 1_000_000);
                continue;
            }
            if (!SDL_WaitEventTimeout(&e, wait))
                return;
            wake |= Handle(e);
        }
    }

    /// <summary>Applies one event; true when it gave the game something to do.</summary>
    bool Handle(in SDL_Event e)
    {
        var before = events.Count;
        var signal = translator.Translate(e, events);
        switch (signal)
        {
            case WindowSignal.Quit:
                quitting = true;
                break;
            case WindowSignal.FocusLost:
                focused = false;
                Pause();
                break;
            case WindowSignal.FocusGained:
                focused = true;
                Pause();
                break;
            case WindowSignal.Minimized:
                minimized = true;
                Pause();
                break;
            case WindowSignal.Restored:
                minimized = false;
                Pause();
                break;
            case WindowSignal.Resized:
                Measure();
                break;
            case WindowSignal.Exposed:
                exposed = true;
                break;
        }
        return signal != WindowSignal.None || events.Count != before;
    }

    void Pause()
    {
        var paused = !focused || minimized;
        if (paused)
        {
            // Presses still on their way belong to the time before the pause.
            events.RemoveAll(e => e is PointerEvent or KeyEvent);
            translator.ReleaseAll();
        }
        runtime.SetPaused(paused);
    }

    void Measure()
    {
        window.Measure();
        translator.Density = window.CoordinateDensity;
        translator.PixelWidth = window.PixelWidth;
        translator.PixelHeight = window.PixelHeight;
        exposed = true;
    }
}
