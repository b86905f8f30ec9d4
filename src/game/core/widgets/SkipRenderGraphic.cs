using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Draws nothing but still catches pointers, for touch areas without a picture.</summary>
public sealed class SkipRenderGraphic : Graphic
{
    protected override void Draw(DrawContext context) { }
}
