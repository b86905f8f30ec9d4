using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;

namespace Vornix.Game.SideScenes.Selection;

/// <summary>
/// The account screen's own parts around the platform's sign-in widget and after-login buttons: the line that says
/// whether the player is signed in, and the buttons that schedule and clear a test notification.
/// </summary>
public sealed class LoginPanel : Component
{
    public const string SignedInKey = "\\로그인되어 있습니다";
    public const string SignedOutKey = "\\로그인되어 있지 않습니다";
    public const string TestTitleKey = "\\테스트 알림";
    public const string TestSentKey = "\\10초 뒤에 알림이 옵니다.";

    /// <summary>The test notification comes this long after the press.</summary>
    public const long TestNotificationDelayMs = 10_000;

    public required Label status { get; init; }
    public required ShortMessage toast { get; init; }

    bool? shown;

    protected override void Start() => StartRoutine(DataReady.Then(Refresh));

    /// <summary>The sign-in answers in a later frame, and the player may sign out behind the game's back, so the line follows the account.</summary>
    protected override void Update()
    {
        if (shown is { } was && was != PlatformLogin.IsAuthenticated)
            Refresh();
    }

    void Refresh()
    {
        shown = PlatformLogin.IsAuthenticated;
        status.Text = LocalizedTextUtil.Localized(shown.Value ? SignedInKey : SignedOutKey);
    }

    public void SendTestNotification()
    {
        var title = LocalizedTextUtil.Localized(TestTitleKey);
        Vornix.Game.Platform.Platform.instance.RegisterSingleNotification(title, LocalizedTextUtil.Localized(TestSentKey), TestNotificationDelayMs, "");
        toast.Show(LocalizedTextUtil.Localized(TestSentKey), ShortMessage.MessageType.Normal);
    }

    public void ClearNotifications() => Vornix.Game.Platform.Platform.instance.ClearAllNotifications();
}
