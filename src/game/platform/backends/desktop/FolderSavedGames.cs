using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>
/// The desktop's saved-game service: each saved game is a data file and a metadata file in the folder "saved-games"
/// of the data folder. Answers come in the next frame, as the phone's service answers later.
/// </summary>
public sealed class FolderSavedGames : ISavedGameClient
{
    public const string FolderName = "saved-games";
    const string DataExtension = ".bin";
    const string MetadataExtension = ".json";

    public static string Folder => Path.Combine(Application.PersistentDataPath, FolderName);

    public void OpenWithAutomaticConflictResolution(string filename, Action<SavedGameStatus, SavedGameMetadata?> onOpened) => Answer(() =>
    {
        if (!IsPlainName(filename))
            return (SavedGameStatus.BadInputError, null);
        var path = MetadataPath(filename);
        if (!File.Exists(path))
            return (SavedGameStatus.Success, new SavedGameMetadata(filename, "", TimeSpan.Zero));
        var stored = JsonSerializer.Deserialize<StoredMetadata>(File.ReadAllText(path)) ?? new StoredMetadata("", 0);
        return (SavedGameStatus.Success, new SavedGameMetadata(filename, stored.Description, TimeSpan.FromSeconds(stored.PlayedSeconds)));
    }, onOpened);

    /// <summary>A saved game that was opened but never written reads as no bytes.</summary>
    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> onRead) => Answer(() =>
    {
        if (!IsPlainName(game.Filename))
            return (SavedGameStatus.BadInputError, null);
        var path = DataPath(game.Filename);
        return (SavedGameStatus.Success, File.Exists(path) ? File.ReadAllBytes(path) : []);
    }, onRead);

    public void CommitUpdate(SavedGameMetadata game, string description, TimeSpan played, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> onWritten) => Answer(() =>
    {
        if (!IsPlainName(game.Filename))
            return (SavedGameStatus.BadInputError, null);
        Directory.CreateDirectory(Folder);
        SafeFile.WriteAllBytes(DataPath(game.Filename), data);
        SafeFile.WriteAllText(MetadataPath(game.Filename), JsonSerializer.Serialize(new StoredMetadata(description, played.TotalSeconds)));
        return (SavedGameStatus.Success, game with { Description = description, TotalTimePlayed = played });
    }, onWritten);

    const string NothingToPick = "No saved game is stored on this device.";

    /// <summary>There is no picker on the desktop: the first stored saved game counts as picked, none as a closed picker.</summary>
    public void ShowSelectSavedGameUI(string title, int maxDisplayed, bool showCreate, bool showDelete, Action<SavedGameStatus, SavedGameMetadata?> onSelected) => Answer(() =>
    {
        var first = Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, "*" + DataExtension).Order().FirstOrDefault() : null;
        if (first is null)
        {
            // A phone would show its empty list; here the player is told, so the button is not left doing nothing.
            PlatformInterface.ShortMessage?.Show(NothingToPick, false);
            return (SavedGameStatus.UserClosedUI, null);
        }
        return (SavedGameStatus.Success, new SavedGameMetadata(Path.GetFileNameWithoutExtension(first), "", TimeSpan.Zero));
    }, onSelected);

    static string DataPath(string filename) => Path.Combine(Folder, filename + DataExtension);

    static string MetadataPath(string filename) => Path.Combine(Folder, filename + MetadataExtension);

    // The name becomes a file name, so nothing in it may lead out of the folder.
    static bool IsPlainName(string filename) =>
        filename.Length > 0 && filename.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !filename.Contains("..") && filename.Trim('.').Length > 0;

    static void Answer<T>(Func<(SavedGameStatus, T?)> work, Action<SavedGameStatus, T?> callback) where T : class
    {
        (SavedGameStatus Status, T? Value) answer;
        try
        {
            answer = work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The saved-game folder could not be used: {e.Message}");
            answer = (SavedGameStatus.InternalError, null);
        }
        MainThread.Post(() => callback(answer.Status, answer.Value));
    }

    sealed record StoredMetadata(string Description, double PlayedSeconds);
}
