namespace Vornix.Game.Platform;

/// <summary>The save system's answers to the cloud flows: the overwrite questions, the rollback tests and the save before an upload.</summary>
public interface IPlatformSaveLoadManager
{
    string GetLoadOverwriteConfirmMessage(byte[] savedData);

    string GetSaveOverwriteConfirmMessage(byte[] savedData);

    bool IsLoadRollback(byte[] savedData);

    bool IsSaveRollback(byte[] savedData);

    void SaveBeforeCloudSave();
}
