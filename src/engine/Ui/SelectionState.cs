namespace Vornix.Engine;

/// <summary>The look a control shows: at rest, under the mouse, held down, or switched off.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
