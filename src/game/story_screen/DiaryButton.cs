using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The story screen's diary switch; while a story node holds the diary open the player cannot close it.</summary>
public sealed class DiaryButton : Component
{
    public required Button Button { get; init; }

    public void OnDiaryOn()
    {
        if (DiaryCanvas.Instance is not { } diary)
            return;
        if (diary.OpenedByNode)
            Button.Interactable = false;
        diary.ShowDiary();
    }

    public void OnDiaryOff()
    {
        if (DiaryCanvas.Instance is not { } diary || diary.OpenedByNode)
            return;
        Button.Interactable = true;
        diary.HideDiary();
    }

    public void PlaySound() => Singleton.Get<Sound>()?.PlayMenuOpen();
}
