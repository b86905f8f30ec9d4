using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>A tab of the main menu column, tall while it is chosen.</summary>
public sealed class MainMenuTab : Component
{
    public const float OnHeight = 236;
    public const float OffHeight = 140;

    public RectTransform? rt { get; init; }

    public void OnValueChanged(bool on)
    {
        if (rt is not null)
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, on ? OnHeight : OffHeight);
    }

    public void PlaySound() => Sound.Instance?.PlayMenuTab();
}
