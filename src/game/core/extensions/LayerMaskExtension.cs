using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Tests of a layer mask: one bit per layer number.</summary>
public static class LayerMaskExtension
{
    const int LayerCount = 32;

    public static bool Contains(int layerMask, SceneObject target) => Contains(layerMask, target.Layer);

    public static bool Contains(int layerMask, int layer) => (layerMask & (1 << (layer % LayerCount))) != 0;
}
