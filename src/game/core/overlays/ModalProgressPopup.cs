using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A modal popup that shows that work is in progress; others fade it in and out.</summary>
public sealed class ModalProgressPopup : Component
{
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
}
