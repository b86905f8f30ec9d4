namespace Vornix.Game.Dialogue;

/// <summary>What a visibility task does with a fading group.</summary>
public enum SetVisibleMode { Hide = 0, Show = 1, Toggle = 2 }
