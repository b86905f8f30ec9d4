using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Selection;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The account screen: the sign-in widget, the buttons for a signed-in player and the test-notification buttons.</summary>
public sealed class LoginScene : SceneDefinition
{
    const float ColumnWidth = 760, StatusHeight = 100, PanelHeight = 640, PanelY = -70;

    public override string Name => SideSceneNames.Login;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.NightMarket];

    public override IEnumerable<SceneObject> Build()
    {
        var (toastObject, toast) = ShortMessageTemplate.Build();
        var status = Label(TextStyle.Button, Theme.Ink);
        var afterGroup = new CanvasGroup();
        LoginPanel? panel = null;
        var widget = Column("Login Widget",
            new SceneObject("Status") { Components = { status, new LayoutElement { PreferredHeight = StatusHeight } } },
            SideKit.Pill("Sign In", "\\로그인하기", () => panel?.SignIn(), Theme.Coral, Theme.White));
        var after = Column("After Login",
            SideKit.Pill("Cloud Save", "\\클라우드 저장", () => panel?.CloudSave(), Theme.Teal, Theme.White),
            SideKit.Pill("Cloud Load", "\\클라우드 불러오기", () => panel?.CloudLoad(), Theme.Teal, Theme.White));
        after.Components.Add(afterGroup);
        var notifications = Column("Test Notifications",
            SideKit.Pill("Send Test Notification", "\\테스트 알림 보내기", () => panel?.SendTestNotification(), Theme.Sun, Theme.Ink),
            SideKit.Pill("Clear Notifications", "\\알림 모두 지우기", () => panel?.ClearNotifications(), Theme.Cream, Theme.Ink));
        var card = Box("Panel", Face(Theme.Cream, Theme.LargeCorner));
        var columns = Row("Columns", Theme.Margin * 2, widget, after, notifications);
        card.Children.Add(columns.Fill(Theme.CardPadding, Theme.CardPadding, Theme.CardPadding, Theme.CardPadding));
        panel = new LoginPanel { status = status, afterLogin = afterGroup, toast = toast };
        var background = new Image { Sprite = Art.Sprite(SideArt.NightMarket), Dim = 0.35f };
        yield return SideKit.Services();
        var canvas = SideKit.Screen("Login Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title("\\계정과 알림"),
            card.At(Anchor.Center, 0, PanelY, 3 * ColumnWidth, PanelHeight),
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)),
            toastObject);
        canvas.Components.Add(panel);
        yield return canvas;
    }

    /// <summary>Buttons stacked from the top, each a pill high.</summary>
    static SceneObject Column(string name, params SceneObject[] children)
    {
        var column = new SceneObject(name)
        {
            Components =
            {
                new VerticalLayoutGroup
                {
                    Spacing = Theme.Gap,
                    ChildAlignment = TextAlignment.Center,
                    ChildControlWidth = true,
                    ChildControlHeight = false,
                    ChildForceExpandWidth = true,
                    ChildForceExpandHeight = false,
                },
                new LayoutElement { PreferredWidth = ColumnWidth - Theme.Margin * 2 },
            },
        };
        foreach (var child in children)
        {
            if (child.Transform is RectTransform r && r.SizeDelta.Y == 0)
                r.SizeDelta = r.SizeDelta with { Y = Theme.PillHeight };
            column.Children.Add(child);
        }
        return column;
    }
}
