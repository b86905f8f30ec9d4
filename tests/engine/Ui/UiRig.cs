using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

/// <summary>
/// A running runtime with one scene: a root canvas of 2560 × 1280 units in a 1280 × 640 window, so one pixel is two
/// units. Pointer helpers take canvas units (y up, origin bottom-left) and send window pixels, as a host does.
/// Any error logged fails the test when the rig is disposed.
/// </summary>
sealed class UiRig : IDisposable
{
    public const int WindowWidth = 1280, WindowHeight = 640;
    public const float UnitsPerPixel = 2;
    public const float FrameSeconds = 1 / 60f;

    readonly HeadlessHost host;
    readonly IDisposable logSubscription;
    readonly List<LogEntry> errors = [];

    public UiRig(params SceneObject[] children)
    {
        logSubscription = Log.Subscribe(e => { if (e.Level == LogLevel.Error) errors.Add(e); });
        host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "vornix-ui-tests"), RuntimePlatform.Editor, "en", WindowWidth, WindowHeight);
        Root = new SceneObject("Canvas") { Components = { new Canvas(), new CanvasScaler() } };
        foreach (var child in children)
            Root.Children.Add(child);
        SceneManager.LoadNow(new SceneFromFunction("ui-test", () => [Root]));
        Frame();
    }

    public SceneObject Root { get; }

    public void Frame(params InputEvent[] events) => Frame(FrameSeconds, events);

    public void Frame(float seconds, params InputEvent[] events)
    {
        foreach (var e in events)
            host.Send(e);
        host.Step(seconds, draw: false);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Canvas units to window pixels, y down.</summary>
    public static Vector2 Pixels(Vector2 units) => new(units.X / UnitsPerPixel, WindowHeight - units.Y / UnitsPerPixel);

    /// <summary>The centre of an object in canvas units.</summary>
    public static Vector2 CentreOf(SceneObject o)
    {
        var r = o.Rect.Rect;
        var world = o.Transform.TransformPoint(new Vector3(r.Center, 0));
        return new Vector2(world.X, world.Y);
    }

    public static PointerEvent Down(Vector2 units, int pointer = 0) => new(PointerPhase.Down, pointer, Pixels(units));
    public static PointerEvent Move(Vector2 units, int pointer = 0) => new(PointerPhase.Move, pointer, Pixels(units));
    public static PointerEvent Up(Vector2 units, int pointer = 0) => new(PointerPhase.Up, pointer, Pixels(units));

    /// <summary>A finger pressed at one point, moved in even steps a frame apart, and lifted at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Frame(Down(from));
        for (var i = 1; i <= steps; i++)
            Frame(Move(Vector2.Lerp(from, to, i / (float)steps)));
        if (release)
            Frame(Up(to));
    }

    public void Tap(Vector2 at)
    {
        Frame(Down(at));
        Frame(Up(at));
    }

    public void Wheel(Vector2 at, Vector2 lines) => Frame(new WheelEvent(Pixels(at), lines));

    /// <summary>A rectangle's extent in its parent's space.</summary>
    public static Rect InParent(SceneObject o)
    {
        var local = o.Transform.LocalPosition;
        var r = o.Rect.Rect;
        return new Rect(local.X + r.X, local.Y + r.Y, r.Width, r.Height);
    }

    /// <summary>Errors logged so far, for a test that expects some; they are then no longer a failure.</summary>
    public List<LogEntry> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        host.Dispose();
        logSubscription.Dispose();
        if (errors.Count > 0)
            throw new InvalidOperationException("Unexpected errors: " + string.Join("; ", errors.Select(e => e.Message)));
    }
}
