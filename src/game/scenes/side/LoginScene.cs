/*
 * Assembles the account screen from three columns of pills on one card, plus a separate object
 * that carries the platform layer. The login components are created before the pills that bind to
 * their methods and are then attached to their own columns. One popup and one toast are built at
 * the start and shared: Platform wraps them for the platform layer, the login panel takes the
 * toast as well, and both are placed on the canvas so that they can be seen.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Selection;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The account screen: the sign-in widget, the after-login buttons (leaderboard, achievements, the saved-game list)
/// and the test-notification buttons, with a popup and a toast of its own for what the platform says.
/// </summary>
public sealed class LoginScene : SceneDefinition
{
    /// <summary>
    /// Three columns of 760 give the card its width of 2280. Each column asks for two margins less
    /// than 760 and the two gaps take two margins each, so columns and gaps together need 2280 less
    /// two margins.
    /// </summary>
    const float ColumnWidth = 760, StatusHeight = 100, PanelHeight = 640, PanelY = -70;

    public override string Name => SideSceneNames.Login;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.NightMarket];

    public override IEnumerable<SceneObject> Build()
    {
        var (toastObject, toast) = ShortMessageTemplate.Build();
        var (popupObject, popup) = ConfirmPopupTemplate.Build();
        var status = Label(TextStyle.Button, Theme.Ink);
        // The pills below bind to these two instances, so the same ones must be attached to the
        // columns; a second instance there would leave the buttons talking to a detached
        // component.
        var login = new PlatformLogin();
        var afterLogin = new PlatformAfterLogin();
        // Captured by the two notification lambdas and assigned after them; a press while it is
        // still null is ignored.
        LoginPanel? panel = null;
        var widget = Column("Login Widget",
            new SceneObject("Status") { Components = { status, new LayoutElement { PreferredHeight = StatusHeight } } },
            SideKit.Pill("Sign In", "\\로그인하기", login.StartLogin, Theme.Coral, Theme.White));
        widget.Components.Add(login);
        var after = Column("After Login",
            SideKit.Pill("Leaderboard", "\\리더보드", afterLogin.ShowLeaderboard, Theme.Teal, Theme.White),
            SideKit.Pill("Achievements", "\\업적", afterLogin.ShowAchievements, Theme.Teal, Theme.White),
            SideKit.Pill("Saved Games", "\\저장된 게임 목록", afterLogin.ShowSavedGameSelectUI, Theme.Teal, Theme.White));
        after.Components.Add(afterLogin);
        var notifications = Column("Test Notifications",
            SideKit.Pill("Send Test Notification", "\\테스트 알림 보내기", () => panel?.SendTestNotification(), Theme.Sun, Theme.Ink),
            SideKit.Pill("Clear Notifications", "\\알림 모두 지우기", () => panel?.ClearNotifications(), Theme.Cream, Theme.Ink));
        var card = Box("Panel", Face(Theme.Cream, Theme.LargeCorner));
        var columns = Row("Columns", Theme.Margin * 2, widget, after, notifications);
        card.Children.Add(columns.Fill(Theme.CardPadding, Theme.CardPadding, Theme.CardPadding, Theme.CardPadding));
        panel = new LoginPanel { status = status, toast = toast };
        var background = new Image { Sprite = Art.Sprite(SideArt.NightMarket), Dim = 0.35f };
        yield return SideKit.Services();
        // Receives the popup and toast that go on this screen's canvas, so what the platform layer
        // says appears here.
        yield return Platform(popup, toast);
        var canvas = SideKit.Screen("Login Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title("\\계정과 알림"),
            card.At(Anchor.Center, 0, PanelY, 3 * ColumnWidth, PanelHeight),
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)),
            toastObject,
            popupObject);
        canvas.Components.Add(panel);
        yield return canvas;
    }

    /// <summary>The platform layer's locator for this screen: its questions and results in the screen's popup, its one-liners in the toast.</summary>
    static SceneObject Platform(Core.ConfirmPopup popup, Core.ShortMessage toast)
    {
        var confirm = new PlatformConfirmPopup { Popup = popup };
        // Uses the same popup as the confirm component above, so a progress message and a question
        // share one window.
        var progress = new PlatformProgressMessage { Popup = popup };
        var shortMessage = new ToastShortMessage { Toast = toast };
        var texts = new PlatformTextHelper();
        // The locator only refers to its helpers; each of them is also added to the object below,
        // which makes them components of the scene.
        var locator = new PlatformInterface { confirmPopup = confirm, progressMessage = progress, shortMessage = shortMessage, textHelper = texts };
        return new SceneObject("Account Platform", rect: false)
        {
            Components = { locator, confirm, progress, shortMessage, texts, new AccountScreenPlatform { Locator = locator } },
        };
    }

    /// <summary>Buttons stacked from the top, each a pill high.</summary>
    static SceneObject Column(string name, params SceneObject[] children)
    {
        var column = new SceneObject(name)
        {
            Components =
            {
                SideKit.Stack(Theme.Gap),
                new LayoutElement { PreferredWidth = ColumnWidth - Theme.Margin * 2 },
            },
        };
        foreach (var child in children)
        {
            // Only a height of exactly 0 is replaced: a child without one becomes a pill high and
            // keeps its width, while a child with a height of its own, or without a RectTransform,
            // is left alone.
            if (child.Transform is RectTransform r && r.SizeDelta.Y == 0)
                r.SizeDelta = r.SizeDelta with { Y = Theme.PillHeight };
            column.Children.Add(child);
        }
        return column;
    }
}
