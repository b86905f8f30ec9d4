using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Keeps a picture covering its parent whole, at the shape of its sprite.</summary>
public sealed class AlwaysFillParent : Component
{
    public required Image Image { get; init; }
    public required AspectRatioFitter AspectRatioFitter { get; init; }

    protected override void Update()
    {
        if (Image.Sprite is not { Height: > 0 } sprite)
            return;
        AspectRatioFitter.AspectRatio = (float)sprite.Width / sprite.Height;
        AspectRatioFitter.AspectMode = AspectMode.EnvelopeParent;
    }
}
