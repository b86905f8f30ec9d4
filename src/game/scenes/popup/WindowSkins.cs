using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The three window skins of the popup, in the order of their values.</summary>
public static class WindowSkins
{
    /// <summary>A cream card, the title in ink over a short coral rule; its buttons are ink.</summary>
    public static readonly WindowLook Normal = new() { Card = Theme.Cream, Title = Theme.Ink, Rule = Theme.Coral };

    /// <summary>A white card in an ink outline under a sun-yellow title band; its buttons are cream, outlined.</summary>
    public static readonly WindowLook Classic = new()
    {
        Card = Theme.White,
        Outline = Theme.Ink,
        Band = Theme.Sun,
        BandEdge = Theme.Ink,
        Title = Theme.Ink,
    };

    /// <summary>A cream card under a coral header with the title in white; its buttons are teal.</summary>
    public static readonly WindowLook Vibrant = new() { Card = Theme.Cream, Band = Theme.Coral, Title = Theme.White };

    public static WindowLook Of(WindowSkin skin) => skin switch
    {
        WindowSkin.Normal => Normal,
        WindowSkin.Classic => Classic,
        WindowSkin.Vibrant => Vibrant,
        _ => throw new ArgumentOutOfRangeException(nameof(skin), skin, null),
    };

    public static IReadOnlyList<WindowSkin> All { get; } = [WindowSkin.Normal, WindowSkin.Classic, WindowSkin.Vibrant];
}
