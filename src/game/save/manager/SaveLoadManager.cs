using System.Collections;
using MessagePack;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Save;

/// <summary>
/// Owns the live save record while the "Dialog" scene lives: loads the file or makes start data when the scene
/// comes up, migrates it, and writes it on pause, on quit and when other parts ask. A file that exists but cannot
/// be used stops it in <see cref="SaveLoadState.LoadFailed"/>, where nothing is written, so the file survives for
/// a fix.
/// </summary>
public sealed partial class SaveLoadManager : Component
{
    public const int LatestSaveDataVersion = 6;

    /// <summary>The preference that the menu's texts follow.</summary>
    public const string LanguageCodeKey = "LanguageCode";

    public static bool Verbose { get; set; }

    /// <summary>The "Dialog" scene's manager; set when it wakes and cleared when it goes.</summary>
    public static SaveLoadManager? Instance { get; set; }

    public static MessagePackSerializerOptions DefaultOptions => SaveFormats.DefaultOptions;

    public static MessagePackSerializerOptions DefaultNoCompOptions => SaveFormats.DefaultNoCompOptions;

    // The stored forms live with the formats; the cloud copy and the save inspector reach them here.
    public static string SerializeSaveDataToBase64(VornixSaveData data, out string json) => SaveFormats.SerializeSaveDataToBase64(data, out json);

    public static VornixSaveData? DeserializeBase64ToSaveData(string? text) => SaveFormats.DeserializeBase64ToSaveData(text);

    public static string SerializeSaveDataToSummaryJson(VornixSaveData data, bool pretty) => SaveFormats.SerializeSaveDataToSummaryJson(data, pretty);

    /// <summary>The live record in its compressed form; a nil when there is none yet.</summary>
    public byte[] GetSerializedSaveData() => Data.Serialize(saveData);

    /// <summary>Raised once when the start-up load fails; the load-failed popup and the story start listen.</summary>
    public static event Action<SaveLoadFailure>? LoadFailed;

    /// <summary>Raised when the local file could not be written; the previous file is still whole.</summary>
    public static event Action<Exception>? LocalWriteFailed;

    /// <summary>The live record; null until loaded. The story screen and the dialogue engine change it in place.</summary>
    public VornixSaveData? saveData;

    /// <summary>Root dialogue trees of the chapters and the lobby; designers' settings.</summary>
    public AssetReference ch1RootDialogTreeAssetRef { get; init; } = new();

    public AssetReference ch2RootDialogTreeAssetRef { get; init; } = new();

    public AssetReference lobbyRootDialogTreeAssetRef { get; init; } = new();

    /// <summary>The layer whose confirmation popup explains gems the first time they run short; a designers' setting.</summary>
    public ISceneGroup? gemLackSceneGroup { get; init; }

    IGemLackGuidePopup? gemLackGuide;
    bool started;

    public VornixSaveData? SaveData
    {
        get => saveData;
        set => saveData = value;
    }

    public SaveLoadState State { get; private set; } = SaveLoadState.Created;

    /// <summary>Why the start-up load failed; null unless <see cref="State"/> is <see cref="SaveLoadState.LoadFailed"/>.</summary>
    public SaveLoadFailure? LoadFailure { get; private set; }

    /// <summary>True once the start-up load has finished or a remote save was adopted.</summary>
    public bool loadedAtLeastOnce => State is SaveLoadState.Loaded or SaveLoadState.HandedOver;

    public bool LoadedAtLeastOnce => loadedAtLeastOnce;

    /// <summary>Whether the live manager failed to load, so that no story or second error goes over its popup.</summary>
    public static bool HasLoadFailed => Instance is { IsAlive: true, State: SaveLoadState.LoadFailed };

    public string Chapter1StoryboardKey => ch1RootDialogTreeAssetRef.RuntimeKey;

    public string Chapter2StoryboardKey => ch2RootDialogTreeAssetRef.RuntimeKey;

    public string LobbyKey => lobbyRootDialogTreeAssetRef.RuntimeKey;

    /// <summary>Marks the record as loaded, as adopting a remote save does. A failed load stays failed.</summary>
    public void SetLoadedAtLeastOnceToTrue()
    {
        if (State == SaveLoadState.LoadFailed)
            Log.Warning("The save file could not be used; it stays unwritten for this run.", this);
        else if (State != SaveLoadState.HandedOver)
            State = SaveLoadState.Loaded;
    }

    /// <summary>The file now belongs to the next load; nothing more is written from this manager's record.</summary>
    public void HoldWritesUntilReload()
    {
        if (State != SaveLoadState.LoadFailed)
            State = SaveLoadState.HandedOver;
    }

