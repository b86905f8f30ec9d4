namespace Vornix.Game.Dialogue;

/// <summary>The balloon a line is shown in.</summary>
public enum StatementBalloon { Normal = 0, Think = 1, Shout = 2, Megaphone = 3, Whisper = 4, Chat = 5 }
