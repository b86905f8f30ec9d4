using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>The button that opens the settings popup; releasing F1 counts as a click.</summary>
public sealed class ConfigPopupButton : Component
{
    public void OnClick() => Singleton.Get<ConfigPopup>()?.OpenPopup();

    protected override void Update()
    {
        if (InputShim.GetKeyUp(InputShim.Key.F1))
            OnClick();
    }
}
