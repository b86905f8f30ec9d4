using Vornix.Engine;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>Holds the marks of a deck's progress, one per card; the deck's controller lights them.</summary>
public sealed class QuizProgression : Component
{
    public required IReadOnlyList<Image> images { get; init; }

    public IReadOnlyList<Image> Images => images;
}
