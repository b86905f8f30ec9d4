using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Switches on a scroll view that is kept off while the scene is built.</summary>
public sealed class EnableScrollRectOnAwake : Component
{
    public required ScrollRect scrollRect { get; init; }

    protected override void Awake() => scrollRect.Enabled = true;
}
