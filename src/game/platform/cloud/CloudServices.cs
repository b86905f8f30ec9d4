using Vornix.Engine;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The three hosted services of this run. With the database address, the sign-in address and the API key all set
/// they are the hosted service's REST forms (push stays embedded); otherwise they are the embedded stand-ins, kept in
/// the cloud folder, which need no set-up and no network. They live for the whole process, so that a reload of the
/// main scene finds the user that the first start signed in.
/// </summary>
public sealed class CloudServices(ICloudSignIn signIn, ICloudDatabase database, ICloudMessaging messaging, bool isHosted, string? unavailableReason = null)
{
    /// <summary>The embedded services' folder inside the data folder, unless a setting names another.</summary>
    public const string DefaultFolderName = "cloud";

    public const string DatabaseFolderName = "database";

    static CloudServices? current;

    /// <summary>The services of this run, made on first use from the settings and the data folder, and again if the data folder changes.</summary>
    public static CloudServices Current
    {
        get
        {
            var dataFolder = Application.PersistentDataPath;
            if (current is null || (current.DataFolder is { } made && made != dataFolder))
                current = FromSettings(GameSettings.Current, dataFolder);
            return current;
        }
        set => current = value;
    }

    /// <summary>The data folder the services were made for; null for services made by hand.</summary>
    public string? DataFolder { get; private init; }

    /// <summary>Forgets the services, so that the next use makes them afresh.</summary>
    public static void Reset() => current = null;

    public ICloudSignIn SignIn { get; } = signIn;
    public ICloudDatabase Database { get; } = database;
    public ICloudMessaging Messaging { get; } = messaging;

    /// <summary>True when the calls go to the hosted service over the network.</summary>
    public bool IsHosted { get; } = isHosted;

    /// <summary>Why the services cannot be used at all; null when they can.</summary>
    public string? UnavailableReason { get; } = unavailableReason;

    public static CloudServices FromSettings(GameSettings settings, string dataFolder)
    {
        var folder = settings.IsSet(SettingKeys.CloudFolder) ? settings.CloudFolder : Path.Combine(dataFolder, DefaultFolderName);
        var messaging = new FolderCloudMessaging(folder, dataFolder);
        string[] hostedKeys = [SettingKeys.DatabaseUrl, SettingKeys.SignInUrl, SettingKeys.SignInApiKey];
        var missing = hostedKeys.Where(k => !settings.IsSet(k)).ToArray();
        if (missing.Length == hostedKeys.Length)
            return Embedded(folder, messaging, dataFolder);
        if (missing.Length > 0)
        {
            Log.Warning($"The hosted services need {string.Join(", ", missing)} as well; nothing is sent anywhere and the cloud folder stands in.");
            return Embedded(folder, messaging, dataFolder);
        }
        foreach (var key in new[] { SettingKeys.DatabaseUrl, SettingKeys.SignInUrl })
            if (!CloudHttp.IsSafeAddress(settings[key]))
                return new CloudServices(new FolderCloudSignIn(folder), new FolderCloudDatabase(Path.Combine(folder, DatabaseFolderName)), messaging, isHosted: false,
                    $"{key} must be an https address without a query (plain http only to this machine)")
                { DataFolder = dataFolder };
        var signIn = new RestCloudSignIn(settings.SignInUrl, settings.SignInApiKey);
        return new CloudServices(signIn, new RestCloudDatabase(settings.DatabaseUrl, signIn), messaging, isHosted: true) { DataFolder = dataFolder };
    }

    static CloudServices Embedded(string folder, ICloudMessaging messaging, string dataFolder) =>
        new(new FolderCloudSignIn(folder), new FolderCloudDatabase(Path.Combine(folder, DatabaseFolderName)), messaging, isHosted: false) { DataFolder = dataFolder };
}
