using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>Something drawn in a canvas: an image, a label, a shape. It can also be what a pointer hits.</summary>
public abstract class Graphic : Component
{
    Color color = Color.White;

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; Repaint(); } }
    }

    /// <summary>Whether pointers stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws in the rectangle's own space; the context's bounds are the rectangle with y down.</summary>
    protected internal abstract void Draw(DrawContext context);

    /// <summary>Whether a point of the rectangle's own space (y up) hits this graphic.</summary>
    protected internal virtual bool HitTest(Vector2 localPoint) => Rect.Rect.Contains(localPoint);

    /// <summary>
    /// Where the graphic may paint, in the drawing space of <see cref="Draw"/>, given its bounds there; null when it
    /// may paint anywhere, and then any change to it draws the whole screen.
    /// </summary>
    protected internal virtual SKRect? PaintBounds(SKRect bounds) => null;

    protected internal override void OnEnable() => Repaint();
    protected internal override void OnDisable() => Repaint();

    /// <summary>Asks for a new picture after a change that the graphic itself tracks.</summary>
    protected void Repaint() => RenderState.Invalidate(objectOrNull);
}
