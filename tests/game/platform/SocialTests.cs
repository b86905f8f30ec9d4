/*
 * Tests sign-in, leaderboard and achievements, score reporting, screenshots and the bug report
 * mail without a real device. A test builds a PlatformRig for one platform, puts any fakes it
 * needs into the static PlatformDevice, then calls a component and checks the popup, message, file
 * or fake that it reached. Score passes and other delayed work need Steps or Settle before their
 * result can be read. The settings and the screenshot event are static too, so tests that change
 * them undo it in a finally block.
 */
using Vornix.Engine;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Desktop;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>The login widget, the after-login buttons, the score queue, the screenshot and the report mail.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SocialTests
{
    /// <summary>
    /// The fake services are signed in and installed before the reporter is added, and the caller
    /// has to dispose the rig.
    /// </summary>
    static (PlatformRig Rig, SocialScoreReporter Reporter, FakeGameServices Services) ScoreRig()
    {
        var rig = new PlatformRig(RuntimePlatform.Android);
        var services = new FakeGameServices { IsAuthenticated = true };
        PlatformDevice.GameServices = services;
        return (rig, rig.Add(new SocialScoreReporter()), services);
    }

    [Fact]
    public void A_queued_score_is_sent_on_the_next_pass_and_the_same_score_is_not_queued_again()
    {
        var (rig, reporter, services) = ScoreRig();
        using (rig)
        {
            // ReportScore takes the score first and QueueScore the board first. The queue holds
            // one value per board, so after 40 and 50 it reads 50.
            AchievementReport.ReportScore(40, "board", "forty");
            reporter.QueueScore("board", 50, "");
            Assert.Equal(50, reporter.Queued["board"]);

            rig.Core.Steps(5 * 60);
            Assert.Equal(50, services.Taken["board"]);
            Assert.Equal(50, reporter.Reported["board"]);
            Assert.Empty(reporter.Queued);

            reporter.QueueScore("board", 50, "");
            Assert.Empty(reporter.Queued);
        }
    }

    [Fact]
    public void A_score_queued_during_a_pass_is_kept_for_the_next_one_and_a_refused_one_is_not_sent_again()
    {
        var (rig, reporter, services) = ScoreRig();
        using (rig)
        {
            services.TakesScores = false;
            reporter.QueueScore("a", 1, "");
            reporter.QueueScore("b", 2, "");
            // After 210 steps the pass is under way with a = 1 and b = 2. The new b = 3 arrives in
            // the middle, and 120 more steps let the pass end: the refused 1 and 2 are dropped,
            // and only b = 3 waits.
            rig.Core.Steps((int)(3.5f * 60));
            reporter.QueueScore("b", 3, "");
            rig.Core.Steps(2 * 60);

            Assert.Equal(new Dictionary<string, long> { ["b"] = 3 }, reporter.Queued);
            Assert.Empty(reporter.Reported);

            services.TakesScores = true;
            rig.Core.Steps(5 * 60);
            Assert.Equal(new Dictionary<string, long> { ["b"] = 3 }, services.Taken);
        }
    }

    /// <summary>
    /// Only an earlier sign-in attempt makes the pause write the flag: signed out by then gives 1,
    /// still signed in gives 0. Without an attempt the key stays unwritten and GetInt returns its
    /// default, −1.
    /// </summary>
    [Theory]
    // Tried to sign in before, signed in at the pause, and the flag after the pause (−1: never written).
    [InlineData(true, false, 1)]
    [InlineData(false, false, -1)]
    [InlineData(true, true, 0)]
    public void A_pause_after_the_player_signed_out_of_the_service_stops_the_sign_in_at_start(bool tried, bool signedInAtPause, int flag)
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        var services = new FakeGameServices();
        PlatformDevice.GameServices = services;
        var userName = new Label();
        var login = rig.Add(new PlatformLogin { userName = userName });

        if (tried)
            login.StartLogin();
        // Set after the sign-in, so false plays a player who has since signed out of the service;
        // the name label keeps player-1 even then.
        services.IsAuthenticated = signedInAtPause;
        rig.Core.Host.Runtime.SetPaused(true);

        Assert.Equal(flag, Preferences.GetInt(PlatformFacade.DISABLE_LOGIN_ON_START_KEY, -1));
        Assert.Equal(tried, login.atLeastTriedOnce);
        Assert.Equal(tried ? "player-1" : "", userName.Text);
    }

    [Fact]
    public void The_leaderboard_button_signs_in_first_and_then_shows_it()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        var shown = new List<string>();
        var services = new ScreenServices(shown);
        PlatformDevice.GameServices = services;
        var afterLogin = new PlatformAfterLogin();

        afterLogin.ShowLeaderboard();
        Assert.Equal("Google Play 로그인이 먼저 필요합니다.", rig.Message);
        // Button 0 accepts the sign-in, and the leaderboard then opens without a second click.
        // ShowAchievements finds the player signed in and asks nothing.
        rig.Press(0);
        afterLogin.ShowAchievements();

        Assert.Equal(["leaderboard", "achievements"], shown);
        Assert.Equal(["7000 / 0 / 0", "8000 / 0 / 0"], rig.Entries);
        Assert.False(rig.PopupIsOpen);
    }

    [Fact]
    public void Saying_no_to_the_sign_in_shows_that_it_failed()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        PlatformDevice.GameServices = new FakeGameServices();

        new PlatformAfterLogin().ShowAchievements();
        // Button 1 declines; the failure text takes the question's place and no entry is made.
        rig.Press(1);

        Assert.Equal("로그인에 실패했습니다.", rig.Message);
        Assert.Empty(rig.Entries);
    }

    [Theory]
    // Platform, button, and the short message shown as an error.
    [InlineData(RuntimePlatform.Editor, "leaderboard", PlatformAfterLogin.LeaderboardNotSupported)]
    [InlineData(RuntimePlatform.Editor, "achievements", PlatformAfterLogin.AchievementsNotSupported)]
    [InlineData(RuntimePlatform.IPhonePlayer, "saved games", PlatformAfterLogin.SelectNotSupported)]
    [InlineData(RuntimePlatform.Android, "saved games", "ERROR: Not supported")]
    public void What_a_device_cannot_show_is_said_in_a_short_message(RuntimePlatform platform, string button, string message)
    {
        using var rig = new PlatformRig(platform);
        // Signed in already, so the sign-in question cannot come up in place of the short message.
        PlatformDevice.GameServices = new FakeGameServices { IsAuthenticated = true };
        var afterLogin = new PlatformAfterLogin();
        var saved = new FolderSavedGames();
        // Commits a one-byte saved game before the button is pressed; the callback ignores the
        // result, and Settle gives the commit time to finish.
        saved.CommitUpdate(new SavedGameMetadata(PlatformSaveUtil.remoteSaveFileName, "", TimeSpan.Zero), "", TimeSpan.Zero, [1], (_, _) => { });
        rig.Settle();

        (button switch { "leaderboard" => (Action)afterLogin.ShowLeaderboard, "achievements" => afterLogin.ShowAchievements, _ => afterLogin.ShowSavedGameSelectUI })();
        rig.Settle();

        Assert.Equal([(message, true)], rig.ShortMessages.Shown);
    }

    [Fact]
    public void Editor_screenshots_are_numbered_within_a_run_and_each_share_raises_the_event()
    {
        using var rig = new PlatformRig(RuntimePlatform.Editor);
        // The index is static and survives from test to test, so it is set to 0 to make the names
        // start at 000.
        PlatformEditor.screenshotIndex = 0;
        var screenshot = rig.Add(new PlatformScreenshot());
        var raised = 0;
        void Count() => raised++;
        // The event is static: without the removal in the finally block, this handler would stay
        // subscribed during later tests.
        PlatformScreenshot.screenShotEvent += Count;
        try
        {
            screenshot.SharePngByteArrayOnUiThread();
            rig.Settle();
            screenshot.SharePngByteArrayOnUiThread();
            rig.Settle();
        }
        finally
        {
            PlatformScreenshot.screenShotEvent -= Count;
        }

        Assert.Equal(2, raised);
        // 0x89 is the first byte of the PNG signature.
        foreach (var name in new[] { "screenshot000.png", "screenshot001.png" })
            Assert.Equal(0x89, File.ReadAllBytes(Path.Combine(Application.PersistentDataPath, name))[0]);
    }

    [Fact]
    public void An_android_screenshot_goes_to_the_runtimes_share_class()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        var shared = new List<string>();
        PlatformDevice.ShareSheet = new RecordingShareSheet(shared);

        PlatformFacade.instance.ShareScreenshot([1, 2]);

        Assert.Equal([Path.Combine(Application.PersistentDataPath, DesktopScreenshotAndReport.SharedPictureFile)], shared);
    }

    /// <summary>
    /// The second address carries ?cc=, which in a mailto link would add another recipient, so it
    /// is refused like an empty one.
    /// </summary>
    [Theory]
    // The support address, and what the player gets: a mail link, or the popup that the address is not set.
    [InlineData("", null)]
    [InlineData("help@example.com?cc=x@example.com", null)]
    [InlineData("help@example.com", "mailto:help@example.com?subject=")]
    public void The_report_mail_opens_only_for_a_plain_support_address(string address, string? opened)
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        GameSettings.Current = GameSettings.With(new Dictionary<string, string> { [SettingKeys.SupportMailAddress] = address });
        try
        {
            new PlatformReport().ReportBugByMailSaveFileOnUiThread();
        }
        finally
        {
            GameSettings.Current = GameSettings.With();
        }

        if (opened is null)
        {
            Assert.Empty(rig.Core.Host.OpenedUrls);
            Assert.Equal("\\문제 신고 메일 주소가 아직 설정되지 않았습니다.", rig.Message);
            return;
        }
        // Only the start of the link is compared, so the wording after the subject sign may change
        // freely.
        Assert.StartsWith(opened, Assert.Single(rig.Core.Host.OpenedUrls));
        Assert.Equal(FakeSaveUtil.Valid, File.ReadAllBytes(Path.Combine(Application.PersistentDataPath, DesktopScreenshotAndReport.ReportSaveFile)));
    }

    [Fact]
    public void The_editor_previews_the_report_mail()
    {
        using var rig = new PlatformRig(RuntimePlatform.Editor);

        PlatformFacade.instance.Report("title", "help@example.com", "subject", "text", [1, 2, 3]);

        Assert.Equal("버그 메일을 보냅니다. 수신자: help@example.com, 제목: subject, 본문: text, 세이브데이터크기: 3 bytes", rig.Message);
    }

    /// <summary>Game services that note which of their screens were opened.</summary>
    sealed class ScreenServices(List<string> shown) : IGameServices
    {
        public bool IsAuthenticated { get; private set; }
        public string UserId => "player-1";
        public void Activate() { }
        /// <summary>
        /// Calls back before it returns, so no step is needed between the button press and the
        /// opened screen.
        /// </summary>
        public void Authenticate(Action<bool, string> onResult)
        {
            IsAuthenticated = true;
            onResult(true, "ok");
        }
        public void ShowLeaderboardUI() => shown.Add("leaderboard");
        public void ShowAchievementsUI() => shown.Add("achievements");
    }
}
