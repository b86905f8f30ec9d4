namespace Vornix.Engine;

/// <summary>
/// States the sizes a rectangle asks of the layout around it, above what its pictures or texts report; a value
/// below 0 leaves that size to them. With <see cref="IgnoreLayout"/> the groups above leave the rectangle alone.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>A size that is left to the other elements of the object.</summary>
    public const float Unset = -1;

    float minWidth = Unset, minHeight = Unset, preferredWidth = Unset, preferredHeight = Unset;
    float flexibleWidth = Unset, flexibleHeight = Unset;
    bool ignoreLayout;
    int layoutPriority = 1;

    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }
    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    /// <summary>The share of the spare room this rectangle takes, relative to its siblings' shares.</summary>
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    public int LayoutPriority { get => layoutPriority; set => Set(ref layoutPriority, value); }

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        LayoutRebuilder.MarkDirty(this);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkDirty(this);

    protected internal override void OnDisable() => LayoutRebuilder.MarkDirty(this);
}
