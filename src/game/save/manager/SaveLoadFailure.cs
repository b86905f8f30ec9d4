namespace Vornix.Game.Save;

/// <summary>Why the start-up load failed: the code the load-failed popup shows, the reason in words, and the error.</summary>
public sealed record SaveLoadFailure(int Code, string Reason, Exception Error)
{
    /// <summary>The load-failed popup's code for a save file that exists but cannot be used.</summary>
    public const int SaveFileUnusableCode = 1234567;

    public static SaveLoadFailure FromError(Exception error) => new(SaveFileUnusableCode, Describe(error), error);

    static string Describe(Exception error) => error switch
    {
        UnusableSaveDataException unusable => $"The save file was read but cannot be used: {unusable.Message}",
        IOException or UnauthorizedAccessException => $"The save file exists but cannot be opened: {error.Message}",
        _ => $"The save file is damaged and cannot be read: {error.Message}",
    };
}
