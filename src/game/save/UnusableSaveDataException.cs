namespace Vornix.Game.Save;

/// <summary>Stored bytes that decode, but to a record that the game cannot play from.</summary>
public sealed class UnusableSaveDataException(string message) : Exception(message);
