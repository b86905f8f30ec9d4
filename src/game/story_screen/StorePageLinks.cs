namespace Vornix.Game.StoryScreen;

/// <summary>
/// The store pages that pictures link to, as set for the release: on iOS the Android page of an app is swapped for
/// its iOS page.
/// </summary>
public sealed record StorePageLinks
{
    public string CompanionAndroid { get; init; } = "";
    public string CompanionIos { get; init; } = "";
    public string OtherAndroid { get; init; } = "";
    public string OtherIos { get; init; } = "";

    /// <summary>The iOS page of a known Android page; any other address unchanged.</summary>
    public string? ForIos(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return address;
        if (address == CompanionAndroid && CompanionIos.Length > 0)
            return CompanionIos;
        if (address == OtherAndroid && OtherIos.Length > 0)
            return OtherIos;
        return address;
    }
}
