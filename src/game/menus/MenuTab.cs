using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>A tab of the menu's tab row: the selected one takes its selected width, the others their own.</summary>
public sealed class MenuTab : Component
{
    bool selected;

    public float selectedWidth { get; init; } = 159;
    public float deselectedWidth { get; init; } = 169;
    public RectTransform? rt { get; init; }

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            if (rt is not null)
                rt.SizeDelta = rt.SizeDelta with { X = selected ? selectedWidth : deselectedWidth };
        }
    }

    public void Select() => Selected = true;

    public void Deselect() => Selected = false;

    public void PlaySound() => Sound.Instance?.PlayMenuTab();
}

/// <summary>
/// A sub-tab: the selected one sits flush with its row; the others stand back by their offset.
/// </summary>
public sealed class MenuSubTab : Component
{
    bool selected;

    public float offset { get; init; } = 43;
    public RectTransform? subTabOffset { get; init; }

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            if (subTabOffset is not null)
                subTabOffset.AnchoredPosition = subTabOffset.AnchoredPosition with { X = selected ? 0 : offset };
        }
    }

    public void Select() => Selected = true;

    public void Deselect() => Selected = false;

    public void PlaySound() => Sound.Instance?.PlayMenuTab();
}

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
