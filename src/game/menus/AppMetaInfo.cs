using System.Globalization;
using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>
/// The version data that the content build writes: the build's number and start, and the build numbers of the two
/// phone stores. The menu and the configuration popup show it as one line.
/// </summary>
public sealed class AppMetaInfo
{
    /// <summary>The address the content build gives the asset.</summary>
    public const string AssetAddress = "App Meta Info";

    const string Unknown = "UNKNOWN";

    public string BuildNumber { get; set; } = "";

    /// <summary>As the build wrote it.</summary>
    public string BuildStartDateTime { get; set; } = "";

    public int AndroidBundleVersionCode { get; set; }

    public string IosBuildNumber { get; set; } = "";

    /// <summary>Kept for the servers' tools; the game does not read it.</summary>
    public string ApiServerUrl { get; set; } = "";

    /// <summary>Kept for the servers' tools; the game does not read it.</summary>
    public string[] EditorApiServerUrlList { get; set; } = [];

    /// <summary>The asset as last loaded by <see cref="LoadAsync"/>; none before, or when the content has none.</summary>
    public static AppMetaInfo? Loaded { get; private set; }

    /// <summary>
    /// Loads the asset through the store and keeps it in <see cref="Loaded"/>, for the texts that are asked for at
    /// once. Without the asset the result is none and the texts say the build is unknown.
    /// </summary>
    public static async Task<AppMetaInfo?> LoadAsync()
    {
        var handle = Assets.LoadAsync<AppMetaInfo>(AssetAddress);
        try
        {
            Loaded = await handle.Task;
        }
        catch (Exception e)
        {
            Log.Warning($"The version data '{AssetAddress}' could not be loaded: {e.Message}");
            Loaded = null;
        }
        return Loaded;
    }

    /// <summary>"v" version "#" build number, the build's start and, in brackets, the store build of this platform.</summary>
    public string GetInfoString() =>
        $"v{Application.Version}#{BuildNumber} {BuildStartDateTime} [{StoreBuild(CurrentPlatform)}]";

    /// <summary>The loaded asset's <see cref="GetInfoString"/>, or the version with the build unknown.</summary>
    public static string GetAppMetaInfoString() => Loaded?.GetInfoString() ?? $"v{Application.Version} [{Unknown}]";

    /// <summary>Each phone shows its own store's build; elsewhere both stand side by side.</summary>
    string StoreBuild(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.IPhonePlayer => IosBuildNumber,
        RuntimePlatform.Android => AndroidBundleVersionCode.ToString(CultureInfo.InvariantCulture),
        _ => string.Format(CultureInfo.InvariantCulture, "{0},{1}", IosBuildNumber, AndroidBundleVersionCode),
    };

    // Tools read content without a running host; they count as the editor.
    static RuntimePlatform CurrentPlatform => Application.IsPlaying ? Application.Platform : RuntimePlatform.Editor;
}
