/*
 * Checks the developer tools that the menu offers under the editor: the admin page, its overlay
 * panels, the simulated input and the play log upload. OpenAdmin builds a MenuRig with that page
 * showing, and the tests then tap buttons by name as a user would, stepping through fades and
 * background work before they look at the result. Several tests set static hooks or instances,
 * such as VornixTester.TouchEffect and VornixFirebase.Instance, and put them back in a finally
 * block so that a failed assertion cannot leak them into later tests.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using Vornix.Game.Menus;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Menus;

namespace Vornix.Game.Tests.DevTools;

public sealed class AdminTabTests
{
    /// <summary>The menu under the editor, open on its admin page.</summary>
    static MenuRig OpenAdmin(GameSettings? settings = null)
    {
        var rig = new MenuRig(language: "en", platform: RuntimePlatform.Editor, settings: settings);
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        // The admin page is the last in the list. Three fade lengths then leave ample time for the
        // menu to become fully visible before anything is tapped.
        rig.Scene.Menu.Pages.ActiveToggleIndex = rig.Scene.Menu.Pages.ToggleList.Count - 1;
        rig.Seconds(Theme.FadeSeconds * 3);
        return rig;
    }

    /// <summary>
    /// A missing component comes back as null despite the return type, and shows itself only at the
    /// first use.
    /// </summary>
    static T Component<T>(MenuRig rig, string name) where T : class => rig.Find(name).GetComponent<T>()!;

    [Theory]
    [InlineData(RuntimePlatform.Editor, true)]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, false)]
    public void The_admin_tab_and_its_overlays_exist_only_under_the_editor(RuntimePlatform platform, bool shown)
    {
        using var rig = new MenuRig(language: "en", platform: platform);
        Assert.Equal(shown ? 5 : 4, rig.Scene.Menu!.Pages.ToggleList.Count);
        // An object that was never built and one that is merely inactive both count as not shown.
        Assert.Equal(shown, rig.Menu.adminTabGo?.ActiveInHierarchy ?? false);
        Assert.Equal(shown, rig.Menu.dialogTreeNameDebugTextCanvasGo?.ActiveInHierarchy ?? false);
        Assert.Equal(shown, SceneManager.FindFirst<AdminMenu>() is not null);
        // Every game keeps its play log.
        Assert.NotNull(PalvaneLogManager.Instance);
    }

    [Fact]
    public void The_tree_picker_and_the_save_inspector_open_from_the_admin_page_and_close_again()
    {
        using var rig = OpenAdmin();
        var picker = Component<DialogTreeSelectionCanvas>(rig, TreePickerPanel.ObjectName);
        var inspector = Component<SaveDataDebugCanvas>(rig, SaveInspectorPanel.ObjectName);
        // A number that is easy to recognise, so that finding it in the inspector proves that the
        // text comes from this save.
        rig.Save.freeGem = 4321;

        rig.Tap(rig.Find("Tree Picker"));
        Assert.True(picker.IsOpen);
        // The search is limited to the panel because other panels have a button named Close as
        // well.
        rig.Tap(rig.Find("Close", rig.Find(TreePickerPanel.ObjectName)));
        Assert.False(picker.IsOpen);

        rig.Tap(rig.Find("Save Inspector"));
        rig.Seconds(1);
        Assert.True(inspector.IsOpen);
        Assert.Contains("4321", inspector.text.Text);
        // A line break followed by spaces shows that the save is laid out with indentation and not
        // on a single line.
        Assert.Contains("\n  ", inspector.text.Text);
        Assert.Equal(Color.White, inspector.text.Color);
        Assert.True(File.Exists(rig.SavePath));
    }

    [Fact]
    public void A_picked_tree_becomes_the_start_of_the_saved_story_and_an_entry_without_a_tree_does_nothing()
    {
        using var rig = OpenAdmin();
        var empty = new DialogTreeSelectionButton { text = new Label() };
        var picked = new DialogTreeSelectionButton { text = new Label(), DialogTreeGuid = "0123456789abcdef0123456789abcdef" };
        new SceneObject("Buttons") { Components = { empty, picked } }.SetParent(rig.Find(TreePickerPanel.ObjectName));
        // The buttons were added to a running scene; one frame lets them start before they are
        // clicked.
        rig.Step();

        empty.OnClick();
        // Half a second gives a wrongly started reload time to show, so the unchanged scene name
        // means something.
        rig.Seconds(0.5f);
        Assert.Equal(SceneLoading.DialogSceneName, rig.ActiveSceneName);

        picked.OnClick();
        Assert.True(rig.Host.StepUntil(() => rig.ActiveSceneName == SceneLoading.LoadingSceneName), "The story did not restart.");
        // The file is read back from disk, since the restarted story has to find the picked tree
        // in the save and not in memory.
        Assert.Equal("0123456789abcdef0123456789abcdef", SaveFileUtil.DeserializeSaveData(rig.SavePath)!.lastStacktrace!.rootDialogTreeGuid);
    }

    [Fact]
    public void The_phone_sign_in_needs_a_number_and_hands_it_to_the_cloud_which_asks_for_the_code()
    {
        using var rig = OpenAdmin();
        rig.Tap(rig.Find("Phone Sign In"));
        var popup = rig.MenuPopup;
        Assert.True(popup.IsOpened);
        Assert.Equal((AdminMenu.PhoneTitle, AdminMenu.PhoneMessage), (popup.View.TitleText.Text, popup.View.MessageText.Text));

        // The input is still empty, so the button must not close the popup. With a number it
        // closes, but as no cloud instance exists yet the tool only explains itself in a toast.
        popup.ExecuteButtonAction(0);
        Assert.True(popup.IsOpened);
        popup.View.InputField!.Text = "+821012345678";
        popup.ExecuteButtonAction(0);
        Assert.False(popup.IsOpened);
        Assert.Equal("Developer tools: phone verification works only in the story scene.", rig.MenuToast.Text.Text);

        // With an instance in place the same steps reach the cloud code, which shows its own
        // question in this very popup.
        var cloud = new VornixFirebase { platformSceneGroup = rig.Menu.sceneGroup, menuSceneGroup = rig.Menu.sceneGroup };
        VornixFirebase.Instance = cloud;
        try
        {
            rig.Tap(rig.Find("Phone Sign In"));
            popup.View.InputField!.Text = "+821012345678";
            popup.ExecuteButtonAction(0);
            // The answer takes some frames. The popup object stays the same, so its message text
            // is the sign that the request for the code has arrived. The loop gives up after 120
            // frames and leaves the failure to the assertions below.
            for (var frame = 0; frame < 120 && popup.View.MessageText.Text != LocalizedTextUtil.Localized(CloudTexts.PhoneMessage); frame++)
                rig.Step();
            Assert.True(popup.IsOpened);
            Assert.Equal((LocalizedTextUtil.Localized(CloudTexts.PhoneTitle), LocalizedTextUtil.Localized(CloudTexts.PhoneMessage)),
                (popup.View.TitleText.Text, popup.View.MessageText.Text));
        }
        finally
        {
            VornixFirebase.Instance = null;
        }
    }

    [Fact]
    public void The_auth_code_popup_opens_above_the_web_tools_and_its_submit_closes_it()
    {
        using var rig = OpenAdmin();
        rig.Tap(rig.Find("Web Tools"));
        rig.Seconds(Theme.FadeSeconds * 3);
        var web = rig.Find(WebToolsPanel.ObjectName);
        web.GetComponent<WebToolsCanvas>()!.OpenManualAuth();
        rig.Seconds(Theme.FadeSeconds * 3);
        var auth = rig.Find(WebToolsPanel.AuthObjectName);

        // The later sibling is drawn over the earlier one, so the higher index puts the code popup
        // in front of the web tools.
        Assert.True(auth.SiblingIndex > web.SiblingIndex);
        Assert.Equal(1, auth.GetComponent<CanvasGroup>()!.Alpha);
        rig.Tap(rig.Find("Submit"));
        rig.Seconds(Theme.FadeSeconds * 3);
        Assert.Equal(0, auth.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_simulated_touch_flips_the_switch_only_when_it_reaches_it_and_always_shows()
    {
        using var rig = OpenAdmin();
        var touches = new List<Vector2>();
        VornixTester.TouchEffect = touches.Add;
        try
        {
            var toggle = Component<DorvToggle>(rig, AdminPage.TesterSwitchName);
            rig.Tap(rig.Find("Simulate Touch"));
            Assert.True(toggle.IsOn);

            // The settings popup lies over the whole screen, switch included.
            rig.ConfigPopup.OpenPopup();
            rig.Seconds(Theme.FadeSeconds * 2);
            var area = rig.Find(AdminPage.TesterSwitchName);
            // The method is called directly because the popup covers the page's own button as
            // well. The switch keeps its state, yet the second touch is still reported to the
            // effect.
            VornixTester.SimulateDorvToggleTouch(toggle, area.Rect, area.GetComponentInParent<Canvas>()!);
            Assert.True(toggle.IsOn);
            Assert.Equal(2, touches.Count);
        }
        finally
        {
            VornixTester.TouchEffect = null;
        }
    }

    [Fact]
    public void A_simulated_click_reaches_only_the_selected_element()
    {
        using var rig = OpenAdmin();
        var toggle = Component<DorvToggle>(rig, AdminPage.TesterSwitchName);
        var tester = SceneManager.FindFirst<VornixTester>()!;
        var target = rig.Find(AdminPage.TesterSwitchName);

        // With nothing selected the click has no element to reach. The routine must still run to
        // its end, which rules out that the switch is off only because the click has not happened
        // yet.
        EventSystem.Select(null);
        var ignored = tester.StartRoutine(tester.PointerClickAt(target));
        rig.Seconds(0.2f);
        Assert.True(ignored.IsDone);
        Assert.False(toggle.IsOn);

        rig.Tap(rig.Find("Simulate Click"));
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void Switching_layouts_off_leaves_the_inactive_ones_working()
    {
        using var rig = OpenAdmin();
        var dormant = new VerticalLayoutGroup();
        // An inactive layout on the same page serves as the counterpart: the button may switch off
        // only those that are active.
        new SceneObject("Dormant") { Components = { dormant } }.Inactive().SetParent(rig.Find(AdminPage.ObjectName));
        rig.Step();

        rig.Tap(rig.Find("Layouts Off"));

        Assert.True(AdminMenu.DisableAllLayoutUpdates);
        // The grid component must still be on its object, so switching off means disabling and not
        // removing.
        Assert.False(rig.Find("Entries", rig.Find(AdminPage.ObjectName)).GetComponent<GridLayoutGroup>() is null);
        Assert.All(rig.Find(AdminPage.ObjectName).GetComponentsInChildren<VerticalLayoutGroup>().Where(l => l.Object.ActiveInHierarchy), l => Assert.False(l.Enabled));
        Assert.True(dormant.Enabled);
    }

    [Fact]
    public void A_log_uploaded_from_the_admin_page_is_read_back_in_the_viewer_by_the_code_typed_into_its_popup()
    {
        // The server comes first because its address goes into the settings that the rig is built
        // with. Being declared first it is also disposed last, after the rig that talks to it.
        using var server = new LoopbackServer();
        var settings = GameSettings.With(new Dictionary<string, string> { [SettingKeys.DocumentDatabaseRoot] = server.Root });
        using var rig = OpenAdmin(settings);
        // The path is static, so it is pointed into this rig's own folder for the download and set
        // back to the plain file name at the end.
        PalvaneLogViewer.RemoteLogFilePath = Path.Combine(rig.DataFolder, PalvaneLogViewer.RemoteLogFileName);
        try
        {
            PalvaneLogManager.Add(PalvaneLogEntry.Type.GemSubtractChoice, 12, 0);
            rig.Tap(rig.Find("Upload Play Log"));
            // The toast with the device id marks the end of the upload; that id is the code under
            // which the log can be fetched again.
            Assert.True(rig.Host.StepUntil(() => server.Requests.Count > 0 && rig.MenuToast.Text.Text.Contains(ErrorDeviceId.GetOrCreate()), maxFrames: 3000), "The upload did not end: " + rig.MenuToast.Text.Text + " | " + server.Requests.Count + " | " + string.Join("; ", rig.Logged.Select(e => e.Message)));
            var code = ErrorDeviceId.GetOrCreate();
            // Emptying the local log makes sure that the entry seen later can only have come from
            // the server.
            File.WriteAllBytes(PalvaneLogManager.LogFilePath, []);

            rig.Tap(rig.Find("Play Log"));
            var viewer = SceneManager.FindFirst<PalvaneLogViewer>()!;
            Assert.Equal(PalvaneLogViewer.EmptyText, viewer.logText.Text);
            rig.Tap(rig.Find("Load Remote Log"));
            // The spaces around the code imitate careless typing; the viewer must find the log all
            // the same.
            rig.MenuPopup.View.InputField!.Text = " " + code + " ";
            rig.MenuPopup.ExecuteButtonAction(0);
            Assert.True(rig.Host.StepUntil(() => viewer.pageText.Text == "1/1", maxFrames: 3000), "The remote log did not show.");

            Assert.Contains("<color=red>GemSubtractChoice</color>", viewer.logText.Text);
            rig.Tap(rig.Find("Close", rig.Find(PlayLogPanel.ObjectName)));
            Assert.False(SceneManager.FindFirst<PlayLogCanvas>()!.IsOpen);
        }
        finally
        {
            PalvaneLogViewer.RemoteLogFilePath = PalvaneLogViewer.RemoteLogFileName;
        }
    }
}
