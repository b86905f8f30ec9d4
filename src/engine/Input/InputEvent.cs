using System.Numerics;

namespace Vornix.Engine;

/// <summary>Something the host saw happen on the keyboard, the mouse or the touch screen since the last frame.</summary>
public abstract record InputEvent;

public enum PointerPhase { Down, Move, Up, Cancel }

/// <summary>
/// A mouse button or a finger. Positions are window pixels with y down from the top, as windows report them;
/// the mouse is pointer −1 with its button 0 to 2, fingers are pointers 0 and up.
/// </summary>
public sealed record PointerEvent(PointerPhase Phase, int PointerId, Vector2 Position, int Button = 0) : InputEvent;

/// <summary>The wheel or a two-finger scroll, in lines; positive y scrolls up.</summary>
public sealed record WheelEvent(Vector2 Position, Vector2 Delta) : InputEvent;

public sealed record KeyEvent(KeyCode Key, bool Down, KeyModifiers Modifiers = KeyModifiers.None, bool Repeat = false) : InputEvent;

/// <summary>Finished text from the keyboard or an input method.</summary>
public sealed record TextEvent(string Text) : InputEvent;

/// <summary>Text an input method is still composing, such as a Hangul syllable being typed.</summary>
public sealed record CompositionEvent(string Text) : InputEvent;
