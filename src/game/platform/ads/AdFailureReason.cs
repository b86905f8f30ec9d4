namespace Vornix.Game.Platform;

/// <summary>Why a rewarded video gave no reward; its name shows in the failure toast.</summary>
public enum AdFailureReason { Abort = 0, NotReady = 1 }
