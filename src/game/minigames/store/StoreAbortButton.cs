using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>A button that ends the shift where it stands; its tap alone does nothing, since a shift cannot be skipped that way.</summary>
public sealed class StoreAbortButton : Component
{
    public void OnClick() => Log.Error("알바 스킵 불가", this);

    public void AbortStore()
    {
        if (Singleton.Get<StoreMinigame>() is not { } controller)
            return;
        Object.SetActive(false);
        controller.AbortStore();
    }
}
