/*
 * Translates SDL scancodes and modifier flags into the engine's KeyCode and KeyModifiers for
 * EventTranslator's key events. The table is built once, when the class is first used, and is only
 * read after that. Because scancodes name positions, the key where a US keyboard has Q gives
 * KeyCode.Q whatever layout the user has chosen.
 */
using SDL;
using Vornix.Engine;

namespace Vornix.Desktop;

/// <summary>Physical keys as the window reports them, by position, into the engine's key codes.</summary>
public static class KeyMap
{
    static readonly Dictionary<SDL_Scancode, KeyCode> keys = Build();

    /// <summary>
    /// A key missing from the table gives None, and EventTranslator drops such events, so a key
    /// reaches the game only once Build maps it.
    /// </summary>
    public static KeyCode ToKeyCode(SDL_Scancode scancode) => keys.GetValueOrDefault(scancode, KeyCode.None);

    public static KeyModifiers ToModifiers(SDL_Keymod mod)
    {
        var result = KeyModifiers.None;
        // Each SDL mask here joins the left and right bits, so testing for non-zero lets either
        // side count; comparing with the whole mask would demand both keys at once.
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0) result |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0) result |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0) result |= KeyModifiers.Alt;
        if ((mod & SDL_Keymod.SDL_KMOD_GUI) != 0) result |= KeyModifiers.Command;
        return result;
    }

    static Dictionary<SDL_Scancode, KeyCode> Build()
    {
        // The loops below add an offset to the first member, so they hold only while both enums
        // number each run consecutively: i = 25 pairs SDL's Z with KeyCode.Z.
        var map = new Dictionary<SDL_Scancode, KeyCode>();
        for (var i = 0; i < 26; i++)
            map[SDL_Scancode.SDL_SCANCODE_A + i] = KeyCode.A + i;
        // The window numbers the digit row 1 to 9 and then 0.
        for (var i = 0; i < 9; i++)
            map[SDL_Scancode.SDL_SCANCODE_1 + i] = KeyCode.Alpha1 + i;
        // Zero is set apart because a tenth step of the loop would pair it with Alpha1 + 9, not
        // Alpha0.
        map[SDL_Scancode.SDL_SCANCODE_0] = KeyCode.Alpha0;
        for (var i = 0; i < 12; i++)
            map[SDL_Scancode.SDL_SCANCODE_F1 + i] = KeyCode.F1 + i;
        map[SDL_Scancode.SDL_SCANCODE_ESCAPE] = KeyCode.Escape;
        map[SDL_Scancode.SDL_SCANCODE_RETURN] = KeyCode.Return;
        // Both Enter keys give Return, so the game can't tell them apart.
        map[SDL_Scancode.SDL_SCANCODE_KP_ENTER] = KeyCode.Return;
        map[SDL_Scancode.SDL_SCANCODE_BACKSPACE] = KeyCode.Backspace;
        map[SDL_Scancode.SDL_SCANCODE_DELETE] = KeyCode.Delete;
        map[SDL_Scancode.SDL_SCANCODE_TAB] = KeyCode.Tab;
        map[SDL_Scancode.SDL_SCANCODE_SPACE] = KeyCode.Space;
        map[SDL_Scancode.SDL_SCANCODE_LEFT] = KeyCode.LeftArrow;
        map[SDL_Scancode.SDL_SCANCODE_RIGHT] = KeyCode.RightArrow;
        map[SDL_Scancode.SDL_SCANCODE_UP] = KeyCode.UpArrow;
        map[SDL_Scancode.SDL_SCANCODE_DOWN] = KeyCode.DownArrow;
        map[SDL_Scancode.SDL_SCANCODE_HOME] = KeyCode.Home;
        map[SDL_Scancode.SDL_SCANCODE_END] = KeyCode.End;
        map[SDL_Scancode.SDL_SCANCODE_PAGEUP] = KeyCode.PageUp;
        map[SDL_Scancode.SDL_SCANCODE_PAGEDOWN] = KeyCode.PageDown;
        // Modifier keys also arrive as keys of their own, with left and right kept distinct,
        // unlike in ToModifiers.
        map[SDL_Scancode.SDL_SCANCODE_LSHIFT] = KeyCode.LeftShift;
        map[SDL_Scancode.SDL_SCANCODE_RSHIFT] = KeyCode.RightShift;
        map[SDL_Scancode.SDL_SCANCODE_LCTRL] = KeyCode.LeftControl;
        map[SDL_Scancode.SDL_SCANCODE_RCTRL] = KeyCode.RightControl;
        map[SDL_Scancode.SDL_SCANCODE_LALT] = KeyCode.LeftAlt;
        map[SDL_Scancode.SDL_SCANCODE_RALT] = KeyCode.RightAlt;
        map[SDL_Scancode.SDL_SCANCODE_LGUI] = KeyCode.LeftCommand;
        map[SDL_Scancode.SDL_SCANCODE_RGUI] = KeyCode.RightCommand;
        // Android's back button arrives on the desktop as the browser-back key; the game hears Escape, as on a phone.
        map[SDL_Scancode.SDL_SCANCODE_AC_BACK] = KeyCode.Escape;
        return map;
    }
}
