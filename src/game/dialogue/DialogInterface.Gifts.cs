using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    public const string PreregistrationRewardKey = "\\사전 등록 선물로 젬 {0}개를 획득했습니다!";

    /// <summary>
    /// Grants the pre-registration gift once: its free gems, a popup that says so, and the flag that keeps it from
    /// coming again, which the story's blackboard then reads. A store's pre-registration campaign is what would ask
    /// for it; the desktop has none.
    /// </summary>
    public void HandlePreregistrationReward()
    {
        if (SaveLoadManager.Instance is not { SaveData: { preregistrationReward: false } record } manager)
            return;
        Menu.instance?.IncreaseFreeGem(PlayAdButton.PreregistrationRewardAmount);
        DialogStarter.StoryPopup?.Open(string.Format(LocalizedTextUtil.Localized(PreregistrationRewardKey), PlayAdButton.PreregistrationRewardAmount));
        record.preregistrationReward = true;
        manager.RefreshBlackboard();
    }
}
