namespace Vornix.Game.DevTools.Web;

/// <summary>The sign-in services a member account can come from.</summary>
public enum OAuth2Provider
{
    GOOGLE = 0,
    KAKAO = 1,
    LINE = 2,
    GUEST = 3,
    APPLE = 4,
    GOOGLE_OAUTH_PLAYGROUND = 5,
}
