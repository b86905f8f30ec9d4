namespace Vornix.Game.Dialogue;

/// <summary>Whether a line's centre image is drawn under or above the portraits.</summary>
public enum CenterImageOrder { Normal = 0, AbovePortrait = 1 }
