using System.Numerics;

namespace Vornix.Engine;

/// <summary>How an aspect-ratio fitter keeps its rectangle's shape.</summary>
public enum AspectMode
{
    None,

    /// <summary>The width stays; the height follows from it.</summary>
    WidthControlsHeight,

    /// <summary>The height stays; the width follows from it.</summary>
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred; the parent shows around it.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred; the parts beyond the parent are cut off by a mask.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a width-to-height ratio, as a picture that must not stretch.</summary>
public sealed class AspectRatioFitter : Component, ILayoutSelfController
{
    AspectMode aspectMode;
    float aspectRatio = 1;
    Vector2 fittedParentSize;

    public AspectMode AspectMode
    {
        get => aspectMode;
        set { if (aspectMode != value) { aspectMode = value; LayoutRebuilder.MarkDirty(this); } }
    }

    /// <summary>Width divided by height; kept above zero.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            var v = float.IsFinite(value) && value > 0 ? value : aspectRatio;
            if (aspectRatio != v) { aspectRatio = v; LayoutRebuilder.MarkDirty(this); }
        }
    }

    public void SetLayoutHorizontal()
    {
        switch (aspectMode)
        {
            case AspectMode.HeightControlsWidth:
                Rect.SetSize(0, Rect.Size.Y * aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                FitParent();
                break;
        }
    }

    public void SetLayoutVertical()
    {
        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                Rect.SetSize(1, Rect.Size.X / aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                FitParent();
                break;
        }
    }

    void FitParent()
    {
        var parent = ParentSize();
        fittedParentSize = parent;
        var fromHeight = new Vector2(parent.Y * aspectRatio, parent.Y);
        var fromWidth = new Vector2(parent.X, parent.X / aspectRatio);
        // Fitting takes the size whose other side stays inside the parent; enveloping the one whose other side reaches past it.
        var heightFits = fromHeight.X <= parent.X;
        var size = heightFits == (aspectMode == AspectMode.FitInParent) ? fromHeight : fromWidth;
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.AnchoredPosition = Vector2.Zero;
        Rect.SizeDelta = size - parent;
    }

    Vector2 ParentSize() => Object.Parent?.Transform is RectTransform parent ? parent.Size : Vector2.Zero;

    /// <summary>A parent resized by code tells no one, so a fitter that follows it looks once a frame.</summary>
    protected internal override void LateUpdate()
    {
        if (aspectMode is AspectMode.FitInParent or AspectMode.EnvelopeParent && ParentSize() != fittedParentSize)
            LayoutRebuilder.MarkDirty(this);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkDirty(this);

    protected internal override void OnDisable() => LayoutRebuilder.MarkDirty(this);
}
