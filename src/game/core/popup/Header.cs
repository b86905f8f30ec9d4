namespace Vornix.Game.Core;

/// <summary>The title decorations of an input popup.</summary>
public enum Header { Normal, Decorated, Decorated2, Decorated3 }
