using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>
    /// A picture that covers its parent whatever the parent's shape, cropping what does not fit. The point it keeps,
    /// 0 to 1 from the bottom-left, stays in view: the picture's centre unless the scene names the part that matters.
    /// </summary>
    public static SceneObject Backdrop(string name, Image image, float aspect, Vector2? keep = null)
    {
        image.RaycastTarget = false;
        var backdrop = new SceneObject(name)
        {
            Components = { image, new AspectRatioFitter { AspectMode = AspectMode.EnvelopeParent, AspectRatio = aspect } },
        }.Fill();
        backdrop.Rect.Pivot = keep ?? Anchor.Center;
        return backdrop;
    }
}
