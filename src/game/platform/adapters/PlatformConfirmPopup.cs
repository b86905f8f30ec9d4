using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Platform;

/// <summary>The platform layer's questions and messages, in the shared popup, with the popup's words in the player's language.</summary>
public sealed class PlatformConfirmPopup : Component, IPlatformConfirmPopup
{
    // The title reads "확인" in Korean like the OK button, but a heading over a question is a word of its own elsewhere.
    public const string TitleKey = "\\$플랫폼 팝업 제목$";
    const string YesKey = "\\예";
    const string NoKey = "\\아니요";
    const string OkKey = "\\확인";
    const string GoToKey = "\\바로가기";
    const string CancelKey = "\\취소";

    /// <summary>The popup to drive; the shared one when unset.</summary>
    public ConfirmPopup? Popup { get; init; }

    ConfirmPopup? Target => PlatformPopup.Resolve(Popup);

    static string L(string key) => LocalizedTextUtil.Localized(key);

    public void OpenYesNoPopup(string msg, Action? yes, Action? no)
    {
        if (Target is not { } popup)
            return;
        PlatformPopup.Reset(popup, L(TitleKey))
            .SetMessage(msg)
            .SetConfirmText(L(YesKey)).SetConfirmAction(yes)
            .SetCancelText(L(NoKey)).SetCancelAction(no)
            .OpenPopup();
    }

    public void Open(string msg)
    {
        if (Target is not { } popup)
            return;
        PlatformPopup.Reset(popup, L(TitleKey))
            .SetMessage(msg)
            .SetConfirmText(L(OkKey)).SetConfirmAction(popup.ClosePopup)
            .OpenPopup();
    }

    public void Close() => Target?.ClosePopup();

    public void OpenTwoButtonPopup_Update(string text, Action? close, Action? action)
    {
        if (Target is not { } popup)
            return;
        PlatformPopup.Reset(popup, L(TitleKey))
            .SetMessage(text)
            .SetConfirmText(L(GoToKey)).SetConfirmAction(action)
            .SetCancelText(L(CancelKey)).SetCancelAction(close)
            .OpenPopup();
    }
}
