using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Names the canvas that draws the interface, so that effects can turn its world points into screen points.</summary>
public sealed class DefaultInterfaceCamera : Component
{
    public required Canvas Cam { get; init; }
}
