using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Shades the sprites below it from white to black in order, one step per child.</summary>
public sealed class SimpleSpriteRendererAlphaGroup : Component
{
    protected override void Update()
    {
        var c = Object.Children.Count;
        if (c < 2)
            return;
        var renderers = Object.GetComponentsInChildren<SpriteRenderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var g = 1 - (float)i / (c - 1);
            renderers[i].Color = new Color(g, g, g, 1);
        }
    }
}
