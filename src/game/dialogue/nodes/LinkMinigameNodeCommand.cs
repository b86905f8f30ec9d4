namespace Vornix.Game.Dialogue;

/// <summary>What a link-board node does with the board.</summary>
public enum LinkMinigameNodeCommand { Open = 0, Play = 1, Close = 2, NotUsedPlaceholder0 = 3, Clear = 4, WaitForMatch = 5 }
