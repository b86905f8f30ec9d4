using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>
/// The desktop's cloud plugin of the iPhone: the player's save is the Base64 text it was given, in a file of the
/// folder "ios-cloud" of the data folder. It answers in the next frame through the scene's callback handler, with
/// the plugin's result texts.
/// </summary>
public sealed class FolderIosCloud : IIosCloudPlugin
{
    public const string FolderName = "ios-cloud";
    const string Extension = ".txt";

    public static string Folder => Path.Combine(Application.PersistentDataPath, FolderName);

    public void saveToCloudPrivate(string playerID, string data, string loginErrorTitle, string loginErrorMessage, string confirmMessage)
    {
        string result;
        if (FileOf(playerID) is not { } path)
            result = loginErrorMessage;
        else
        {
            try
            {
                Directory.CreateDirectory(Folder);
                SafeFile.WriteAllText(path, data);
                result = PlatformIos.OkResult;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                result = e.Message;
            }
        }
        MainThread.Post(() => Deliver(handler => handler.OnIosSaveResult(result)));
    }

    /// <summary>Nothing stored answers as an empty save, which the game reads as no cloud data.</summary>
    public void loadFromCloudPrivate(string playerID, string loginErrorTitle, string loginErrorMessage, string confirmMessage)
    {
        string result;
        if (FileOf(playerID) is not { } path)
            result = PlatformCallbackHandler.ErrorPrefix + loginErrorMessage;
        else
        {
            try
            {
                result = File.Exists(path) ? File.ReadAllText(path) : "";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                result = PlatformCallbackHandler.ErrorPrefix + e.Message;
            }
        }
        MainThread.Post(() => Deliver(handler => handler.OnIosLoadResult(result)));
    }

    // The player's id becomes a file name, so only its letters, digits, dashes and underscores are kept.
    static string? FileOf(string playerID)
    {
        var name = new string([.. playerID.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')]);
        return name.Length == 0 ? null : Path.Combine(Folder, name + Extension);
    }

    static void Deliver(Action<PlatformCallbackHandler> message)
    {
        if (PlatformCallbackHandler.Instance is { } handler)
            message(handler);
        else
            Log.Warning("The cloud plugin's answer found no callback handler in the scene.");
    }
}
