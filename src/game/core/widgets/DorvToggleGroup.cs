using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A radio group over toggles: turning one on turns the others off, and an index picks the one that is on.</summary>
public sealed class DorvToggleGroup : Component
{
    readonly IReadOnlyList<DorvToggle> toggleList = [];
    int activeToggleIndex;

    public IReadOnlyList<DorvToggle> ToggleList
    {
        get => toggleList;
        init
        {
            toggleList = value;
            foreach (var toggle in value)
                toggle.ToggleGroup = this;
        }
    }

    public int InitialActiveToggleIndex { init => activeToggleIndex = value; }

    /// <summary>Writing it turns that toggle on and the others off; clicks on the toggles do not change it.</summary>
    public int ActiveToggleIndex
    {
        get => activeToggleIndex;
        set
        {
            activeToggleIndex = value;
            UpdateActiveToggleIndex();
        }
    }

    public void TurnOffExcept(DorvToggle except)
    {
        foreach (var toggle in toggleList)
        {
            if (toggle == except)
                continue;
            toggle.SetIsOnFalseWithNoToggleGroup();
        }
    }

    void UpdateActiveToggleIndex()
    {
        if (toggleList.Count == 0)
            return;
        activeToggleIndex = Math.Clamp(activeToggleIndex, 0, toggleList.Count - 1);
        for (var i = 0; i < toggleList.Count; i++)
            toggleList[i].IsOn = i == activeToggleIndex;
    }
}
