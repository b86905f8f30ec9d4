using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Vornix.Engine;

namespace Vornix.Desktop;

/// <summary>
/// Turns the window's events into the engine's input: the mouse as pointer −1 with buttons 0 to 2, fingers as
/// pointers 0 and up, the wheel, keys, and typed and composed text. Positions become window pixels, y down.
/// </summary>
public sealed class EventTranslator
{
    readonly PointerIds fingers = new();

    /// <summary>Pixels per window coordinate: the window reports the mouse in its coordinates, points on most systems.</summary>
    public float Density { get; set; } = 1;

    public int PixelWidth { get; set; } = WindowSize.Default.Width;
    public int PixelHeight { get; set; } = WindowSize.Default.Height;

    public unsafe WindowSignal Translate(in SDL_Event e, List<InputEvent> into)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return WindowSignal.Quit;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                return WindowSignal.FocusLost;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                return WindowSignal.FocusGained;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                return WindowSignal.Minimized;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                return WindowSignal.Restored;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                return WindowSignal.Resized;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                return WindowSignal.Exposed;

            // Fingers also arrive a second time as a mouse; the finger events are the ones kept.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL3.SDL_TOUCH_MOUSEID:
                into.Add(new PointerEvent(PointerPhase.Move, -1, Points(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.which != SDL3.SDL_TOUCH_MOUSEID && MouseButton(e.button.button) is { } button:
                into.Add(new PointerEvent(e.button.down ? PointerPhase.Down : PointerPhase.Up, -1,
                    Points(e.button.x, e.button.y), button));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL3.SDL_TOUCH_MOUSEID:
                {
                    var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                    into.Add(new WheelEvent(Points(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y) * flip));
                    break;
                }

            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                into.Add(new PointerEvent(PointerPhase.Down, fingers.Press((ulong)e.tfinger.fingerID), Normalized(e.tfinger.x, e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when fingers.Find((ulong)e.tfinger.fingerID) is { } moved:
                into.Add(new PointerEvent(PointerPhase.Move, moved, Normalized(e.tfinger.x, e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when fingers.Release((ulong)e.tfinger.fingerID) is { } lifted:
                into.Add(new PointerEvent(PointerPhase.Up, lifted, Normalized(e.tfinger.x, e.tfinger.y)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when fingers.Release((ulong)e.tfinger.fingerID) is { } cancelled:
                into.Add(new PointerEvent(PointerPhase.Cancel, cancelled, Normalized(e.tfinger.x, e.tfinger.y)));
                break;

            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when KeyMap.ToKeyCode(e.key.scancode) is var key && key != KeyCode.None:
                into.Add(new KeyEvent(key, e.key.down, KeyMap.ToModifiers(e.key.mod), e.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when Utf8(e.text.text) is { Length: > 0 } text:
                into.Add(new TextEvent(text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // An empty composition is news too: the input method has cleared what it showed.
                into.Add(new CompositionEvent(Utf8(e.edit.text)));
                break;
        }
        return WindowSignal.None;
    }

    /// <summary>Forgets the fingers, as when the window loses focus and the runtime lets go of every press.</summary>
    public void ReleaseAll() => fingers.Clear();

    /// <summary>The window's left, right and middle buttons as the engine's 0, 1 and 2; other buttons are not used.</summary>
    public static int? MouseButton(byte sdlButton) => sdlButton switch
    {
        SDL3.SDL_BUTTON_LEFT => 0,
        SDL3.SDL_BUTTON_RIGHT => 1,
        SDL3.SDL_BUTTON_MIDDLE => 2,
        _ => null,
    };

    Vector2 Points(float x, float y) => new(x * Density, y * Density);

    Vector2 Normalized(float x, float y) => new(x * PixelWidth, y * PixelHeight);

    static unsafe string Utf8(byte* text) => text is null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
