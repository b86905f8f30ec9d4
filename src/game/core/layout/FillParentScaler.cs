using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Scales a picture uniformly so that it covers the picture of the mask it sits in.</summary>
public sealed class FillParentScaler : Component
{
    public Image? Image { get; init; }
    public Image? ParentMask { get; init; }

    protected override void Update() => Fit();

    /// <summary>The larger of the two axis ratios, so that neither axis leaves a gap.</summary>
    public void Fit()
    {
        if (Image?.Sprite is not { } own || ParentMask?.Sprite is not { } mask || own.Width == 0 || own.Height == 0)
            return;
        var ratio = mask.Size / own.Size;
        Transform.LocalScale = new Vector3(Math.Max(ratio.X, ratio.Y));
    }
}
