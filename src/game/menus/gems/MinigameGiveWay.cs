using Vornix.Engine;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Menus;

/// <summary>
/// Takes the gem indicator and the objectives drawer off the screen while a minigame is on it: the store's sales and
/// gauge and the board's objectives stand where they would.
/// </summary>
public sealed class MinigameGiveWay : Component
{
    public required CanvasGroup Group { get; init; }

    public static bool MinigameOnScreen =>
        StoreMinigame.Instance is { IsAlive: true, IsStoreOpen: true } || LinkMinigame.Instance is { IsAlive: true, State: LinkMinigameState.Playing };

    protected override void LateUpdate()
    {
        var shown = !MinigameOnScreen;
        Group.Alpha = shown ? 1 : 0;
        Group.BlocksRaycasts = shown;
        Group.Interactable = shown;
    }
}
