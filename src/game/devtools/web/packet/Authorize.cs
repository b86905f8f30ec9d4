namespace Vornix.Game.DevTools.Web.Packet;

/// <summary>A sign-in request of the member service; the program never sends one, the sign-in lives elsewhere.</summary>
public sealed class Authorize
{
    public string authCode { get; set; } = "";
    public string provider { get; set; } = "";
    public string messageToken { get; set; } = "";
    public string fromMemberOauthId { get; set; } = "";
    public string deviceId { get; set; } = "";
    public string nickname { get; set; } = "";
    public string redirectUri { get; set; } = "";
}
