namespace Vornix.Game.Platform;

/// <summary>How a request to the saved-game service ended; a picker closed without a choice answers <see cref="UserClosedUI"/>.</summary>
public enum SavedGameStatus { Success, InternalError, TimeoutError, AuthenticationError, BadInputError, UserClosedUI }
