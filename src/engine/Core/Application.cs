namespace Vornix.Engine;

/// <summary>The device the game believes it runs on; the desktop stands in for the phones.</summary>
public enum RuntimePlatform { Android, IPhonePlayer, Editor }

/// <summary>What the host offers the game beyond frames and input: the data folder, the system language, links, the clipboard.</summary>
public interface IHostServices
{
    /// <summary>The folder where saves and preferences live; it exists and can be written.</summary>
    string DataFolder { get; }

    RuntimePlatform Platform { get; }

    /// <summary>The user's language as a two-letter code such as "ko", "en" or "es".</summary>
    string SystemLanguage { get; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    void RequestQuit();

    /// <summary>Opens an address in the system's browser or mail program; the caller has checked the scheme.</summary>
    void OpenUrl(string url);

    string Clipboard { get; set; }

    /// <summary>Text input starts or stops, so that an input method can place its window near the field.</summary>
    void SetTextInput(bool active, Rect screenArea);
}

/// <summary>The running program: platform, data folder, language, quitting, links.</summary>
public static class Application
{
    static IHostServices? host;

    internal static void Attach(IHostServices services)
    {
        host = services;
        IsPlaying = true;
        IsQuitting = false;
    }

    internal static void Detach()
    {
        host = null;
        IsPlaying = false;
    }

    static IHostServices Host => host ?? throw new InvalidOperationException("The runtime has not started.");

    public static RuntimePlatform Platform => Host.Platform;

    /// <summary>True under the editor stand-in, where developer tools appear.</summary>
    public static bool IsEditor => host?.Platform == RuntimePlatform.Editor;

    /// <summary>True while the runtime runs frames; false in tools that only read content.</summary>
    public static bool IsPlaying { get; private set; }

    public static string PersistentDataPath => Host.DataFolder;

    public static string SystemLanguage => host?.SystemLanguage ?? "en";

    public static string Clipboard
    {
        get => host?.Clipboard ?? "";
        set { if (host is not null) host.Clipboard = value; }
    }

    /// <summary>The program's version, as the host reports it.</summary>
    public static string Version { get; set; } = "0.0.0";

    /// <summary>Seconds the screen may stay idle before it dims: −1 never, −2 the system's setting.</summary>
    public static int SleepTimeout { get; set; } = -2;

    public static void Quit() => host?.RequestQuit();

    /// <summary>Raised when the program begins to quit, before any component hears of it.</summary>
    public static event Action? Quitting;

    /// <summary>True from the moment the program begins to quit until a new run starts.</summary>
    public static bool IsQuitting { get; private set; }

    internal static void RaiseQuitting()
    {
        IsQuitting = true;
        Quitting?.Invoke();
    }

    public static void OpenUrl(string url) => host?.OpenUrl(url);

    internal static void SetTextInput(bool active, Rect area) => host?.SetTextInput(active, area);
}
