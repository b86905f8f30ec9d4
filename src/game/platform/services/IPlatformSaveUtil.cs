namespace Vornix.Game.Platform;

/// <summary>Makes, reads and restores the bytes that travel to the saved-game service; the platform layer only moves them.</summary>
public interface IPlatformSaveUtil
{
    byte[] SerializeSaveData();

    Dictionary<string, byte[]> DeserializeSaveData(byte[] bytes);

    void LoadDataAndLoadSplashSceneAsync(Dictionary<string, byte[]> remoteSaveDict);

    string GetEditorSaveResultText(byte[] savedData, Dictionary<string, byte[]> remoteSaveDict, string path);

    TimeSpan GetPlayed();

    string GetDesc(byte[] savedData);

    /// <summary>Diagnostics of a peeked cloud save, which may be missing.</summary>
    void DebugPrintCloudMetadata(byte[]? savedData);

    /// <summary>Whether peeked bytes hold a save that can be loaded; never raises.</summary>
    bool IsValidCloudMetadata(byte[]? savedData);
}
