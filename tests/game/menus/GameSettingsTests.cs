/*
 * Checks how game settings are put together from a JSON file and from environment variables. The
 * constructor makes a temporary folder and subscribes a list to the log; Load writes the file into
 * that folder and passes GameSettings.Load a lookup over made-up variables, so a test decides both
 * sources. xUnit builds a new instance for every test case and disposes it afterwards, so neither
 * folder nor log entries carry over.
 */
using Vornix.Engine;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.Menus;

public sealed class GameSettingsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-settings-" + Guid.NewGuid().ToString("N"));
    readonly List<LogEntry> logged = [];
    readonly IDisposable subscription;

    public GameSettingsTests()
    {
        Directory.CreateDirectory(folder);
        subscription = Log.Subscribe(logged.Add);
    }

    public void Dispose()
    {
        subscription.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    GameSettings Load(string? file, params (string Key, string Value)[] environment)
    {
        // A null file writes nothing, so the loader meets a folder without a settings file.
        if (file is not null)
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), file);
        // A name that was not given looks up as null, while one given as "" stays "". The override
        // cases depend on that difference.
        var variables = environment.ToDictionary(e => GameSettings.EnvironmentPrefix + e.Key, e => e.Value);
        return GameSettings.Load(folder, name => variables.GetValueOrDefault(name));
    }

    [Fact]
    public void The_file_beside_the_program_lists_every_setting_and_leaves_each_empty()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, GameSettings.FileName);
        var keys = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(shipped))!;

        // A key added to SettingKeys.All must be added to the shipped file too, and the reverse,
        // or this fails.
        Assert.Equal(SettingKeys.All, keys.Keys);
        Assert.All(keys.Values, Assert.Empty);
    }

    /// <summary>
    /// A variable that is set wins even when it is empty: file address a with variable "" gives "",
    /// not a.
    /// </summary>
    [Theory]
    [InlineData(null, null, "")]
    [InlineData("""{ "COMMUNITY_URL": "https://example.org/a" }""", null, "https://example.org/a")]
    [InlineData("""{ "COMMUNITY_URL": "https://example.org/a" }""", "https://example.org/b", "https://example.org/b")]
    [InlineData(null, "https://example.org/b", "https://example.org/b")]
    [InlineData("""{ "COMMUNITY_URL": "https://example.org/a" }""", "", "")]
    public void The_environment_overrides_the_file_key_by_key(string? file, string? variable, string expected)
    {
        var settings = variable is null ? Load(file) : Load(file, (SettingKeys.CommunityUrl, variable));

        Assert.Equal(expected, settings.CommunityUrl);
        Assert.Equal("", settings.DatabaseUrl);
    }

    [Theory]
    [InlineData("{ not json", LogLevel.Error, "could not be read")]
    [InlineData("""{ "COMMUNITY": "https://example.org" }""", LogLevel.Warning, "unknown setting 'COMMUNITY'")]
    [InlineData("""{ "COMMUNITY_URL": 7 }""", LogLevel.Warning, "is not a text")]
    public void A_damaged_or_mistaken_file_is_reported_and_leaves_the_settings_empty(string file, LogLevel level, string message)
    {
        var settings = Load(file);

        Assert.Equal("", settings.CommunityUrl);
        Assert.Contains(logged, e => e.Level == level && e.Message.Contains(message));
    }

    [Fact]
    public void Lists_and_mail_links_are_read_from_their_texts()
    {
        // The spaces around the names and the empty entries after the last commas must be dropped,
        // leaving two servers.
        var settings = Load("""{ "TIME_SERVERS": " a.example , b.example,,", "SUPPORT_MAIL_ADDRESS": "help@example.org" }""");

        Assert.Equal(["a.example", "b.example"], settings.TimeServers);
        Assert.Equal("mailto:help@example.org", settings.SupportMailLink);
        // Without an address the link is empty, not a bare "mailto:".
        Assert.Equal("", GameSettings.With().SupportMailLink);
    }
}
