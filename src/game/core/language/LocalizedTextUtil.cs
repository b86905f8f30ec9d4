namespace Vornix.Game.Core;

/// <summary>The short way to a player-visible text: what every screen calls to resolve a text reference.</summary>
public static class LocalizedTextUtil
{
    public static string Localized(string strRef) => FontManager.ToLocalizedCurrent(strRef);

    public static string Localized(string strRef, params object?[] args) => FontManager.ToLocalizedCurrent(strRef, args);
}
