namespace Vornix.Engine;

/// <summary>Which of the sizes that its content asks for a fitter gives its rectangle.</summary>
public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own rectangle to what its content asks for: a list grows with its lines, a button with its caption.
/// An axis left unconstrained keeps the size it was given.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    FitMode horizontalFit, verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set { if (horizontalFit != value) { horizontalFit = value; LayoutRebuilder.MarkDirty(this); } }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set { if (verticalFit != value) { verticalFit = value; LayoutRebuilder.MarkDirty(this); } }
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        Rect.SetSize(axis, LayoutRebuilder.GetSize(Object, axis, mode == FitMode.MinSize ? 0 : 1));
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkDirty(this);

    protected internal override void OnDisable() => LayoutRebuilder.MarkDirty(this);
}
