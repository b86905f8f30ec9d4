/*
 * Stands between a tap on a picture and its web address: ShowImage hooks up the tap for an entry
 * with a non-empty action, and the address opens from the popup's confirm callback alone.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

public sealed partial class CenterImageActor
{
    const string ConfirmKey = "\\확인";
    const string CancelKey = "\\취소";
    const string LeaveGameKey = "\\게임 밖으로 이동합니다. 뒤로 가기로 게임에 돌아올 수 있습니다.";

    /// <summary>Asks before a tapped picture takes the player out of the game to its address.</summary>
    void OpenLeaveGameConfirmation(CenterImageEntry entry)
    {
        // No scene group above, or a group without a popup, ends the tap here, so no address opens
        // unasked.
        if (GetComponentInParent<ISceneGroup>()?.ConfirmPopup is not { } popup)
        {
            Log.Warning("No confirmation popup above the centre image; the address is not opened.", this);
            return;
        }
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(ConfirmKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(LeaveGameKey))
            .SetConfirmText(LocalizedTextUtil.Localized(ConfirmKey))
            .SetConfirmAction(() =>
            {
                // The result replaces the entry's own address, so a later StoreContext saves this
                // form.
                if (Application.Platform == RuntimePlatform.IPhonePlayer)
                    entry.action = StorePages.ForIos(entry.action);
                popup.CanvasGroupAlpha.TargetAlpha = 0;
                ExternalAddress.TryOpen(entry.action);
            })
            .SetCancelText(LocalizedTextUtil.Localized(CancelKey))
            .SetCancelActionToClose()
            .OpenPopup();
    }
}
