using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;

namespace Vornix.Game.SideScenes.Selection;

/// <summary>
/// The account screen's controls: the sign-in widget with its state, the buttons that need a signed-in player, and
/// the buttons that schedule and clear a test notification.
/// </summary>
public sealed class LoginPanel : Component
{
    public const string SignedInKey = "\\로그인되어 있습니다";
    public const string SignedOutKey = "\\로그인되어 있지 않습니다";
    public const string NeedsSignInKey = "\\로그인 후에 쓸 수 있습니다";
    public const string TestTitleKey = "\\테스트 알림";
    public const string TestSentKey = "\\10초 뒤에 알림이 옵니다.";

    /// <summary>The test notification comes this long after the press.</summary>
    public const long TestNotificationDelayMs = 10_000;

    public required Label status { get; init; }
    public required CanvasGroup afterLogin { get; init; }
    public required ShortMessage toast { get; init; }

    bool signedIn;

    public bool SignedIn => signedIn || PlatformLogin.IsAuthenticated;

    protected override void Start() => StartRoutine(DataReady.Then(Refresh));

    public void SignIn() => Vornix.Game.Platform.Platform.StartAuthAsync(OnAuthResult);

    void OnAuthResult(bool success, string reason)
    {
        signedIn = success;
        Refresh();
        if (!success)
            toast.Show(reason, ShortMessage.MessageType.Error);
    }

    void Refresh()
    {
        status.Text = LocalizedTextUtil.Localized(SignedIn ? SignedInKey : SignedOutKey);
        afterLogin.Interactable = SignedIn;
        afterLogin.Alpha = SignedIn ? 1 : 0.5f;
    }

    public void CloudSave() => IfSignedIn(Vornix.Game.Platform.Platform.CloudSave);

    public void CloudLoad() => IfSignedIn(Vornix.Game.Platform.Platform.CloudLoad);

    void IfSignedIn(Action action)
    {
        if (SignedIn)
            action();
        else
            toast.Show(LocalizedTextUtil.Localized(NeedsSignInKey), ShortMessage.MessageType.Normal);
    }

    public void SendTestNotification()
    {
        var title = LocalizedTextUtil.Localized(TestTitleKey);
        Vornix.Game.Platform.Platform.instance.RegisterSingleNotification(title, LocalizedTextUtil.Localized(TestSentKey), TestNotificationDelayMs, "");
        toast.Show(LocalizedTextUtil.Localized(TestSentKey), ShortMessage.MessageType.Normal);
    }

    public void ClearNotifications() => Vornix.Game.Platform.Platform.instance.ClearAllNotifications();
}
