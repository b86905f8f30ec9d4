namespace Vornix.Game.Scenes;

/// <summary>Where a chat line stands: the others on the left, Tamsi on the right, notices of the app in the middle.</summary>
public enum ChatSide { Left, Right, System }
