using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Fades a set of sprites and texts together; each keeps its own colour and takes the group's alpha.</summary>
public sealed class SpriteRendererAlphaGroup : Component
{
    public SpriteRenderer[]? renderers { get; init; }

    public Label[]? textMeshes { get; init; }

    public float spriteRendererAlpha { get; set; } = 1;

    public float spriteRendererRgbIntensity { get; set; } = 1;

    public float RgbIntensity { get => spriteRendererRgbIntensity; set => spriteRendererRgbIntensity = value; }

    protected override void Update()
    {
        var alpha = spriteRendererAlpha * spriteRendererRgbIntensity;
        foreach (var r in renderers ?? [])
            r.Color = r.Color.WithAlpha(alpha);
        foreach (var t in textMeshes ?? [])
            t.Color = t.Color.WithAlpha(alpha);
    }
}
