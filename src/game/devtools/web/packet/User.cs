namespace Vornix.Game.DevTools.Web.Packet;

/// <summary>The member record that the service returns after an answer, kept as JSON under "userJson".</summary>
public sealed class User
{
    public int id { get; set; }
    public string accessToken { get; set; } = "";
    public string provider { get; set; } = "";
    public string nickname { get; set; } = "";
    public string profileUrl { get; set; } = "";
    public int privacy { get; set; }
    public int likes { get; set; }
    public bool agreement { get; set; }
    public Badge[] badges { get; set; } = [];
    public MemberCoupon[] memberCoupons { get; set; } = [];
    public string oauthId { get; set; } = "";
    public string messageToken { get; set; } = "";
}
