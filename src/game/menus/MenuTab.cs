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
