using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>A picture that covers its parent whatever the parent's shape, cropping what does not fit.</summary>
    public static SceneObject Backdrop(string name, Image image, float aspect)
    {
        image.RaycastTarget = false;
        return new SceneObject(name)
        {
            Components = { image, new AspectRatioFitter { AspectMode = AspectMode.EnvelopeParent, AspectRatio = aspect } },
        }.Fill();
    }
}
