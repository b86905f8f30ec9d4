using Vornix.Engine;

namespace Vornix.Game.Save;

/// <summary>Writing the local file, copying it to the hosted database, pause and quit saves, and adopting a restored save.</summary>
public sealed partial class SaveLoadManager
{
    public const string NotLoadedMessage = "Writing to save file cannot be done since it is not loaded successfully at least once.";

    /// <summary>The longest a syncing save waits for the hosted database before the game goes on.</summary>
    public const float RemoteWriteTimeoutSeconds = 3;

    /// <summary>The record as JSON for developers, written beside the save under the editor stand-in.</summary>
    public const string SaveDataJsonFileName = "SaveData.json";

    readonly List<RemoteWait> remoteWaits = [];

    /// <summary>
    /// Writes the record, filled from the blackboard, and then, unless skipped, copies it to the hosted database.
    /// Does nothing before the first load or after the file was handed to the next load. A disk that refuses the
    /// write, or a database that fails or does not answer in time, is reported and logged; the task still ends
    /// normally, so that no scene change, language change or quit waits on it.
    /// </summary>
    public async Task<SaveOutcome> SaveAsync(bool skipRemoteSync)
    {
        if (State != SaveLoadState.Loaded || saveData is null)
            return SaveOutcome.Skipped;
        var outcome = WriteSaveData(fillFromBlackboard: true);
        if (outcome == SaveOutcome.Written && !skipRemoteSync)
            await SyncWithRemoteDatabase();
        return outcome;
    }

    /// <summary>Writes the live record to the save file, first taking the six flags from the blackboard when asked.</summary>
    public SaveOutcome WriteSaveData(bool fillFromBlackboard)
    {
        if (!loadedAtLeastOnce)
        {
            Log.Error(NotLoadedMessage, this);
            return SaveOutcome.Skipped;
        }
        if (State == SaveLoadState.HandedOver)
        {
            Log.Info("The save file is kept as written for the next load.", this);
            return SaveOutcome.Skipped;
        }
        if (saveData is not { } data)
            return SaveOutcome.Skipped;
        if (fillFromBlackboard && SaveNeighbours.ControllerBlackboard() is { } blackboard)
            FillSaveDataFromBlackboard(data, blackboard);
        try
        {
            SaveFileUtil.WriteSaveData(SaveDataPath, data);
            return SaveOutcome.Written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file could not be written; the previous one is kept: {e.Message}", this);
            LocalWriteFailed?.Invoke(e);
            return SaveOutcome.LocalWriteFailed;
        }
    }

    /// <summary>
    /// Sends the Base64 text of the record and its visited-node count to the hosted database, waiting at most
    /// <see cref="RemoteWriteTimeoutSeconds"/> of frame time. A failure is logged, never raised.
    /// </summary>
    public async Task SyncWithRemoteDatabase()
    {
        if (saveData is not { } data)
            return;
        var base64 = SaveFormats.SerializeSaveDataToBase64(data, out var json);
        if (Application.IsEditor)
            WriteJsonForDevelopers(json);
        if (SaveNeighbours.RemoteSaveSink is not { } sink)
            return;
        Task write;
        try
        {
            write = sink.RemoteWriteSaveData(base64, data.visitNodeUidSet?.Count ?? 0);
        }
        catch (Exception e)
        {
            Log.Warning($"The remote save could not be started: {e.Message}", this);
            return;
        }
        var wait = new RemoteWait(RemoteWriteTimeoutSeconds);
        remoteWaits.Add(wait);
        var first = await Task.WhenAny(write, wait.Done.Task);
        remoteWaits.Remove(wait);
        if (first != write)
        {
            Log.Warning($"The remote save did not answer within {RemoteWriteTimeoutSeconds} s; the game goes on without it.", this);
            _ = write.ContinueWith(LogLateFailure, TaskContinuationOptions.OnlyOnFaulted);
        }
        else if (write.IsFaulted || write.IsCanceled)
        {
            Log.Warning($"The remote save failed: {write.Exception?.GetBaseException().Message ?? "cancelled"}", this);
        }
    }

    /// <summary>
    /// Adopts a save restored from the hosted database or the saved-game service: writes it as it is, stores its
    /// language, and reloads the game from the splash scene. Nothing from the old record or the blackboard is
    /// written after it. A save file that could not be read is not written over, and an unusable record is refused.
    /// </summary>
    public async Task RestoreRemoteSaveDataAndGoToSplashAsync(VornixSaveData restored)
    {
        ArgumentNullException.ThrowIfNull(restored);
        if (State == SaveLoadState.LoadFailed)
        {
            Log.Error("A restored save is not written over a save file that could not be read.", this);
            return;
        }
        SaveDataUsability.ThrowIfUnusable(restored);
        State = SaveLoadState.Loaded;
        saveData = restored;
        if (WriteSaveData(fillFromBlackboard: false) != SaveOutcome.Written)
            return;
        Preferences.SetInt(LanguageCodeKey, restored.languageCode);
        Preferences.Save();
        HoldWritesUntilReload();
        if (SaveNeighbours.ConfigPopup is { } popup)
            await popup.GoToSplashSceneWithoutSavingAsync();
        else
            Log.Warning("No settings popup to reload the game; the restored save waits for the next start.", this);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveInBackground();
    }

    protected override void OnApplicationQuit() => SaveInBackground();

    protected override void Update()
    {
        if (remoteWaits.Count == 0)
            return;
        foreach (var wait in remoteWaits.ToArray())
            if ((wait.Remaining -= Time.UnscaledDelta) <= 0)
                wait.Done.TrySetResult();
    }

    async void SaveInBackground()
    {
        try
        {
            await SaveAsync(skipRemoteSync: false);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    /// <summary>A manager that goes stops waiting for the database, so that no caller waits on a dead clock.</summary>
    void EndRemoteWaits()
    {
        foreach (var wait in remoteWaits)
            wait.Done.TrySetResult();
        remoteWaits.Clear();
    }

    void WriteJsonForDevelopers(string json)
    {
        try
        {
            SafeFile.WriteAllText(Path.Combine(Application.PersistentDataPath, SaveDataJsonFileName), SaveFormats.Indent(json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{SaveDataJsonFileName} could not be written: {e.Message}", this);
        }
    }

    static void LogLateFailure(Task write) =>
        Log.Warning($"The remote save failed late: {write.Exception?.GetBaseException().Message}");

    /// <summary>One syncing save's wait for the database, counted down in frame time.</summary>
    sealed class RemoteWait(float seconds)
    {
        public float Remaining = seconds;
        public readonly TaskCompletionSource Done = new();
    }
}
