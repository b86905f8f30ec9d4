using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

/// <summary>The diary screen as the diary and data-reset nodes drive it.</summary>
public interface IDiaryPresenter : IDialogueActor
{
    void UpdatePageByDailyIndex(int dailyIndex);

    void ToggleToOn(bool openedByNode);

    void ToggleToOff(bool openedByNode);

    /// <summary>Types a day's entry; fast-forward shows it at once.</summary>
    void StartType(int dailyIndex, bool isFastforward, string eventText, AssetReference? eventSpriteRef, string eventSpriteRefKey);

    void ConcealEntryCh1(DiarySnapshot? snapshot);

    void ConcealEntryCh2(DiarySnapshot? snapshot);

    void ConcealEntryCh3(DiarySnapshot? snapshot);
}
