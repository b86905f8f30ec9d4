namespace Vornix.Game.Save;

/// <summary>What became of one save: written, not attempted (not loaded, handed over, no record), or refused by the disk.</summary>
public enum SaveOutcome
{
    Skipped,
    Written,
    LocalWriteFailed,
}
