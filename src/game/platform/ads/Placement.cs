namespace Vornix.Game.Platform;

/// <summary>Where a rewarded video is offered; the free gems of the gem indicator are the only such place.</summary>
public enum Placement { FreeGem = 0 }
