using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The button that opens the diary over the story; F3 presses it too.</summary>
public sealed class DiaryPopupButton : Component
{
    /// <summary>A hint that points at the button until the player has found it.</summary>
    public required Image DiaryPopupButtonGuideImage { get; init; }

    public bool GuideImageActiveSelf
    {
        get => DiaryPopupButtonGuideImage.Object.ActiveSelf;
        set => DiaryPopupButtonGuideImage.Object.SetActive(value);
    }

    public bool ActiveSelf
    {
        get => Object.ActiveSelf;
        set => Object.SetActive(value);
    }

    public void OnClick() => Singleton.Get<DiaryCanvas>()?.OpenPopup();

    protected override void Update()
    {
        if (InputShim.GetKeyUp(InputShim.Key.F3))
            OnClick();
    }
}
