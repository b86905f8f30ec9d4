namespace Vornix.Game.Settings;

/// <summary>
/// The names of every address, identifier and password that differs between deployments. Each is a key of the
/// settings file and, with <see cref="GameSettings.EnvironmentPrefix"/> before it, of the environment.
/// </summary>
public static class SettingKeys
{
    /// <summary>Root address of the hosted database that keeps the copies of the save.</summary>
    public const string DatabaseUrl = "DATABASE_URL";

    /// <summary>Address of the hosted sign-in service.</summary>
    public const string SignInUrl = "SIGN_IN_URL";

    public const string SignInApiKey = "SIGN_IN_API_KEY";

    /// <summary>The e-mail domain and password with which a developer build signs in to the hosted services.</summary>
    public const string EditorSignInEmailDomain = "EDITOR_SIGN_IN_EMAIL_DOMAIN";

    public const string EditorSignInPassword = "EDITOR_SIGN_IN_PASSWORD";

    /// <summary>Base address of the member web API.</summary>
    public const string MemberApiUrl = "MEMBER_API_URL";

    /// <summary>The documents root of the hosted document database's REST interface, where the uploads go.</summary>
    public const string DocumentDatabaseRoot = "DOCUMENT_DATABASE_ROOT";

    /// <summary>Base address of the JSON database that receives reports of saves that could not be read.</summary>
    public const string CorruptSaveReportUrl = "CORRUPT_SAVE_REPORT_URL";

    /// <summary>Input endpoint of the remote log service, access token included.</summary>
    public const string RemoteLogEndpoint = "REMOTE_LOG_ENDPOINT";

    /// <summary>The mail address that problem reports go to.</summary>
    public const string SupportMailAddress = "SUPPORT_MAIL_ADDRESS";

    public const string TermsOfServiceUrl = "TERMS_OF_SERVICE_URL";
    public const string PrivacyPolicyUrl = "PRIVACY_POLICY_URL";
    public const string CommunityUrl = "COMMUNITY_URL";

    /// <summary>The page of the comic that the story is based on.</summary>
    public const string OriginalComicUrl = "ORIGINAL_COMIC_URL";

    /// <summary>The companion app's page in the platform's app store.</summary>
    public const string CompanionAppUrl = "COMPANION_APP_URL";

    /// <summary>The game's own page in the app store, where players leave reviews.</summary>
    public const string StoreReviewUrl = "STORE_REVIEW_URL";

    /// <summary>The app-store page of the platform's game-services app, offered when that app is out of date.</summary>
    public const string GameServicesAppUrl = "GAME_SERVICES_APP_URL";

    /// <summary>Host names of the network-time servers, separated by commas.</summary>
    public const string TimeServers = "TIME_SERVERS";

    /// <summary>The ad network's placement of the rewarded video for free gems.</summary>
    public const string FreeGemAdPlacementId = "FREE_GEM_AD_PLACEMENT_ID";

    /// <summary>The ad network's test placement of rewarded video, and its test devices (comma-separated).</summary>
    public const string AdTestPlacementId = "AD_TEST_PLACEMENT_ID";
    public const string AdTestDeviceIds = "AD_TEST_DEVICE_IDS";

    /// <summary>Every key, in the order the settings file lists them.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        DatabaseUrl, SignInUrl, SignInApiKey, EditorSignInEmailDomain, EditorSignInPassword, MemberApiUrl,
        DocumentDatabaseRoot, CorruptSaveReportUrl, RemoteLogEndpoint, SupportMailAddress, TermsOfServiceUrl,
        PrivacyPolicyUrl, CommunityUrl, OriginalComicUrl, CompanionAppUrl, StoreReviewUrl, GameServicesAppUrl,
        TimeServers, FreeGemAdPlacementId, AdTestPlacementId, AdTestDeviceIds,
    ];
}
