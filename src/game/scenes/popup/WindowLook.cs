using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// The colours of one window skin of the popup: the card, its outline, the band behind the title (none for a title
/// on the card itself), and the texts.
/// </summary>
public sealed record WindowLook
{
    public required Color Card { get; init; }
    public Color? Outline { get; init; }
    public Color? Band { get; init; }
    public required Color Title { get; init; }
    public Color Message { get; init; } = Theme.Ink;

    /// <summary>A short rule under a title that has no band.</summary>
    public Color? Rule { get; init; }

    /// <summary>A line between the band and the body.</summary>
    public Color? BandEdge { get; init; }
}
