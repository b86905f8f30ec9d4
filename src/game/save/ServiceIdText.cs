using System.Globalization;

namespace Vornix.Game.Save;

/// <summary>The player number as the player sees it: three zero-padded groups of millions, thousands and units.</summary>
public static class ServiceIdText
{
    const int Thousand = 1000;
    const int Million = Thousand * Thousand;

    public static string Format(int playerNumber) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D3}-{1:D3}-{2:D3}",
            playerNumber / Million, playerNumber / Thousand % Thousand, playerNumber % Thousand);
}
