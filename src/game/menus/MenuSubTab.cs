using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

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
