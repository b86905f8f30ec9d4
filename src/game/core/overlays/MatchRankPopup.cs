using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>The popup that shows the match rank; its buttons fade it in and out.</summary>
public sealed class MatchRankPopup : Component
{
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    public void OnOpenPopup() => CanvasGroupAlpha.TargetAlpha = 1;

    public void OnClosePopup() => CanvasGroupAlpha.TargetAlpha = 0;
}
