using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Moves a rectangle to the mirrored side of its anchor for the side an element stands on.</summary>
public sealed class HorizontalXNegation : Component
{
    int activeSide;

    public required RectTransform RectTransform { get; init; }

    /// <summary>The layout was drawn for the other side, so every placement is mirrored once more.</summary>
    public bool DefaultNegation { get; init; }

    public int ActiveSide
    {
        get => activeSide;
        set
        {
            activeSide = value;
            var position = RectTransform.AnchoredPosition;
            var x = value == HorizontalFlip.RightSide ? -Math.Abs(position.X) : Math.Abs(position.X);
            RectTransform.AnchoredPosition = position with { X = DefaultNegation ? -x : x };
        }
    }
}
