/*
 * Builds the admin page as one detached object tree and returns it with the components a caller
 * may want to reach. Most entries call straight into one AdminMenu, which works on the developer
 * panels that the caller passes in; the web tools entry opens its panel directly. The two
 * simulation entries act on the tester switch in the page's header instead: one sends a touch at
 * the switch's place on the canvas, the other runs a pointer click as a routine of the tester. The
 * caller has to hang the page under a canvas before the touch can work.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The menu's admin page, shown only under the editor: a grid of the tools' entries, and the switch that the
/// simulated taps flip.
/// </summary>
public static class AdminPage
{
    public const string ObjectName = "Admin";
    public const string TesterSwitchName = "Tester Switch";

    /// <summary>
    /// Admin and Tester are already components of Page, and TesterSwitch is the toggle behind the
    /// switch in its header, so only Page is to be placed in a scene.
    /// </summary>
    public sealed record Made(SceneObject Page, AdminMenu Admin, VornixTester Tester, DorvToggle TesterSwitch);

    /// <summary>
    /// The panels must exist before this call, because five of them are handed to the admin menu
    /// here; WebTools alone is read when its entry is pressed.
    /// </summary>
    public static Made Build(DevToolsLayer.Panels panels)
    {
        var tester = new VornixTester();
        var admin = new AdminMenu
        {
            dialogTreeSelectionCanvas = panels.TreePicker,
            saveDataDebugCanvas = panels.SaveInspector,
            playLogCanvas = panels.PlayLog,
            dialogTreeNameDebugTextCanvasGo = panels.TreeNameOverlay,
            actorSwitchDebugTextCanvasGo = panels.ActorSwitchOverlay,
        };
        var testerToggle = new DorvToggle { InitiallyOn = false };
        // Made before the grid, since the simulation entries capture both the toggle and its
        // object.
        var testerSwitch = Switch(TesterSwitchName, testerToggle);
        var grid = new SceneObject("Entries")
        {
            Components =
            {
                new GridLayoutGroup
                {
                    CellSize = new Vector2(DevToolsLook.EntryWidth, DevToolsLook.EntryHeight),
                    Spacing = new Vector2(DevToolsLook.EntryGap, DevToolsLook.EntryGap),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = DevToolsLook.EntryColumns,
                },
            },
            Children =
            {
                TextPill("Tree Picker", "트리 선택", admin.OpenDialogSelectionPopup, Theme.Coral, Theme.Cream),
                TextPill("Save Inspector", "세이브 보기", admin.OpenSaveDataDebugPopup, Theme.Coral, Theme.Cream),
                TextPill("Play Log", "플레이 로그", admin.OpenPlayLogViewer, Theme.Coral, Theme.Cream),
                TextPill("Upload Play Log", "플레이 로그 올리기", admin.UploadPlayLog, Theme.Violet, Theme.Cream),
                TextPill("Phone Sign In", "휴대전화 인증", admin.SignInWithPhoneNumber, Theme.Violet, Theme.Cream),
                TextPill("Web Tools", "웹 도구", () => panels.WebTools.OpenPopup(), Theme.Violet, Theme.Cream),
                QuietPill("Scene Selection", "장면 선택", admin.OpenSceneSelection),
                QuietPill("Tree Selection Scene", "트리 선택 장면", admin.OpenDialogTreeSelectionScene),
                QuietPill("Void Scene", "빈 장면", admin.LoadVoidScene),
                QuietPill("Reset Dialogs", "대화 모두 숨기기", admin.ResetAllDialogs),
                QuietPill("Unload Assets", "에셋 모두 놓기", admin.UnloadAllAddressables),
                QuietPill("Layouts Off", "레이아웃 끄기", admin.DeactivateAllLayoutUpdates),
                QuietPill("Tree Name Overlay", "트리 이름 표시", admin.ToggleDialogTreeNameDebugText),
                QuietPill("Actor Switch Overlay", "배우 교체 표시", admin.ToggleActorSwitchDebugText),
                QuietPill("Simulate Touch", "스위치 탭 흉내", () => TouchSwitch(testerToggle, testerSwitch)),
                QuietPill("Simulate Click", "스위치 클릭 흉내", () => ClickSwitch(tester, testerSwitch)),
                QuietPill("Title", "타이틀로", admin.GoToSplashScene),
            },
        };
        // The speed is one full change of alpha per TouchMarkSeconds, so a mark at half opacity is
        // gone in half that time. Unscaled time keeps the fade running while game time stands
        // still.
        var markFader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / DevToolsLook.TouchMarkSeconds, UseUnscaledTime = true };
        // A corner radius of half the side turns the square into a circle. The mark lies over the
        // page, so it blocks no raycasts; otherwise it would swallow presses meant for the entries
        // beneath it.
        var mark = new SceneObject("Touch Mark")
        {
            Components =
            {
                new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, markFader,
                new Image { Color = Theme.Coral.WithAlpha(0.6f), CornerRadius = DevToolsLook.TouchMarkSize / 2, RaycastTarget = false },
                new TouchMark { canvasGroupAlpha = markFader },
            },
        }.Centered(DevToolsLook.TouchMarkSize, DevToolsLook.TouchMarkSize);
        var page = new SceneObject(ObjectName)
        {
            Components = { admin, tester },
            Children =
            {
                LeftRow("Header", Theme.Gap,
                    Localized("Title", "개발자 도구", TextStyle.Title, Theme.Ink, TextAlignment.Left).Flexible(),
                    Localized("Switch Label", "테스트 스위치", TextStyle.Small, MenuLook.Muted, TextAlignment.Right).Wide(DevToolsLook.EntryWidth),
                    testerSwitch).Band(top: true, DevToolsLook.HeaderHeight),
                grid.Fill(0, 0, 0, DevToolsLook.HeaderHeight + Theme.Gap),
                mark,
            },
        }.Fill();
        return new Made(page, admin, tester, testerToggle);
    }

    static void TouchSwitch(DorvToggle toggle, SceneObject testerSwitch)
    {
        // Looked up at the press, because the page has no parent yet while Build runs; with no
        // canvas above the switch, the press does nothing.
        if (testerSwitch.GetComponentInParent<Canvas>() is { } canvas)
            VornixTester.SimulateDorvToggleTouch(toggle, testerSwitch.Rect, canvas);
    }

    /// <summary>The tester clicks only what is selected, so the entry selects the switch first, as a focus change would.</summary>
    static void ClickSwitch(VornixTester tester, SceneObject testerSwitch)
    {
        // The button may sit on a child of the switch, even an inactive one; if there is none, the
        // switch's own object is selected and clicked.
        var target = testerSwitch.GetComponentInChildren<Button>(includeInactive: true)?.Object ?? testerSwitch;
        EventSystem.Select(target);
        tester.StartRoutine(tester.PointerClickAt(target));
    }
}
