using Vornix.Engine;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Scenes;

/// <summary>
/// Hides its object while the link board is open: the board lies under the story's canvas with a backdrop of its own,
/// so the story's stage and background clear away for it, and the story's buttons leave the top to the board's
/// counter. The speakers stay in front of it.
/// </summary>
public sealed class GivesWayToTheBoard : Component
{
    /// <summary>Whether it also hides while a store shift is open, whose gauge and sales lie where it would be.</summary>
    public bool AlsoToAnOpenShift { get; init; }

    CanvasGroup? group;
    bool blocksRaycasts;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>();
        blocksRaycasts = group?.BlocksRaycasts ?? false;
    }

    protected override void LateUpdate()
    {
        var shown = LinkMinigame.Instance is not { CanvasGroupAlpha.TargetAlpha: > 0 }
            && !(AlsoToAnOpenShift && StoreMinigame.Instance is { IsAlive: true, IsStoreOpen: true });
        if (group is null || group.Alpha == (shown ? 1 : 0))
            return;
        // Hidden, it takes no taps either.
        group.Alpha = shown ? 1 : 0;
        group.BlocksRaycasts = shown && blocksRaycasts;
    }
}
