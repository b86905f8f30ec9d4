namespace Vornix.Engine;

/// <summary>Space kept free inside each edge of a rectangle, in canvas units; the layout that owns it hears each change.</summary>
public sealed class Offsets(float left = 0, float right = 0, float top = 0, float bottom = 0)
{
    float left = left, right = right, top = top, bottom = bottom;

    internal Action? Changed { get; set; }

    public float Left { get => left; set => Set(ref left, value); }
    public float Right { get => right; set => Set(ref right, value); }
    public float Top { get => top; set => Set(ref top, value); }
    public float Bottom { get => bottom; set => Set(ref bottom, value); }

    public float Horizontal => left + right;
    public float Vertical => top + bottom;

    /// <summary>The same space on all four sides.</summary>
    public static Offsets All(float value) => new(value, value, value, value);

    void Set(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        Changed?.Invoke();
    }

    public override string ToString() => $"(left {left}, right {right}, top {top}, bottom {bottom})";
}
