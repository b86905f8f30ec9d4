using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Reserves the strip at the top of the screen that a notch covers, in the canvas's reference units.</summary>
public sealed class NotchMargin : Component
{
    public required LayoutElement LayoutElement { get; init; }

    protected override void Start()
    {
        if (GetComponentInParent<CanvasScaler>() is { } scaler)
            LayoutElement.PreferredHeight = UnsafeTopShare() * scaler.ReferenceResolution.Y;
    }

    /// <summary>The share of the screen's height above the safe area.</summary>
    internal static float UnsafeTopShare()
    {
        var safe = Screen.SafeArea;
        return (Screen.Height - (safe.YMin + safe.Height)) / Screen.Height;
    }
}
