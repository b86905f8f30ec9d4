using System.ComponentModel;
using System.Diagnostics;
using Vornix.Engine;

namespace Vornix.Desktop;

/// <summary>Opens web and mail addresses with the system's own opener, never through a shell.</summary>
public static class UrlLauncher
{
    static readonly string[] allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>How the address would be opened, or null when it is not an http, https or mailto address.</summary>
    public static ProcessStartInfo? StartInfo(string url, OperatingSystemKind system)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !allowedSchemes.Contains(uri.Scheme))
            return null;
        var opener = system switch
        {
            OperatingSystemKind.Windows => "explorer",
            OperatingSystemKind.MacOS => "open",
            _ => "xdg-open",
        };
        // One argument, no shell: nothing in the address can become a command.
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    public static void Open(string url)
    {
        if (StartInfo(url, OperatingSystemKind.Current) is not { } info)
        {
            Log.Warning($"Not opening '{url}': only http, https and mailto addresses are opened.");
            return;
        }
        try
        {
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}' with {info.FileName}: {e.Message}");
        }
    }
}
