using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Game.Settings;

/// <summary>
/// The deployment's addresses, identifiers and passwords: read once from the settings file beside the program, each
/// overridden by an environment variable of its key with <see cref="EnvironmentPrefix"/> before it. A value that
/// neither gives is empty, and whoever needs it says that it is not set up.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "vornix.settings.json";
    public const string EnvironmentPrefix = "VORNIX_";

    static GameSettings? current;

    readonly Dictionary<string, string> values;

    GameSettings(Dictionary<string, string> values) => this.values = values;

    /// <summary>The settings of this run, read on first use from the program's folder and the process environment.</summary>
    public static GameSettings Current
    {
        get => current ??= Load(AppContext.BaseDirectory, Environment.GetEnvironmentVariable);
        set => current = value;
    }

    /// <summary>Settings with the given values and every other key empty; for tests and tools.</summary>
    public static GameSettings With(IReadOnlyDictionary<string, string>? given = null)
    {
        var values = SettingKeys.All.ToDictionary(k => k, _ => "", StringComparer.Ordinal);
        foreach (var (key, value) in given ?? new Dictionary<string, string>())
            values[key] = value;
        return new GameSettings(values);
    }

    /// <summary>
    /// Reads the file in the folder, then lets the environment override each key. A missing file leaves the keys
    /// empty; a damaged one is logged and ignored, so that the game still starts without the services.
    /// </summary>
    public static GameSettings Load(string folder, Func<string, string?> environment)
    {
        var fromFile = ReadFile(Path.Combine(folder, FileName));
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in SettingKeys.All)
            values[key] = environment(EnvironmentPrefix + key) ?? fromFile.GetValueOrDefault(key) ?? "";
        return new GameSettings(values);
    }

    static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(path)) ?? [];
            var known = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in read)
            {
                if (!SettingKeys.All.Contains(key))
                    Log.Warning($"{FileName}: unknown setting '{key}' is ignored.");
                else if (value.ValueKind != JsonValueKind.String)
                    Log.Warning($"{FileName}: the setting '{key}' is not a text and is ignored.");
                else
                    known[key] = value.GetString()!;
            }
            return known;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be read; every setting stays empty: {e.Message}");
            return [];
        }
    }

    /// <summary>The value of a key; empty when it is not set.</summary>
    public string this[string key] => values.TryGetValue(key, out var value) ? value : "";

    public bool IsSet(string key) => this[key].Length > 0;

    public string DatabaseUrl => this[SettingKeys.DatabaseUrl];
    public string SignInUrl => this[SettingKeys.SignInUrl];
    public string SignInApiKey => this[SettingKeys.SignInApiKey];
    public string EditorSignInEmailDomain => this[SettingKeys.EditorSignInEmailDomain];
    public string EditorSignInPassword => this[SettingKeys.EditorSignInPassword];
    public string CloudFolder => this[SettingKeys.CloudFolder];
    public string PlayerSignInEmail => this[SettingKeys.PlayerSignInEmail];
    public string PlayerSignInPassword => this[SettingKeys.PlayerSignInPassword];
    public string MemberApiUrl => this[SettingKeys.MemberApiUrl];
    public string DocumentDatabaseRoot => this[SettingKeys.DocumentDatabaseRoot];
    public string CorruptSaveReportUrl => this[SettingKeys.CorruptSaveReportUrl];
    public string RemoteLogEndpoint => this[SettingKeys.RemoteLogEndpoint];
    public string SupportMailAddress => this[SettingKeys.SupportMailAddress];
    public string TermsOfServiceUrl => this[SettingKeys.TermsOfServiceUrl];
    public string PrivacyPolicyUrl => this[SettingKeys.PrivacyPolicyUrl];
    public string CommunityUrl => this[SettingKeys.CommunityUrl];
    public string OriginalComicUrl => this[SettingKeys.OriginalComicUrl];
    public string CompanionAppUrl => this[SettingKeys.CompanionAppUrl];
    public string StoreReviewUrl => this[SettingKeys.StoreReviewUrl];
    public string GameServicesAppUrl => this[SettingKeys.GameServicesAppUrl];
    public string FreeGemAdPlacementId => this[SettingKeys.FreeGemAdPlacementId];

    /// <summary>The time servers' host names; none when the setting is empty.</summary>
    public IReadOnlyList<string> TimeServers =>
        this[SettingKeys.TimeServers].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The mail address as a link that opens the mail program; empty when the address is not set.</summary>
    public string SupportMailLink => SupportMailAddress.Length > 0 ? "mailto:" + SupportMailAddress : "";
}
