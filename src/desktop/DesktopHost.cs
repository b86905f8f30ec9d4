using SDL;
using Vornix.Engine;

namespace Vornix.Desktop;

/// <summary>The desktop's side of the engine's host services: folders, language, links, clipboard and text input.</summary>
public sealed class DesktopHost(HostOptions options, string dataFolder, string language) : IHostServices
{
    SdlWindow? window;

    public string DataFolder { get; } = dataFolder;

    public RuntimePlatform Platform { get; } = options.Platform;

    public string SystemLanguage { get; } = language;

    /// <summary>Set when the game or the user asked to end; the loop stops after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The window that clipboard and text input need; until it opens they do nothing.</summary>
    public void Attach(SdlWindow? value) => window = value;

    public void RequestQuit() => QuitRequested = true;

    public void OpenUrl(string url) => UrlLauncher.Open(url);

    public string Clipboard
    {
        get => window is null ? "" : SDL3.SDL_GetClipboardText() ?? "";
        set
        {
            if (window is not null)
                SDL3.SDL_SetClipboardText(value);
        }
    }

    public void SetTextInput(bool active, Rect screenArea) => window?.SetTextInput(active, screenArea);
}
