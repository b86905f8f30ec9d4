using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>The account and version texts: the player's service id, the version line and the game-services name.</summary>
public sealed partial class Menu
{
    public const string UnknownServiceId = "XXX-XXX-XXX";
    public const string UnknownUserId = "ID: XXX-XXX-XXX-XXX";
    public const string MissingSaveManagerText = "*** ERROR ***";
    public const string NoName = "<>";

    /// <summary>Marks the version line of a save that has the developer mode on.</summary>
    const string AdminSuffix = "/ADM";

    public void UpdateServiceText()
    {
        if (appMetaInfoText is not null)
            appMetaInfoText.Text = GetAppMetaInfo();
        if (userPseudoIdText is not null)
            userPseudoIdText.Text = GetUserId();
        if (socialText is not null)
            socialText.Text = GetSocialName();
    }

    public static string ConvertToServiceId(int id) => ServiceIdText.Format(id);

    public static string ServiceId => Manager is { saveData: not null } manager ? ConvertToServiceId(manager.UserPseudoId) : UnknownServiceId;

    public static string GetUserId() =>
        Manager is { saveData: not null } manager
            ? string.Format(CultureInfo.InvariantCulture, "ID: {0}-{1:D3}", ServiceId, manager.LastConsumedServiceIndex)
            : UnknownUserId;

    /// <summary>The version line; it needs the save manager, whose developer flag it shows.</summary>
    public static string GetAppMetaInfo()
    {
        if (Manager is not { } manager)
            return MissingSaveManagerText;
        var text = AppMetaInfo.GetAppMetaInfoString();
        return manager.CheatMode ? text + AdminSuffix : text;
    }

    public static string GetSocialName() => MenuNeighbours.SocialUserName() is { Length: > 0 } name ? name : NoName;

    public static string GetDiagnosticIdText() =>
        GetSocialName() + " / " + (MenuNeighbours.CloudUserId() is { Length: > 0 } id ? id : NoName);
}
