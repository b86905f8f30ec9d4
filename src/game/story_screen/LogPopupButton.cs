using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The story screen's backlog button; F3 presses it too.</summary>
public sealed class LogPopupButton : Component
{
    /// <summary>A hint that points at the button until the story no longer needs it.</summary>
    public required Image LogPopupButtonGuideImage { get; init; }

    public bool GuideImageVisible
    {
        get => LogPopupButtonGuideImage.Object.ActiveSelf;
        set => LogPopupButtonGuideImage.Object.SetActive(value);
    }

    public void OnClick() => Singleton.Get<LogPopup>()?.OpenPopup();

    protected override void Update()
    {
        if (InputShim.GetKeyUp(InputShim.Key.F3))
            OnClick();
    }
}
