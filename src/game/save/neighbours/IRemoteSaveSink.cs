namespace Vornix.Game.Save;

/// <summary>The hosted database's copy of the save: the cloud component receives the Base64 text of each syncing save.</summary>
public interface IRemoteSaveSink
{
    /// <summary>Writes the save's Base64 text and its visited-node count; the task ends when the database has both.</summary>
    Task RemoteWriteSaveData(string base64, int visitCount);
}
