using System.Numerics;

namespace Vornix.Engine;

/// <summary>One finger or the mouse as it stands this frame. Positions are screen pixels, y up from the bottom.</summary>
public readonly record struct Touch(int PointerId, Vector2 Position, PointerPhase Phase);

/// <summary>The keyboard, mouse and touch state of the current frame, as the frame's events left it.</summary>
public static class Input
{
    static readonly HashSet<KeyCode> held = [], down = [], up = [];
    static readonly bool[] mouseHeld = new bool[3], mouseDown = new bool[3], mouseUp = new bool[3];
    static readonly Dictionary<int, Touch> touches = [];
    static readonly List<int> endedTouches = [];

    /// <summary>The pointer's position in screen pixels, y up from the bottom.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel lines scrolled this frame.</summary>
    public static Vector2 ScrollDelta { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static bool GetKey(KeyCode key) => held.Contains(key);
    public static bool GetKeyDown(KeyCode key) => down.Contains(key);
    public static bool GetKeyUp(KeyCode key) => up.Contains(key);

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && mouseHeld[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && mouseDown[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && mouseUp[button];

    /// <summary>Fingers on the screen, the mouse not among them.</summary>
    public static int TouchCount => touches.Count;

    public static IEnumerable<Touch> Touches => touches.Values;

    /// <summary>Turns window pixels (y down) into screen pixels (y up).</summary>
    public static Vector2 ToScreen(Vector2 windowPixels) => new(windowPixels.X, Screen.Height - windowPixels.Y);

    internal static void BeginFrame()
    {
        down.Clear();
        up.Clear();
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        foreach (var id in endedTouches)
            touches.Remove(id);
        endedTouches.Clear();
        foreach (var (id, t) in touches.ToArray())
            touches[id] = t with { Phase = PointerPhase.Move };
        ScrollDelta = Vector2.Zero;
        TypedText = "";
    }

    internal static void Apply(InputEvent e)
    {
        switch (e)
        {
            case KeyEvent { Down: true, Repeat: false } k:
                held.Add(k.Key);
                down.Add(k.Key);
                break;
            case KeyEvent { Down: false } k:
                held.Remove(k.Key);
                up.Add(k.Key);
                break;
            case PointerEvent p:
                var position = ToScreen(p.Position);
                if (p.PointerId < 0)
                {
                    MousePosition = position;
                    var b = Math.Clamp(p.Button, 0, 2);
                    if (p.Phase == PointerPhase.Down) { mouseHeld[b] = true; mouseDown[b] = true; }
                    else if (p.Phase is PointerPhase.Up or PointerPhase.Cancel && mouseHeld[b]) { mouseHeld[b] = false; mouseUp[b] = true; }
                }
                else
                {
                    touches[p.PointerId] = new Touch(p.PointerId, position, p.Phase);
                    if (p.Phase is PointerPhase.Up or PointerPhase.Cancel)
                        endedTouches.Add(p.PointerId);
                    // A finger also drives the mouse state, as phones report the first touch as the mouse.
                    if (p.PointerId == 0)
                    {
                        MousePosition = position;
                        if (p.Phase == PointerPhase.Down) { mouseHeld[0] = true; mouseDown[0] = true; }
                        else if (p.Phase is PointerPhase.Up or PointerPhase.Cancel && mouseHeld[0]) { mouseHeld[0] = false; mouseUp[0] = true; }
                    }
                }
                break;
            case WheelEvent w:
                ScrollDelta += w.Delta;
                break;
            case TextEvent t:
                TypedText += t.Text;
                break;
        }
    }

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    internal static void ReleaseAll()
    {
        foreach (var k in held)
            up.Add(k);
        held.Clear();
        for (var b = 0; b < 3; b++)
            if (mouseHeld[b]) { mouseHeld[b] = false; mouseUp[b] = true; }
        touches.Clear();
    }

    internal static void Reset()
    {
        held.Clear(); down.Clear(); up.Clear();
        Array.Clear(mouseHeld); Array.Clear(mouseDown); Array.Clear(mouseUp);
        touches.Clear(); endedTouches.Clear();
        MousePosition = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        TypedText = "";
    }
}
