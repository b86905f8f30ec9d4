using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The scene object to which the iPhone's cloud plugin sends its answers; it hands them to the back end.</summary>
public sealed class PlatformCallbackHandler : Component
{
    /// <summary>How a failed load answer begins; the rest is the plugin's description of the failure.</summary>
    public const string ErrorPrefix = "*****ERROR***** ";

    public static PlatformCallbackHandler? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void OnIosSaveResult(string? result)
    {
        Log.Info(string.Format("PlatformCallbackHandler.OnIosSaveResult: {0}", result ?? "(null)"));
        Platform.instance.OnCloudSaveResult(result ?? "");
    }

    /// <summary>An error answer goes on unchanged and without data; anything else is the save as Base64 text.</summary>
    public void OnIosLoadResult(string? result)
    {
        result ??= "";
        if (result.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            Platform.instance.OnCloudLoadResult(result, null);
            return;
        }
        Log.Info(string.Format("PlatformCallbackHandler.OnIosLoadResult: {0}", result));
        byte[]? data;
        try
        {
            data = Convert.FromBase64String(result);
        }
        catch (FormatException)
        {
            data = null;
        }
        Platform.instance.OnCloudLoadResult(PlatformIos.OkResult, data);
    }
}
