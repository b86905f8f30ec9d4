namespace Vornix.Game.DevTools;

/// <summary>Where the play-log viewer reads records from: this device's log, or one fetched from another device.</summary>
public interface IPalvaneLogSource
{
    /// <summary>Up to <paramref name="count"/> records from index <paramref name="logEntryStartIndex"/>, oldest first.</summary>
    List<PalvaneLogEntry> Read(long logEntryStartIndex, int count);

    long Count();

    /// <summary>Makes every appended record visible to <see cref="Read"/> and <see cref="Count"/>.</summary>
    void Flush();
}
