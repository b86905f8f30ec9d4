namespace Vornix.Game.Platform;

/// <summary>One saved game as the service describes it.</summary>
public sealed record SavedGameMetadata(string Filename, string Description, TimeSpan TotalTimePlayed, bool IsOpen = true);
