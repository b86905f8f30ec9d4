/*
 * Runs complete games against one cloud folder while each has its own data folder, so what one
 * device stores is what another finds. Every CloudRig gets the shared folder through Settings, and
 * StartDialog then carries out sign-in, comparison and story start. Some cases replace static
 * hooks or write to the folder database directly, and do so before the StartDialog that should
 * notice it. Popups are answered with Press by button index, and steps let the pending work finish
 * before results are checked.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>
/// The embedded cloud as a player with two devices sees it: two data folders sharing one cloud folder; and the
/// sign-in's popups, topics and report on their own.
/// </summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class SharedCloudTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "vornix-shared-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Lies beside the device folders under the root, so it outlives a single rig and is removed
    /// with the rest in Dispose.
    /// </summary>
    string Shared => Path.Combine(root, "shared-cloud");

    Dictionary<string, string> Settings => new() { [SettingKeys.CloudFolder] = Shared };

    [Fact]
    public void The_second_device_offers_the_first_ones_progress_and_restores_it_line_for_line()
    {
        // The first device must be shut down before the second starts, so the block ends its rig
        // here instead of at the end of the method.
        using (var first = new CloudRig(Path.Combine(root, "first"), Settings))
        {
            first.StartDialog();
            var played = first.Manager!.saveData!;
            played.visitNodeUidSet!.UnionWith(["n1", "n2", "n3", "n4"]);
            played.lastStacktrace!.dialogTreeNodeUidStack = ["day1", "line-7"];
            // Save is not called: the progress has to reach the shared folder through the
            // shutdown.
            first.Host.Runtime.Quit();
        }

        using var second = new CloudRig(Path.Combine(root, "second"), Settings);
        second.StartDialog();
        Assert.True(second.PopupIsOpen);
        // While the question is open, the second device's emptier save must not replace the first
        // one's progress in the cloud.
        Assert.False(second.Cloud!.enableRemoteSave);
        second.Press(0);
        second.Step();

        var restored = second.ReadLocalSave();
        Assert.Equal(1, second.Reloads.Reloads);
        // Visited ids form a set and are sorted for the comparison; the dialog stack is compared
        // as it stands, because its order marks the place in the story.
        Assert.Equal(["n1", "n2", "n3", "n4"], restored.visitNodeUidSet!.Order());
        Assert.Equal(["day1", "line-7"], restored.lastStacktrace!.dialogTreeNodeUidStack!);
    }

    [Fact]
    public void A_failed_sign_in_warns_before_going_on_without_the_cloud_and_its_retry_signs_in()
    {
        using var game = new CloudRig(Path.Combine(root, "device"), Settings);
        game.ExpectedErrors.Add("Platform auth failed.");
        var services = new FakeGameServices { Answer = (false, "no account") };
        // Has to be in place before StartDialog, which asks it to sign in. The answer is changed
        // further down, so the same object first refuses and then accepts.
        PlatformDevice.GameServices = services;

        game.StartDialog();
        Assert.Equal(1, game.StoryStarts);
        Assert.Equal(("로그인 실패", "Play Games 계정 로그인에 실패했습니다.\n다시 로그인하시겠습니까?"), (game.PopupTitle, game.PopupMessage));
        Assert.Equal(["로그인", "무시"], game.Buttons);
        // Button 1 ignores the failure, but first leads to a second, warning popup; only ignoring
        // that one as well closes the question and leaves no signed-in user.
        game.Press(1);
        Assert.Equal(["그럼 로그인", "그래도 무시"], game.Buttons);
        Assert.Contains("경고", game.PopupMessage);
        game.Press(1);
        Assert.False(game.PopupIsOpen);
        Assert.Null(VornixFirebase.FirebaseUser);

        services.Answer = (true, "ok");
        game.Cloud!.OpenSignInFailurePopup();
        game.Press(0);
        // The retry finishes over several steps, and remote saving coming on is the sign that it
        // is through. The story count stays at 1 afterwards: a late sign-in must not start the
        // story again.
        game.StepUntil(() => game.Cloud.enableRemoteSave, "the retried sign-in");

        Assert.NotNull(VornixFirebase.FirebaseUser);
        Assert.Equal(1, game.StoryStarts);
        Assert.Contains("로그인 성공", game.Toasts);
    }

    [Theory]
    [InlineData("ko", "prod_notice_qwyn_ko")]
    [InlineData("es", "prod_notice_qwyn_es")]
    public async Task The_device_keeps_to_the_one_notice_topic_of_its_language(string language, string topic)
    {
        var device = Path.Combine(root, "device-" + language);
        var messaging = new FolderCloudMessaging(Shared, device);
        // Two subscriptions the start has to drop: one of the right environment in another
        // language, one of the right language in another environment. For "ko" the device begins
        // with prod en and dev ko and must end with prod ko alone.
        await messaging.SubscribeAsync("prod_notice_qwyn_en");
        await messaging.SubscribeAsync("dev_notice_qwyn_" + language);
        using var game = new CloudRig(device, Settings, language: language);

        game.StartDialog();
        game.Step();
        game.Step();

        // Builds the topic of every environment and language pair, so any leftover subscription
        // among them would show up beside the expected one.
        var all = VornixFirebase.EnvList.SelectMany(env => Enum.GetNames<PalvaneLanguageCode>().Select(l => VornixFirebase.GetTopicString(env, l.ToLowerInvariant())));
        Assert.Equal([topic], all.Where(messaging.IsSubscribed));
    }

    [Fact]
    public void Without_a_hosted_database_the_report_says_it_is_not_set_up_and_sends_nothing()
    {
        using var game = new CloudRig(Path.Combine(root, "device"), Settings);
        game.StartDialog();

        var failure = Assert.Throws<NotSupportedException>(() => game.Await(() => game.Cloud!.ReportSaveData()));

        Assert.Equal("제출할 서버가 설정되지 않았습니다.", failure.Message);
        // The node's folder must not even exist, which shows that the refusal came before anything
        // was written.
        Assert.False(Directory.Exists(Path.Combine(Shared, CloudServices.DatabaseFolderName, VornixFirebase.ReportsNode)));
    }

    [Fact]
    public void A_story_start_that_fails_is_logged_and_opens_the_load_failed_popup_with_its_code()
    {
        using var game = new CloudRig(Path.Combine(root, "device"), Settings);
        game.ExpectedErrors.Add("the story could not start");
        // Returns a failed task instead of throwing, so the error appears where the start is
        // awaited.
        VornixFirebase.StartStoryAsync = () => Task.FromException(new InvalidOperationException("the story could not start"));
        var codes = new List<int>();
        // Collects each opening of the popup, so the comparison with a one-item list also proves
        // that it opened once.
        VornixFirebase.OpenLoadFailedPopup = codes.Add;

        game.StartDialog();

        Assert.Equal([VornixFirebase.StartFailureCode], codes);
        Assert.True(game.HasLogged("the story could not start"));
    }

    [Fact]
    public async Task In_a_developer_build_shift_on_confirm_removes_the_cloud_copy_instead_of_restoring()
    {
        using var game = new CloudRig(Path.Combine(root, "editor"), Settings, RuntimePlatform.Editor);
        game.WriteLocalSave(CloudSaves.WithVisits(5));
        // This first start signs the player in, which gives the user id needed for the paths
        // below. The larger save, 9 visits against 5, is then stored behind the game's back, and
        // the second start finds it and asks.
        game.StartDialog();
        var database = new FolderCloudDatabase(Path.Combine(Shared, CloudServices.DatabaseFolderName));
        var userId = VornixFirebase.FirebaseUser!.UserId;
        await database.PutJsonAsync(CloudSaves.SavesPath(userId), CloudSaves.Entry(CloudSaves.WithVisits(9)));
        await database.PutJsonAsync(CloudSaves.CountPath(userId), "9");
        game.StartDialog();
        Assert.True(game.PopupIsOpen);

        // Only the key-down is sent, so shift still counts as held when the button is pressed; the
        // step lets the input arrive first.
        game.Host.Send(new KeyEvent(KeyCode.LeftShift, Down: true));
        game.Step();
        game.Press(0);
        game.Step();

        Assert.False(game.PopupIsOpen);
        Assert.Equal(0, game.Reloads.Reloads);
        Assert.False(game.Cloud!.enableRemoteSave);
        Assert.Equal(5, game.ReadLocalSave().visitNodeUidSet!.Count);
        // EnumerateFiles throws for a missing folder, so this passes only if the node's folder is
        // there and holds no file.
        Assert.False(Directory.EnumerateFiles(Path.Combine(Shared, CloudServices.DatabaseFolderName, VornixFirebase.SavesNode)).Any());
        Assert.False(Directory.EnumerateFiles(Path.Combine(Shared, CloudServices.DatabaseFolderName, VornixFirebase.SaveVisitCountsNode)).Any());
    }

    [Fact]
    public void A_phone_sign_in_takes_the_sent_code_and_an_empty_code_does_nothing()
    {
        using var game = new CloudRig(Path.Combine(root, "phone"), Settings);
        game.StartDialog();
        var signedIn = VornixFirebase.FirebaseUser;

        // The sign-in is started without being awaited, since it needs the code typed into the
        // popup further down. The yield gives the lambda something to await.
        game.Await(async () => { game.Cloud!.SignInWithPhoneNumber("+34 600 000 000"); await Task.Yield(); });
        Assert.Equal(("휴대전화 인증", "인증번호 입력"), (game.PopupTitle, game.PopupMessage));
        // Nothing has been typed yet, so confirming must leave the popup open for another try.
        game.Press(0);
        Assert.True(game.PopupIsOpen);
        // The embedded sign-in leaves the code it sent in a file, on the second line. Single also
        // checks that one code was sent, not several.
        var code = File.ReadAllLines(Directory.EnumerateFiles(Path.Combine(Shared, FolderCloudSignIn.PhoneCodesFolderName)).Single())[1];
        game.TypeIntoPopup(code);
        game.Press(0);
        game.Step();

        Assert.Equal("+34 600 000 000", Assert.Single(game.Cloud!.PhoneUser!.Providers).UserId);
        // The phone account is kept in PhoneUser; the player's own signed-in user has to remain
        // the same object.
        Assert.Same(signedIn, VornixFirebase.FirebaseUser);
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
