/*
 * Carries one entry of User.badges as plain data: each text starts empty rather than null, and
 * startDt, endDt and createdAt stay strings that nothing here parses or checks.
 */
namespace Vornix.Game.DevTools.Web.Packet;

/// <summary>A badge a member has earned or can earn.</summary>
public sealed class Badge
{
    public string title { get; set; } = "";
    public string description { get; set; } = "";
    public string imageUrl { get; set; } = "";
    public string dimmedImageUrl { get; set; } = "";
    public string detailedImageUrl { get; set; } = "";
    public bool hasBadge { get; set; }
    public string startDt { get; set; } = "";
    public string endDt { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string noticeArticleUrl { get; set; } = "";
}
