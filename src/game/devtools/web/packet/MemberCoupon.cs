namespace Vornix.Game.DevTools.Web.Packet;

/// <summary>A coupon held by a member.</summary>
public sealed class MemberCoupon
{
    public int id { get; set; }
    public string createdAt { get; set; } = "";
}
