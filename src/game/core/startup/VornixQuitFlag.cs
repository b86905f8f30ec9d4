namespace Vornix.Game.Core;

/// <summary>Marks that the program is quitting.</summary>
public sealed class VornixQuitFlag;
