using SkiaSharp;

namespace Vornix.Engine;

/// <summary>Where drawing reached, in window pixels: within a rectangle, or possibly anywhere.</summary>
internal struct PaintedArea
{
    public SKRect Rect;
    public bool Anywhere;

    public readonly bool IsEmpty => !Anywhere && Rect.IsEmpty;

    public void Add(in SKRect r)
    {
        if (r.IsEmpty)
            return;
        Rect = Rect.IsEmpty ? r : SKRect.Union(Rect, r);
    }

    public void Add(in PaintedArea other)
    {
        Anywhere |= other.Anywhere;
        Add(other.Rect);
    }

    /// <summary>A rectangle of a graphic's own drawing space, mapped to the window.</summary>
    public void Add(SKRect? local, in SKMatrix toWindow)
    {
        if (local is not { } r || toWindow.Persp0 != 0 || toWindow.Persp1 != 0 || toWindow.Persp2 != 1)
            Anywhere = true;
        else
            Add(toWindow.MapRect(r));
    }
}
