using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

/// <summary>Builds the small canvases that the text tests draw and click on.</summary>
static class TextFixtures
{
    /// <summary>A root canvas at the game's reference size, holding the given objects.</summary>
    public static SceneObject Canvas(params SceneObject[] children)
    {
        var root = new SceneObject("Canvas") { Components = { new Canvas(), new CanvasScaler() } };
        foreach (var child in children)
            root.Children.Add(child);
        return root;
    }

    /// <summary>A label on its own object, its rectangle centred at a point of the canvas (origin at the centre).</summary>
    public static SceneObject LabelObject(Label label, Vector2 size, Vector2 position = default, string name = "Label")
    {
        var o = new SceneObject(name) { Components = { label } };
        o.Rect.SizeDelta = size;
        o.Rect.AnchoredPosition = position;
        return o;
    }

    /// <summary>A label laid out on its own, outside any scene, in a rectangle of the given size.</summary>
    public static Label Sized(Label label, float width, float height)
    {
        LabelObject(label, new Vector2(width, height));
        return label;
    }
}
