using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// Opens addresses that leave the game. Only web and mail addresses are opened: a picture's address can come from a
/// save file, so nothing else may reach the system's opener.
/// </summary>
public static class ExternalAddress
{
    static readonly string[] allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static bool IsAllowed(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && allowedSchemes.Contains(uri.Scheme);

    /// <summary>Opens the address when it is http, https or mailto; anything else is refused with a warning.</summary>
    public static bool TryOpen(string? address)
    {
        if (!IsAllowed(address))
        {
            Log.Warning($"Not opening '{address}': only http, https and mailto addresses leave the game.");
            return false;
        }
        Application.OpenUrl(new Uri(address!).AbsoluteUri);
        return true;
    }
}
