/*
 * Translates the game's own key values into engine key codes through one lookup table and passes
 * each query straight to the engine's input state. The key queries go through GetKeyCode, while
 * the mouse members skip the table. Nothing is stored between calls, so answers are as current as
 * the engine's state.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>The keys the game uses, under names of its own, and the mouse, over the engine's input state.</summary>
public static class InputShim
{
    /// <summary>
    /// Values are implicit and index the codes table, so a key added, removed or moved here needs
    /// the same change at the same position there; otherwise later keys silently map to wrong
    /// codes.
    /// </summary>
    public enum Key
    {
        LeftCtrl, RightCtrl, LeftAlt, RightAlt, LeftShift, RightShift, Space, Escape,
        F1, F2, F3, F4, F8, Backspace, Delete, RightArrow, LeftArrow,
        D, A, L, J, H, K, W, P, C, S, F, M, Q, E, Enter,
        /// <summary>
        /// Digit0 comes last, so Digit1 + 9 gives Digit0, not Digit1 - 1, which is Enter.
        /// </summary>
        Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    }

    /// <summary>The engine's code of each key, indexed by the key's value.</summary>
    static readonly KeyCode[] codes =
    [
        KeyCode.LeftControl, KeyCode.RightControl, KeyCode.LeftAlt, KeyCode.RightAlt, KeyCode.LeftShift, KeyCode.RightShift,
        KeyCode.Space, KeyCode.Escape,
        KeyCode.F1, KeyCode.F2, KeyCode.F3, KeyCode.F4, KeyCode.F8, KeyCode.Backspace, KeyCode.Delete,
        KeyCode.RightArrow, KeyCode.LeftArrow,
        KeyCode.D, KeyCode.A, KeyCode.L, KeyCode.J, KeyCode.H, KeyCode.K, KeyCode.W, KeyCode.P, KeyCode.C, KeyCode.S,
        KeyCode.F, KeyCode.M, KeyCode.Q, KeyCode.E, KeyCode.Return,
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
        KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0,
    ];

    /// <summary>
    /// The unsigned cast lets one comparison reject both ends: -1 becomes 4294967295 and throws,
    /// while Escape, 7, picks codes[7].
    /// </summary>
    public static KeyCode GetKeyCode(Key key) =>
        (uint)key < (uint)codes.Length ? codes[(int)key] : throw new ArgumentOutOfRangeException(nameof(key), key, null);

    public static bool GetKey(Key key) => Input.GetKey(GetKeyCode(key));

    public static bool GetKeyDown(Key key) => Input.GetKeyDown(GetKeyCode(key));

    public static bool GetKeyUp(Key key) => Input.GetKeyUp(GetKeyCode(key));

    public static bool GetMouse0Down() => Input.GetMouseButtonDown(0);

    /// <summary>
    /// The button number reaches the engine unchecked, unlike a key.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => Input.GetMouseButtonDown(button);

    public static bool GetMouseButton(int button) => Input.GetMouseButton(button);

    public static bool GetMouseButtonUp(int button) => Input.GetMouseButtonUp(button);

    /// <summary>The pointer in screen pixels, y up.</summary>
    public static Vector2 MousePosition => Input.MousePosition;
}
