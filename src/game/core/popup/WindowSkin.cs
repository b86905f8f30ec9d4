namespace Vornix.Game.Core;

/// <summary>The looks of the popup window.</summary>
public enum WindowSkin { Normal = 0, Classic = 1, Vibrant = 2 }
