using Vornix.Engine;
using Vornix.Game.Platform;

namespace Vornix.Game.Save;

/// <summary>
/// Makes, checks and restores the payload of the platform's saved-game service: a compressed map whose one entry
/// "data" holds the compressed save record. The platform layer reaches it through its locator and knows nothing of
/// the record.
/// </summary>
public sealed class PlatformSaveUtil : Component, IPlatformSaveUtil
{
    public const string DataKey = "data";
    public const string Description = "Save Data Description (TODO)";

    /// <summary>The payload of the live record.</summary>
    public byte[] SerializeSaveData()
    {
        var data = SaveLoadManager.Instance?.saveData ?? throw new InvalidOperationException("There is no live save record to upload.");
        var payload = new Dictionary<string, byte[]> { [DataKey] = SaveFormats.Serialize(data, compressed: true) };
        return SaveFormats.Serialize(payload, compressed: true);
    }

    /// <summary>Reads a payload; malformed bytes raise the reader's error.</summary>
    public Dictionary<string, byte[]> DeserializeSaveData(byte[] bytes) =>
        SaveFormats.Deserialize<Dictionary<string, byte[]>?>(bytes, compressed: true)
        ?? throw new MessagePack.MessagePackSerializationException("The saved game holds no payload.");

    /// <summary>Starts the restore of a downloaded payload and returns; a payload that does not hold a usable record is reported and adopts nothing.</summary>
    public void LoadDataAndLoadSplashSceneAsync(Dictionary<string, byte[]> remoteSaveDict) => _ = RestoreAsync(remoteSaveDict);

    /// <summary>The restore itself, for callers that want to wait for it.</summary>
    public async Task RestoreAsync(Dictionary<string, byte[]> remoteSaveDict)
    {
        try
        {
            if (!remoteSaveDict.TryGetValue(DataKey, out var bytes))
                throw new KeyNotFoundException($"The saved game has no \"{DataKey}\" entry.");
            var data = SaveFormats.Deserialize<VornixSaveData?>(bytes, compressed: true)
                ?? throw new MessagePack.MessagePackSerializationException("The saved game's record is empty.");
            SaveDataUsability.ThrowIfUnusable(data);
            var manager = SaveLoadManager.Instance ?? throw new InvalidOperationException("There is no save manager to restore into.");
            await manager.RestoreRemoteSaveDataAndGoToSplashAsync(data);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            // The load's progress message would otherwise stay up with no way out; the local save is kept.
            PlatformInterface.ProgressMessage?.Close();
            PlatformInterface.ConfirmPopup?.Open(PlatformInterface.GetText(PlatformTextKeys.CloudLoadFail) + "\n\n" + e.Message);
        }
    }

    public string GetEditorSaveResultText(byte[] savedData, Dictionary<string, byte[]> remoteSaveDict, string path) =>
        $"savedData length={savedData.Length} / remoteSaveDict key count={remoteSaveDict.Count} / path={path}";

    public TimeSpan GetPlayed() => TimeSpan.Zero;

    public string GetDesc(byte[] savedData) => Description;

    public void DebugPrintCloudMetadata(byte[]? savedData) { }

    /// <summary>Whether the bytes are a payload with a record entry; never raises.</summary>
    public bool IsValidCloudMetadata(byte[]? savedData)
    {
        if (savedData is null)
            return false;
        try
        {
            return DeserializeSaveData(savedData).ContainsKey(DataKey);
        }
        catch (Exception)
        {
            return false;
        }
    }
}
