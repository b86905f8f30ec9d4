using SkiaSharp;

namespace Vornix.Engine;

/// <summary>What the host hands in for one frame.</summary>
public readonly record struct FrameInput(float Seconds, DateTime WallClockUtc, int PixelWidth, int PixelHeight, float Density, IReadOnlyList<InputEvent> Events);

/// <summary>
/// The frame loop. One thread and one clock: the host calls <see cref="Frame"/> with the frame's time and events,
/// then <see cref="Draw"/> when <see cref="NeedsDraw"/>. A frame is input, posted work and await continuations,
/// updates, routines, animation, late updates, layout, destruction; after drawing come the end-of-frame waits.
/// </summary>
public sealed class Runtime : IDisposable
{
    long drawnVersion = -1;
    bool paused;

    public Runtime(IHostServices host, int seed, DateTime wallClockUtc)
    {
        if (Current is not null)
            throw new InvalidOperationException("Only one runtime may run at a time.");
        Current = this;
        Host = host;
        Application.Attach(host);
        Time.Reset(wallClockUtc);
        GameRandom.Reset(seed);
        Input.Reset();
        EventSystem.Reset();
        LayoutRebuilder.Reset();
        Animator.Reset();
        Graphs.GraphRunner.Reset();
        AudioOutput.Main.Reset();
        Context = new SceneContext("runtime");
        MainThread.Attach(Context);
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public static Runtime? Current { get; private set; }

    public IHostServices Host { get; }

    /// <summary>The context for work posted outside any scene, such as callbacks of other threads.</summary>
    public SceneContext Context { get; }

    /// <summary>Called in the animation step of every frame; animators and particles hook in here.</summary>
    public static event Action? AnimationStep;

    public bool IsPaused => paused;

    public void Frame(in FrameInput input)
    {
        if (Screen.Set(input.PixelWidth, input.PixelHeight, input.Density))
            LayoutRebuilder.MarkAllDirty();
        Time.BeginFrame(input.Seconds, input.WallClockUtc);
        Input.BeginFrame();
        Renderer.FitCanvases();
        var dispatchContext = SceneManager.ActiveScene?.Context ?? Context;
        foreach (var e in input.Events)
        {
            Input.Apply(e);
            dispatchContext.Run(() => EventSystem.Dispatch(e), null);
        }
        Context.RunPending();
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.Context.RunPending();
        SceneManager.Advance();
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
        {
            scene.RunStarts();
            scene.RunUpdates();
        }
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.Routines.StepAll();
        Graphs.GraphRunner.UpdateAll();
        Animator.StepAll();
        try { AnimationStep?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.RunLateUpdates();
        Renderer.FitCanvases();
        LayoutRebuilder.RunIfDirty();
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.FlushDestroyed();
    }

    /// <summary>True when something changed since the last draw that shows on the screen.</summary>
    public bool NeedsDraw => RenderState.Version != drawnVersion && Renderer.ChangesShow();

    /// <summary>True while something will happen without input: loads, routines, fades, posted work.</summary>
    public bool IsBusy =>
        SceneManager.IsLoading || Context.HasPending ||
        SceneManager.LoadedScenes.Any(s => s.Context.HasPending || s.Routines.Count > 0);

    /// <summary>Draws the whole screen.</summary>
    public void Draw(SKCanvas canvas)
    {
        drawnVersion = RenderState.Version;
        Renderer.DrawForHost(canvas);
    }

    /// <summary>
    /// Draws on a canvas that still holds the last picture drawn by <see cref="Draw"/> or by this only the parts of
    /// the screen that changed since, and returns those parts in pixels (none when nothing that shows changed); the
    /// list stays valid until the next call.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas)
    {
        drawnVersion = RenderState.Version;
        return Renderer.DrawChangesForHost(canvas);
    }

    /// <summary>The application goes to the background or comes back.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value)
            return;
        paused = value;
        if (value)
        {
            EventSystem.CancelAll();
            Input.ReleaseAll();
        }
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.Broadcast(c => c.OnApplicationPause(value));
    }

    /// <summary>The application is quitting: every component hears it, then the scenes unload.</summary>
    public void Quit()
    {
        Application.RaiseQuitting();
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.Broadcast(c => c.OnApplicationQuit());
        Context.RunPending();
        foreach (var scene in SceneManager.LoadedScenes.ToArray())
            scene.Context.RunPending();
    }

    public void Dispose()
    {
        SceneManager.Reset();
        Context.Close();
        MainThread.Detach();
        Application.Detach();
        AnimationStep = null;
        if (SynchronizationContext.Current == Context)
            SynchronizationContext.SetSynchronizationContext(null);
        Current = null;
    }
}
