using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>
/// Opens an address of the deployment's settings in the system's browser or mail program. Only web and mail
/// addresses leave the game; an empty one tells the player that the link is not set up.
/// </summary>
public static class OutsideLink
{
    public const string NotSetUpKey = "\\이 링크는 아직 설정되지 않았습니다.";

    static readonly string[] allowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Opens the address; true when it was handed to the system.</summary>
    public static bool Open(string url, ShortMessage? toast)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            toast?.Show(LocalizedTextUtil.Localized(NotSetUpKey), ShortMessage.MessageType.Normal);
            return false;
        }
        if (!IsAllowed(url))
        {
            Log.Error($"The link '{url}' is not a web or mail address and is not opened.");
            toast?.Show(LocalizedTextUtil.Localized(NotSetUpKey), ShortMessage.MessageType.Error);
            return false;
        }
        Application.OpenUrl(url);
        return true;
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) && allowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);
}
