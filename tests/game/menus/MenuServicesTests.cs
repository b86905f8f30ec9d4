/*
 * Checks the menu's services one by one: the id and version texts, gem counts, the problem report,
 * game speed, credits, the settings popup and achievements. Most tests build a MenuRig, set the
 * save or a replaceable delegate, call the menu and then read the popup, the toast or the log.
 * Delegates must be replaced after the rig is built, because its constructor resets them. The test
 * without a save manager builds no rig and needs the static instance to be null.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Menus;

public sealed class MenuServicesTests
{
    /// <summary>
    /// The number is padded to nine digits and split in threes, and the index is padded to three:
    /// 12345678 and 7 give 012-345-678 and 007.
    /// </summary>
    [Theory]
    [InlineData(12345678, 7, "ID: 012-345-678-007")]
    [InlineData(0, 0, "ID: 000-000-000-000")]
    [InlineData(987654321, 12, "ID: 987-654-321-012")]
    public void The_user_id_shows_the_player_number_in_groups_and_the_service_index(int pseudoId, int index, string shown)
    {
        using var rig = new MenuRig("en");
        rig.Save.userPseudoId = pseudoId;
        rig.Save.lastConsumedServiceIndex = index;

        rig.Menu.UpdateServiceText();

        Assert.Equal(shown, rig.Menu.userPseudoIdText!.Text);
        Assert.StartsWith("v", rig.Menu.appMetaInfoText!.Text);
        Assert.DoesNotContain("UNKNOWN", rig.Menu.appMetaInfoText.Text);
    }

    [Fact]
    public void Without_a_save_manager_the_texts_say_they_are_unknown()
    {
        // Holds because MenuRig clears this static when it is disposed. A rig alive at the same
        // time would break the test.
        Assert.Null(Vornix.Game.Save.SaveLoadManager.Instance);
        Assert.Equal(Menu.UnknownUserId, Menu.GetUserId());
        Assert.Equal(Menu.UnknownServiceId, Menu.ServiceId);
        Assert.Equal(Menu.MissingSaveManagerText, Menu.GetAppMetaInfo());
    }

    /// <summary>
    /// 9998 + 1 reaches 9999 without a word, while 9999 + 1 would make 10000, so the count stays
    /// and the toast explains.
    /// </summary>
    [Theory]
    [InlineData(9998, 1, 9999, null)]
    [InlineData(9999, 1, 9999, "You can't hold that many gems.")]
    [InlineData(0, 500, 500, null)]
    public void Free_gems_stop_below_the_limit(int held, int added, int after, string? toast)
    {
        using var rig = new MenuRig("en");
        rig.Save.freeGem = held;

        rig.Menu.IncreaseFreeGem(added);

        Assert.Equal(after, (int)rig.Save.freeGem);
        Assert.Equal(toast is not null, rig.MenuToast.Lifetime > 0);
        if (toast is not null)
            Assert.Equal(toast, rig.MenuToast.Text.Text);
    }

    /// <summary>
    /// The report of a deployment without a report server (the cloud says so by refusing) tells the player and logs
    /// no error; a report that fails on the way logs its exception.
    /// </summary>
    [Theory]
    [InlineData(false, "No server is set up to receive it.", LogLevel.Warning)]
    [InlineData(true, "The line dropped.", LogLevel.Error)]
    public void The_problem_report_says_why_it_was_not_sent(bool fails, string reason, LogLevel level)
    {
        using var rig = new MenuRig("en");
        // Only the failing report may log an error. The refused one is not announced to the rig,
        // so an error logged there would fail the test on disposal.
        if (fails)
            rig.ExpectedErrors.Add(reason);
        Vornix.Game.Platform.PlatformDevice.IsInternetReachable = () => true;
        // The type of the exception tells the cases apart: NotSupportedException for a missing
        // server, IOException for a failed sending.
        MenuNeighbours.ReportSaveData = () => fails ? throw new IOException(reason) : throw new NotSupportedException(reason);

        rig.Menu.ExecuteReportSaveData();
        rig.Seconds(1);

        Assert.EndsWith(reason, rig.MenuPopup.View.MessageText.Text);
        // Last throws when no entry matches, so a reason that was never logged fails here too.
        Assert.Equal(level, rig.Logged.Last(e => e.Message.Contains(reason) || e.Exception?.Message == reason).Level);
    }

    [Fact]
    public void Taking_more_free_gems_than_held_explains_gems_first_and_leaves_the_count()
    {
        using var rig = new MenuRig("en");
        // With 2 held, the first request for 3 opens the explaining popup and sets gemLackGuided,
        // and the second shows only a toast. Neither takes anything. Asking for exactly 2 then
        // succeeds and leaves 0.
        rig.Save.freeGem = 2;

        rig.Menu.DecreaseFreeGem(3);
        Assert.True(rig.Save.gemLackGuided);
        Assert.True(rig.MenuPopup.IsOpened);
        // Fails if the popup still shows the marker between dollar signs instead of a readable
        // text.
        Assert.NotEqual("$젬 부족 안내 메시지$", rig.MenuPopup.View.MessageText.Text);
        rig.MenuPopup.ExecuteButtonAction(0);
        Assert.False(rig.MenuPopup.IsOpened);
        rig.Menu.DecreaseFreeGem(3);

        Assert.Equal(2, (int)rig.Save.freeGem);
        Assert.Equal("Not enough gems.", rig.MenuToast.Text.Text);
        rig.Menu.DecreaseFreeGem(2);
        Assert.Equal(0, (int)rig.Save.freeGem);
    }

    [Fact]
    public void The_menu_runs_the_story_at_normal_speed_and_gives_back_a_fast_forward_when_it_closes()
    {
        using var rig = new MenuRig("en");
        // Stands for a fast forward already running. Opening the menu must bring it to 1, and
        // closing must bring back 100, not the normal speed.
        Time.Scale = 100;
        var dialog = Singleton.Get<Vornix.Game.StoryScreen.DialogSceneGroup>()!;

        rig.Scene.Menu!.MenuToggle.IsOn = true;
        Assert.Equal(1, Time.Scale);
        Assert.True(rig.Menu.IsOpen);
        Assert.Equal(0, dialog.DialogGroupParentParentCanvasAlpha);

        // The search starts below the menu canvas because other windows, such as the settings
        // popup, have a "Close" of their own.
        rig.Tap(rig.Find("Close", rig.Find(MenuLayer.MenuCanvasName)));

        Assert.Equal(100, Time.Scale);
        Assert.False(rig.Menu.IsOpen);
        Assert.Equal(1, dialog.DialogGroupParentParentCanvasAlpha);
        Time.Scale = 1;
    }

    [Fact]
    public void The_credits_scroll_down_with_the_clip()
    {
        using var rig = new MenuRig("en");
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        rig.Scene.Menu.Pages.ToggleList[3].IsOn = true;
        var credits = rig.Find("Credits").GetComponent<CreditsScrollView>()!;

        rig.Step();
        Assert.True(credits.videoPlayer.FrameCount > 0);
        // A vertical position of 1 is the top, compared to two decimal places; it falls as the
        // clip plays.
        Assert.Equal(1, credits.scrollRect.NormalizedPosition.Y, 2);

        rig.Seconds((float)credits.videoPlayer.Length / 2);

        // Halfway through the clip the position should be near 0.5. The margin of 0.1 allows for
        // frame steps.
        Assert.InRange(credits.scrollRect.NormalizedPosition.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void F1_opens_the_settings_popup_with_the_version_line()
    {
        using var rig = new MenuRig("en");

        rig.Press(KeyCode.F1);

        Assert.True(rig.ConfigPopup.IsOpen);
        Assert.Equal(AppMetaInfo.GetAppMetaInfoString(), rig.ConfigPopup.appMetaInfoText!.Text);
        rig.Tap(rig.Find("Close", rig.Find(ConfigPopupWindow.ObjectName)));
        Assert.False(rig.ConfigPopup.IsOpen);
    }

    [Fact]
    public void Achievements_that_have_no_view_on_this_device_say_where_they_are()
    {
        using var rig = new MenuRig("en");
        // The callback's result is ignored here; the sign-in is confirmed below through
        // PlatformLogin, after the wait has let it finish.
        Vornix.Game.Platform.PlatformDevice.SignInServices.Authenticate((_, _) => { });
        rig.Seconds(0.2f);

        rig.Menu.ShowAchievementsUI();
        rig.Seconds(0.5f);

        Assert.True(Vornix.Game.Platform.PlatformLogin.IsAuthenticated);
        Assert.Equal("Achievements are shown in your phone's game services.", rig.MenuToast.Text.Text);
        Assert.True(rig.MenuToast.Lifetime > 0);
    }
}
