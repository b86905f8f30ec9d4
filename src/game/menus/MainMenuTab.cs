using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>A tab of the main menu column, tall while it is chosen; it grows and shrinks rather than jumping.</summary>
public sealed class MainMenuTab : Component
{
    public const float OnHeight = 236;
    public const float OffHeight = 140;

    float targetHeight = OffHeight;

    public RectTransform? rt { get; init; }

    /// <summary>Seconds a change of height takes; 0 changes it at once.</summary>
    public float ResizeSeconds { get; init; }

    public float TargetHeight => targetHeight;

    public void OnValueChanged(bool on)
    {
        targetHeight = on ? OnHeight : OffHeight;
        if (ResizeSeconds <= 0 && rt is not null)
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, targetHeight);
    }

    protected override void Update()
    {
        if (rt is null || ResizeSeconds <= 0 || rt.SizeDelta.Y == targetHeight)
            return;
        var step = (OnHeight - OffHeight) * Time.UnscaledDelta / ResizeSeconds;
        var height = rt.SizeDelta.Y;
        height = height < targetHeight ? Math.Min(targetHeight, height + step) : Math.Max(targetHeight, height - step);
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
    }

    public void PlaySound() => Sound.Instance?.PlayMenuTab();
}
