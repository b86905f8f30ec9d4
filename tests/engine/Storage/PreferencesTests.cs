/*
 * Checks that the preference store falls back to defaults on an unreadable file, and that saved
 * values come back from a file only its owner may read. Preferences is static, so each test loads
 * it from a temporary folder of its own, and Dispose unloads it before deleting that folder.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of the theory gets a fresh
    /// folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vornix-prefs-").FullName;

    public void Dispose()
    {
        Preferences.Unload();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The rows are text that is no JSON, JSON that is not an object, a repeated key and an object
    /// cut short.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"LanguageCode\": 2, \"LanguageCode\": 1}")]
    [InlineData("{\"LanguageCode\": 2")]
    public void A_damaged_file_gives_the_defaults_and_a_warning(string content)
    {
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), content);
        var logged = new List<LogEntry>();
        using (Log.Subscribe(logged.Add))
            Preferences.Load(folder);

        // The files hold 1 or 2 at most, so -1 can only be the caller's default.
        Assert.Equal(-1, Preferences.GetInt("LanguageCode", -1));
        Assert.Contains(logged, e => e.Level == LogLevel.Warning && e.Message.Contains(Preferences.FileName));
    }

    [Fact]
    public void A_saved_store_reads_back_and_only_its_owner_may_read_it()
    {
        // A temporary that a crashed write left behind, readable by everyone.
        var stale = Path.Combine(folder, $".{Preferences.FileName}.{Environment.ProcessId}.tmp");
        File.WriteAllText(stale, "{}");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(stale, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Preferences.Load(folder);
        Preferences.SetInt("LanguageCode", 2);
        Preferences.SetString("AsyncLoadSceneName", "Dialog");
        Preferences.Save();

        // Loads again so that the values compared below come from the file and not from memory.
        Preferences.Load(folder);

        Assert.Equal((2, "Dialog"), (Preferences.GetInt("LanguageCode"), Preferences.GetString("AsyncLoadSceneName")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, Preferences.FileName)));
        // The leftover had the name of this process's own temporary; it must neither survive the
        // save nor pass its wider permissions on to the stored file.
        Assert.False(File.Exists(stale));
    }
}