    protected override void Awake()
    {
        Instance = this;
        Sound.VolumeSettings = RecordVolumeSettings.Shared;
        if (gemLackSceneGroup is not null)
            SaveNeighbours.GemLackGuide = gemLackGuide = new SceneGroupGemLackGuide(gemLackSceneGroup);
        State = SaveLoadState.Loading;
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        if (gemLackGuide is not null && SaveNeighbours.GemLackGuide == gemLackGuide)
            SaveNeighbours.GemLackGuide = null;
        EndRemoteWaits();
    }

    IEnumerator StartUp()
    {
        if (!Load())
            yield break;
        var data = saveData!;
        Neighbour("settings", () => SaveNeighbours.ConfigPopup?.ApplySavedSettings(data.masterVolumeIsOn, data.masterVolume, data.notificationIsOn));
        if (data.languageCode < 0)
            data.languageCode = SaveNeighbours.InitialLanguageCode();
        Neighbour("texture-size table", () => SaveNeighbours.StartTextureSizeTableLoad?.Invoke());
        // The data set arrives within a few frames; asking every frame lets the start go on in the frame it is there.
        while (SaveNeighbours.ShouldWaitForMissingData())
            yield return null;
        Neighbour("menu language", () => SaveNeighbours.Menu?.SetLanguageCode(data.languageCode));
        if (State == SaveLoadState.Loading)
            State = SaveLoadState.Loaded;
    }

    /// <summary>
    /// Reads the file or makes start data, then fills the blackboard. Failing before a record is adopted ends in
    /// <see cref="SaveLoadState.LoadFailed"/>; failing after it only logs, since the record itself is sound.
    /// </summary>
    bool Load()
    {
        try
        {
            LoadSaveDataFromDisk();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            if (saveData is null)
            {
                Fail(e);
                return false;
            }
        }
        Neighbour("blackboard", LoadBlackboardDataFromSaveDataAndApply);
        return true;
    }

    void Fail(Exception error)
    {
        State = SaveLoadState.LoadFailed;
        LoadFailure = SaveLoadFailure.FromError(error);
        if (started)
            LoadFailed?.Invoke(LoadFailure);
    }

    /// <summary>
    /// The load runs as the scene wakes, before every listener of the scene has woken to subscribe; a failure found
    /// then is told once they all have.
    /// </summary>
    protected override void Start()
    {
        started = true;
        if (LoadFailure is { } failure)
            LoadFailed?.Invoke(failure);
    }

    /// <summary>Adopts the migrated record and stores its language for the menu.</summary>
    public void LoadSaveDataFromDisk()
    {
        saveData = LoadSaveDataFromDiskStatic();
        Preferences.SetInt(LanguageCodeKey, saveData.languageCode);
        Preferences.Save();
    }

    /// <summary>The record of the save file, or start data for a new player, migrated to the current version.</summary>
    public static VornixSaveData LoadSaveDataFromDiskStatic()
    {
        var data = SaveFileUtil.DeserializeSaveData(SaveDataPath) ?? SaveFileUtil.MakeStartSaveData();
        SaveDataMigration.Migrate(data);
        PrintChoiceTagValueDict(data);
        return data;
    }

    public static void IncreaseSaveDataVersion(VornixSaveData data) => data.version++;

    public static void PrintChoiceTagValueDict(VornixSaveData? loadedSaveData)
    {
        if (loadedSaveData is null)
            Log.Error("loadedSaveData is null!");
        else if (loadedSaveData.menu?.profileEntrySnapshotSet is null)
            Log.Error("loadedSaveData.menu is null!");
    }

    /// <summary>
    /// The position at which the story resumes: the start of an unfinished store shift, else the last position,
    /// else a new empty one. Never null.
    /// </summary>
    public static DialogTreeStacktrace GetLastStacktrace()
    {
        var data = Instance?.saveData;
        if (data?.lastStoreStartStacktrace is { HasPosition: true } storeStart && !data.lastStoreFailureConfirmed)
            return storeStart;
        if (data?.lastStacktrace is { HasPosition: true } last)
            return last;
        return new DialogTreeStacktrace();
    }

    /// <summary>Reserved for the error reporter's recovery button; no recovery code is offered yet.</summary>
    public void EnterRecoveryCode() => Log.Warning("Recovery codes are not offered.", this);

    /// <summary>Reserved for the error reporter's save-incident upload; it has nothing to do yet.</summary>
    public void ProcessCriticalLoadError() => Log.Warning("Critical load errors have no handling of their own.", this);

    /// <summary>Asks a neighbouring subsystem for something; its failure is logged and does not stop the caller.</summary>
    void Neighbour(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Save manager: {what} failed: {e.Message}", this);
        }
    }
}
