/*
 * Builds SDL events by hand, passes them through one EventTranslator and compares the input events
 * that come out. The Button, Finger and Key helpers fill the matching member of SDL_Event, and
 * Translate runs a whole sequence so that state kept between events, such as which finger holds
 * which pointer number, is tested too. Window events take the other way out: they return a
 * WindowSignal and add nothing to the list. The class is unsafe because SDL's text events hold raw
 * pointers.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Vornix.Engine;

namespace Vornix.Desktop.Tests;

/// <summary>Window events as the engine hears them, on a window at twice the density (1280 × 640 points, 2560 × 1280 pixels).</summary>
public unsafe class EventTranslatorTests
{
    /// <summary>
    /// Mouse positions come in points and are multiplied by Density; finger positions come as
    /// fractions of the window and are multiplied by the pixel size. A finger at (0.5, 0.5) and a
    /// mouse at (640, 320) both land on (1280, 640).
    /// </summary>
    readonly EventTranslator translator = new() { Density = 2, PixelWidth = 2560, PixelHeight = 1280 };

    /// <summary>
    /// Translates the events in order into one list. Input events must return None, so a stray
    /// signal fails the test at the event that caused it.
    /// </summary>
    List<InputEvent> Translate(params SDL_Event[] events)
    {
        var into = new List<InputEvent>();
        foreach (var e in events)
            Assert.Equal(WindowSignal.None, translator.Translate(e, into));
        return into;
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so setting it in the button
    /// member sets it for the event. Unless told otherwise the event comes from mouse 1, an
    /// ordinary mouse and not SDL's touch mouse.
    /// </summary>
    static SDL_Event Button(byte button, bool down, float x, float y, SDL_MouseID? which = null) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = button,
            down = down,
            x = x,
            y = y,
            which = which ?? (SDL_MouseID)1,
        },
    };

    /// <summary>
    /// Here x and y run from 0 to 1 across the window, unlike the points used for the mouse.
    /// </summary>
    static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y },
    };

    static SDL_Event Key(SDL_Scancode scancode, bool down, SDL_Keymod mod = SDL_Keymod.SDL_KMOD_NONE, bool repeat = false) => new()
    {
        key = new SDL_KeyboardEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            scancode = scancode,
            down = down,
            mod = mod,
            repeat = repeat,
        },
    };

    [Fact]
    public void The_mouse_is_pointer_minus_one_in_pixels_with_left_right_and_middle_as_0_1_2()
    {
        // SDL counts left, middle and right as 1, 2 and 3, while the engine wants 0, 2 and 1, so
        // button 3 comes out as 1 and button 2 as 2. Button 4 has no counterpart and yields
        // nothing: six events in, five out.
        var events = Translate(
            Button(1, true, 10, 20), Button(1, false, 10, 20),
            Button(3, true, 1, 1), Button(2, true, 1, 1), Button(4, true, 1, 1),
            new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = 100.5f, y = 50, which = (SDL_MouseID)1 } });

        Assert.Equal<InputEvent>(
        [
            new PointerEvent(PointerPhase.Down, -1, new Vector2(20, 40), 0),
            new PointerEvent(PointerPhase.Up, -1, new Vector2(20, 40), 0),
            new PointerEvent(PointerPhase.Down, -1, new Vector2(2, 2), 1),
            new PointerEvent(PointerPhase.Down, -1, new Vector2(2, 2), 2),
            new PointerEvent(PointerPhase.Move, -1, new Vector2(201, 100)),
        ], events);
    }

    [Fact]
    public void Fingers_take_the_lowest_free_pointer_number_and_their_mouse_echo_is_dropped()
    {
        // Finger 900 takes pointer 0 and 901 takes 1. When 900 lifts, 0 is free again and goes to
        // 902, while 901 keeps 1 for its later move. The button press carries SDL's touch mouse
        // id, so it is the echo of a finger and would otherwise count as a second press. Finger
        // 777 never went down, so its motion is dropped.
        var events = Translate(
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 900, 0.5f, 0.5f),
            Button(1, true, 640, 320, SDL3.SDL_TOUCH_MOUSEID),
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 901, 0.25f, 0.75f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 900, 0.5f, 0.5f),
            Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 902, 0, 0),
            Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 901, 0.5f, 1),
            Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 902, 0, 0),
            Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 777, 0, 0));

        Assert.Equal<InputEvent>(
        [
            new PointerEvent(PointerPhase.Down, 0, new Vector2(1280, 640)),
            new PointerEvent(PointerPhase.Down, 1, new Vector2(640, 960)),
            new PointerEvent(PointerPhase.Up, 0, new Vector2(1280, 640)),
            new PointerEvent(PointerPhase.Down, 0, new Vector2(0, 0)),
            new PointerEvent(PointerPhase.Move, 1, new Vector2(1280, 1280)),
            new PointerEvent(PointerPhase.Cancel, 0, new Vector2(0, 0)),
        ], events);
    }

    [Fact]
    public void Keys_arrive_by_position_with_their_modifiers_and_repeats()
    {
        // Left and right modifiers merge into one flag each. The keypad's Enter becomes Return,
        // and the back key becomes Escape. Caps Lock has no counterpart here and yields no event,
        // so six keys give five.
        var events = Translate(
            Key(SDL_Scancode.SDL_SCANCODE_A, true, SDL_Keymod.SDL_KMOD_LSHIFT | SDL_Keymod.SDL_KMOD_RCTRL),
            Key(SDL_Scancode.SDL_SCANCODE_0, true),
            Key(SDL_Scancode.SDL_SCANCODE_1, true, repeat: true),
            Key(SDL_Scancode.SDL_SCANCODE_KP_ENTER, false),
            Key(SDL_Scancode.SDL_SCANCODE_AC_BACK, true),
            Key(SDL_Scancode.SDL_SCANCODE_CAPSLOCK, true));

        Assert.Equal<InputEvent>(
        [
            new KeyEvent(KeyCode.A, true, KeyModifiers.Shift | KeyModifiers.Control),
            new KeyEvent(KeyCode.Alpha0, true),
            new KeyEvent(KeyCode.Alpha1, true, Repeat: true),
            new KeyEvent(KeyCode.Return, false),
            new KeyEvent(KeyCode.Escape, true),
        ], events);
    }

    [Fact]
    public void Typed_and_composed_hangul_come_through_as_text()
    {
        // SDL's text events point to UTF-8 bytes outside the managed heap. The translator reads
        // them during the call, so the memory is freed in the finally block, after translation.
        var typed = Marshal.StringToCoTaskMemUTF8("한");
        var composing = Marshal.StringToCoTaskMemUTF8("하");
        try
        {
            // A null text means that nothing is being composed, and it must arrive as an empty
            // composition, not be skipped, so that the previous "하" is cleared.
            var events = Translate(
                new SDL_Event { edit = new SDL_TextEditingEvent { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = (byte*)composing } },
                new SDL_Event { edit = new SDL_TextEditingEvent { type = SDL_EventType.SDL_EVENT_TEXT_EDITING, text = null } },
                new SDL_Event { text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = (byte*)typed } });

            Assert.Equal<InputEvent>([new CompositionEvent("하"), new CompositionEvent(""), new TextEvent("한")], events);
        }
        finally
        {
            Marshal.FreeCoTaskMem(typed);
            Marshal.FreeCoTaskMem(composing);
        }
    }

    [Fact]
    public void The_wheel_scrolls_up_for_positive_y_also_when_the_system_flips_it()
    {
        // The pointer position is scaled by the density, (5, 6) to (10, 12), but the scroll amount
        // is not. A flipped direction negates the amount, so 2 becomes -2.
        var events = Translate(
            new SDL_Event { wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = 1, mouse_x = 5, mouse_y = 6, which = (SDL_MouseID)1 } },
            new SDL_Event { wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = 2, direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED, which = (SDL_MouseID)1 } });

        Assert.Equal<InputEvent>(
            [new WheelEvent(new Vector2(10, 12), new Vector2(0, 1)), new WheelEvent(Vector2.Zero, new Vector2(0, -2))], events);
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_QUIT, WindowSignal.Quit)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, WindowSignal.Quit)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, WindowSignal.FocusLost)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, WindowSignal.FocusGained)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, WindowSignal.Minimized)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_RESTORED, WindowSignal.Restored)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED, WindowSignal.Resized)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_EXPOSED, WindowSignal.Exposed)]
    public void Window_events_are_signals_for_the_host_and_carry_no_input(SDL_EventType type, WindowSignal signal)
    {
        var into = new List<InputEvent>();

        // These events need no more than their type, which sits at the start of the union as a
        // plain uint.
        Assert.Equal(signal, translator.Translate(new SDL_Event { type = (uint)type }, into));
        Assert.Empty(into);
    }
}
