using Vornix.Engine;

namespace Vornix.Game.Save;

/// <summary>Reads and writes the local save file, makes a new player's start data, and forces the story's start tree.</summary>
public static class SaveFileUtil
{
    /// <summary>Player numbers have nine digits.</summary>
    public const int MinUserPseudoId = 100_000_000;

    public const int MaxUserPseudoIdExclusive = 1_000_000_000;

    public static bool Verbose { get; set; }

    /// <summary>
    /// The record in the file, or null when there is no file: only a missing file means a new player. A file that
    /// cannot be opened, does not decode, or decodes to a record the game cannot use raises, so that nobody mistakes
    /// it for a new player and writes over it.
    /// </summary>
    public static VornixSaveData? DeserializeSaveData(string path)
    {
        byte[] bytes;
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > StoredFormLimits.MaxUncompressedBytes)
                throw new UnusableSaveDataException($"the file holds {file.Length} bytes, more than a save may");
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        var data = SaveFormats.DeserializeSaveFile(bytes);
        SaveDataUsability.ThrowIfUnusable(data);
        if (Verbose)
            Log.Info($"Save data read from '{path}': version {data.version}, {bytes.Length} bytes.");
        return data;
    }

    /// <summary>Replaces the file with the bytes; a crash or a full disk part-way leaves the previous file whole.</summary>
    public static void WriteSaveData(string path, byte[] bytes) => SafeFile.WriteAllBytes(path, bytes);

    public static void WriteSaveData(string path, VornixSaveData data) => WriteSaveData(path, SaveFormats.SerializeSaveFile(data));

    /// <summary>The record in the file, or start data when there is none. Nothing is migrated here.</summary>
    public static VornixSaveData LoadOrCreateSaveData(string path) => DeserializeSaveData(path) ?? MakeStartSaveData();

    public static VornixSaveData MakeStartSaveData() => new()
    {
        version = SaveLoadManager.LatestSaveDataVersion,
        userPseudoId = NewUserPseudoId(),
        languageCode = SaveNeighbours.InitialLanguageCode(),
    };

    public static int NewUserPseudoId() => GameRandom.Range(MinUserPseudoId, MaxUserPseudoIdExclusive);

    /// <summary>
    /// Makes the story start at the prime node of the tree: no store shift to return to, no node stack, and the first
    /// part of the first line, whatever part the old position had reached.
    /// </summary>
    public static void SetRootDialogTreeNameForce(string dialogTreeGuid, VornixSaveData data)
    {
        data.lastStoreStartStacktrace = new();
        var last = data.lastStacktrace ??= new();
        last.rootDialogTreeGuid = dialogTreeGuid;
        last.dialogTreeNodeUidStack = [];
        if (data.dialog is { } dialog)
            dialog.mergedStatementIndex = 0;
    }

    /// <summary>The same on the live record of the save manager, without writing the file.</summary>
    public static void SetRootDialogTreeNameForce(string dialogTreeGuid)
    {
        var manager = SaveLoadManager.Instance;
        if (manager is null || !manager.IsAlive)
            Log.Error("SetRootDialogTreeNameForce(): SaveLoadManager is NULL");
        else if (manager.saveData is not { } data)
            Log.Error("SetRootDialogTreeNameForce(): SaveLoadManager.Data is NULL");
        else
            SetRootDialogTreeNameForce(dialogTreeGuid, data);
    }

    /// <summary>
    /// The start-tree change of a chapter start: forces the tree in the file and writes it back, then tells the live
    /// manager that the file now belongs to the next load, so that a pause or quit before the reload does not put the
    /// old position back. A file that cannot be used raises and stays as it is.
    /// </summary>
    public static void ModifyStartDialogTreeInFile(string dialogTreeGuid)
    {
        var path = SaveLoadManager.SaveDataPath;
        var data = LoadOrCreateSaveData(path);
        SetRootDialogTreeNameForce(dialogTreeGuid, data);
        WriteSaveData(path, data);
        if (SaveLoadManager.Instance is { IsAlive: true } manager)
            manager.HoldWritesUntilReload();
    }
}
