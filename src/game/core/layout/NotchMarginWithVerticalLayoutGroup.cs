using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Pads the top of a column by the notch, or by a base offset on a screen without one.</summary>
public sealed class NotchMarginWithVerticalLayoutGroup : Component
{
    public int BaseOffset { get; init; } = 10;

    public required VerticalLayoutGroup LayoutElement { get; init; }

    protected override void Start()
    {
        var share = NotchMargin.UnsafeTopShare();
        if (share == 0)
        {
            LayoutElement.Padding.Top = BaseOffset;
            return;
        }
        var height = share * (GetComponentInParent<CanvasScaler>()?.ReferenceResolution.Y ?? 0);
        LayoutElement.Padding.Top = TruncateToInt(height);
    }

    /// <summary>Towards zero; a value beyond the range, such as infinity, gives the smallest integer.</summary>
    static int TruncateToInt(float value) =>
        float.IsFinite(value) && value is >= int.MinValue and <= int.MaxValue ? (int)value : int.MinValue;
}
