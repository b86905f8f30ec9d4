using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>A picture at a square size that keeps its shape and lets taps through to what it sits on.</summary>
    public static SceneObject Icon(string name, Image image, float size = Theme.IconSize)
    {
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return new SceneObject(name)
        {
            Components = { image, new LayoutElement { PreferredWidth = size, PreferredHeight = size, MinWidth = size, MinHeight = size, FlexibleWidth = 0 } },
        }.Centered(size, size);
    }

    /// <summary>The image of a preloaded picture.</summary>
    public static Image Picture(string key) => new() { Sprite = Art.Sprite(key) };
}
