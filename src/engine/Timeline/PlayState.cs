namespace Vornix.Engine;

/// <summary>Whether a director's play head moves.</summary>
public enum PlayState { Paused, Playing }
