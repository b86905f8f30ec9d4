/*
 * Drives the whole game, through a CloudRig, against a LoopbackCloudServer and compares what the
 * server recorded and stored with the local save. A test first seeds the account and the entries,
 * then starts the dialog, and breaks the server before or after that start, depending on which
 * moment it examines. The rig steps frames itself, so timeouts are reached by counted frame time.
 * The signed-in user is read from the static VornixFirebase, and the shared collection keeps these
 * tests from running beside others in it. Tests hand the issued tokens to the rig before it is
 * disposed.
 */
using System.Text.Json;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>
/// The game against the hosted service's REST forms on a loopback server: what its uploads hold, and that a service
/// that is down, slow, failing or answering rubbish neither stops the story nor lets a short save replace a long one.
/// </summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class HostedCloudTests : IDisposable
{
    const string Email = "tamsi@example.test";
    const string Password = "pw-player-9";

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-hosted-" + Guid.NewGuid().ToString("N"));
    readonly LoopbackCloudServer server = new();

    /// <summary>
    /// Built anew on each read, so two rigs never share one dictionary. Both addresses are the same
    /// server, which tells sign-in from database by the path.
    /// </summary>
    Dictionary<string, string> Settings => new()
    {
        [SettingKeys.DatabaseUrl] = server.BaseUrl,
        [SettingKeys.SignInUrl] = server.BaseUrl,
        [SettingKeys.SignInApiKey] = LoopbackCloudServer.ApiKey,
        [SettingKeys.PlayerSignInEmail] = Email,
        [SettingKeys.PlayerSignInPassword] = Password,
    };

    CloudRig Game()
    {
        // The key and the password are known from the start; tokens exist only after a sign-in and
        // are added at the end.
        var game = new CloudRig(folder, Settings);
        game.Secrets.AddRange([LoopbackCloudServer.ApiKey, Password]);
        return game;
    }

    /// <summary>The player's account, made on the server before the game first signs in.</summary>
    string MakeAccount() =>
        new RestCloudSignIn(server.BaseUrl, LoopbackCloudServer.ApiKey).CreateUserWithEmailAndPasswordAsync(Email, Password).GetAwaiter().GetResult().UserId;

    /// <summary>
    /// The tokens must be added before Dispose, since the rig is finished after it.
    /// </summary>
    static void EndWithSecretsChecked(CloudRig game, LoopbackCloudServer server)
    {
        game.Secrets.AddRange(server.IssuedTokens);
        game.Dispose();
    }

    [Fact]
    public void A_syncing_save_puts_the_records_text_and_count_and_the_report_puts_its_summary()
    {
        // No account is made beforehand, so the game has to create it itself before there is a
        // user to read below.
        var game = Game();
        game.WriteLocalSave(CloudSaves.WithVisits(150));

        game.StartDialog();
        Assert.True(game.Cloud!.enableRemoteSave);
        Assert.Equal(SaveOutcome.Written, game.Save());
        game.Await(() => game.Cloud!.ReportSaveData());

        var userId = VornixFirebase.FirebaseUser!.UserId;
        // Single also fails on a second PUT, so one save must send the text once and the count
        // once.
        var text = Assert.Single(server.DatabaseRequests("PUT", CloudSaves.SavesPath(userId)));
        var count = Assert.Single(server.DatabaseRequests("PUT", CloudSaves.CountPath(userId)));
        var restored = SaveFormats.DeserializeBase64ToSaveData(JsonSerializer.Deserialize<string>(text.Body))!;
        Assert.Equal(game.ReadLocalSave().visitNodeUidSet, restored.visitNodeUidSet);
        Assert.Equal("150", count.Body);
        Assert.All([text, count], r => Assert.StartsWith("auth=tok-", r.Query));
        var record = JsonDocument.Parse(server.Entry(CloudPath.Of(VornixFirebase.UsersNode, userId))!).RootElement;
        // EnumerateObject follows the order in the document, so this fixes the order of the
        // properties as well as their names.
        Assert.Equal(["createdAt", "lastAt", "pushToken", "serviceId"], record.EnumerateObject().Select(p => p.Name));
        Assert.Equal("12/29/2026 09:30:00", record.GetProperty("createdAt").GetString());
        // The report is JSON inside a JSON string: the first parse gives the text and the second
        // must give an object.
        var summary = JsonSerializer.Deserialize<string>(server.Entry(CloudPath.Of(VornixFirebase.ReportsNode, userId))!)!;
        Assert.Equal(JsonValueKind.Object, JsonDocument.Parse(summary).RootElement.ValueKind);
        EndWithSecretsChecked(game, server);
    }

    [Fact]
    public void A_second_device_signed_in_with_the_same_account_restores_what_the_first_played()
    {
        // Each device has its own folder, so the account and the server are all that the two
        // share.
        using (var first = new CloudRig(Path.Combine(folder, "first"), Settings))
        {
            first.StartDialog();
            // Changed in memory only. No save is called here, so the three nodes can reach the
            // server only through the quit.
            first.Manager!.saveData!.visitNodeUidSet!.UnionWith(["n1", "n2", "n3"]);
            first.Host.Runtime.Quit();
            var userId = VornixFirebase.FirebaseUser!.UserId;
            // The copy's text is written after its count.
            first.StepUntil(() => server.Entry(CloudSaves.SavesPath(userId)) is { } copy && CloudSaves.VisitsOf(copy) == 3, "the quit save's copy");
            first.Secrets.AddRange(server.IssuedTokens);
        }

        var second = new CloudRig(Path.Combine(folder, "second"), Settings);
        second.StartDialog();
        Assert.True(second.PopupIsOpen);
        // Picks the popup's first choice, which takes the remote copy; the step after it lets the
        // game act on the press.
        second.Press(0);
        second.Step();

        // A set has no fixed order, hence the sorting before the comparison.
        Assert.Equal(["n1", "n2", "n3"], second.ReadLocalSave().visitNodeUidSet!.Order());
        EndWithSecretsChecked(second, server);
    }

    [Theory]
    [InlineData(ServerMode.Down, false)]
    [InlineData(ServerMode.Hang, false)]
    [InlineData(ServerMode.Error, true)]
    [InlineData(ServerMode.Rubbish, true)]
    [InlineData(ServerMode.Hang, true)]
    public void A_broken_service_lets_the_story_start_and_local_saves_go_on_without_touching_the_longer_copy(ServerMode mode, bool databaseOnly)
    {
        // Account and entries are put in place while the server still works; once the mode is set,
        // making the account could fail.
        var userId = MakeAccount();
        // The tag gives the remote copy other node ids than the local save, so the two differ in
        // content as well as in length.
        var longer = CloudSaves.Entry(CloudSaves.WithVisits(150, "remote-"));
        server.SetEntry(CloudSaves.SavesPath(userId), longer);
        server.SetEntry(CloudSaves.CountPath(userId), "150");
        server.Mode = mode;
        server.BreakDatabaseOnly = databaseOnly;
        var game = Game();
        game.ExpectedErrors.AddRange(["hosted services failed", "did not finish within", "user record read did not answer", "RemoteWriteVornixUserAsync timeout"]);
        game.WriteLocalSave(CloudSaves.WithVisits(100));

        // A held request gets no answer, so only passing game time can end the wait, and frames
        // then carry 1/60 second. The other modes fail by themselves and need none. When only the
        // database is broken, the sign-in is awaited first without time, so that its real network
        // trip does not use up the game's timeouts.
        game.StartDialog(
            frameSeconds: mode == ServerMode.Hang ? 1 / 60f : 0,
            firstWithoutTime: databaseOnly ? () => VornixFirebase.FirebaseUser is not null : null);
        // From here a PUT would be accepted, so the empty list below shows that the game itself
        // held the upload back, not that the server refused it.
        server.Mode = ServerMode.Normal;

        Assert.Equal(1, game.StoryStarts);
        Assert.False(game.PopupIsOpen);
        Assert.Equal(SaveOutcome.Written, game.Save());
        Assert.Equal(100, game.ReadLocalSave().visitNodeUidSet!.Count);
        Assert.Empty(server.DatabaseRequests("PUT", CloudSaves.SavesPath(userId)));
        Assert.Equal(longer, server.Entry(CloudSaves.SavesPath(userId)));
        EndWithSecretsChecked(game, server);
    }

    [Fact]
    public void A_database_that_answers_after_the_story_started_decides_then_and_no_save_reached_it_before()
    {
        var userId = MakeAccount();
        server.SetEntry(CloudSaves.SavesPath(userId), CloudSaves.Entry(CloudSaves.WithVisits(150, "remote-")));
        server.SetEntry(CloudSaves.CountPath(userId), "150");
        server.Mode = ServerMode.Hang;
        server.BreakDatabaseOnly = true;
        var game = Game();
        game.ExpectedErrors.AddRange(["did not finish within", "user record read did not answer", "RemoteWriteVornixUserAsync timeout"]);
        game.WriteLocalSave(CloudSaves.WithVisits(100));
        game.StartDialog(frameSeconds: 1 / 60f, firstWithoutTime: () => VornixFirebase.FirebaseUser is not null);
        Assert.Equal(1, game.StoryStarts);
        Assert.Equal(SaveOutcome.Written, game.Save());

        // The mode must change before the release, or requests that the game sends after the late
        // answers would be held again.
        server.Mode = ServerMode.Normal;
        server.ReleaseHeld();
        game.StepUntil(() => game.PopupIsOpen, "the late restore question", frameSeconds: 1 / 60f);

        // Remote has 150 visits and local 100, so the player is asked. While the question is open,
        // a save is written locally and the remote copy stays at 150.
        Assert.False(game.Cloud!.enableRemoteSave);
        Assert.Equal(SaveOutcome.Written, game.Save());
        Assert.Empty(server.DatabaseRequests("PUT", CloudSaves.SavesPath(userId)));
        Assert.Equal(150, CloudSaves.VisitsOf(server.Entry(CloudSaves.SavesPath(userId))!));
        EndWithSecretsChecked(game, server);
    }

    [Fact]
    public void A_copy_whose_count_the_database_refuses_is_not_sent_so_the_stored_count_never_says_less_than_the_copy()
    {
        var userId = MakeAccount();
        var stored = CloudSaves.Entry(CloudSaves.WithVisits(150, "remote-"));
        server.SetEntry(CloudSaves.SavesPath(userId), stored);
        server.SetEntry(CloudSaves.CountPath(userId), "150");
        var game = Game();
        // 160 local visits against 150 stored: the local save is ahead, so remote saving is on
        // without a question.
        game.WriteLocalSave(CloudSaves.WithVisits(160));
        game.StartDialog();
        Assert.True(game.Cloud!.enableRemoteSave);
        // Set only after the start, so the reads and the decision went normally. The trailing
        // slash limits the refusal to entries under the count node, and a PUT of the text would
        // still succeed if one were sent.
        server.RefusePutsUnder = VornixFirebase.SaveVisitCountsNode + "/";

        // Written although the remote part failed: the outcome reports the local save.
        Assert.Equal(SaveOutcome.Written, game.Save());

        // Had the 160 copy gone in beside the count of 150, a device with 155 would trust the count and overwrite it.
        Assert.Equal("150", server.Entry(CloudSaves.CountPath(userId)));
        Assert.Equal(stored, server.Entry(CloudSaves.SavesPath(userId)));
        Assert.Equal(160, game.ReadLocalSave().visitNodeUidSet!.Count);
        EndWithSecretsChecked(game, server);
    }

    [Fact]
    public async Task A_database_that_stops_answering_holds_a_save_for_three_seconds_at_most()
    {
        var game = Game();
        game.ExpectedErrors.Add("RemoteWriteVornixUserAsync timeout");
        game.WriteLocalSave(CloudSaves.WithVisits(200));
        game.StartDialog();
        Assert.True(game.Cloud!.enableRemoteSave);
        // The start has finished with a working server, so the save below is the call that meets
        // the silence.
        server.Mode = ServerMode.Hang;

        var frames = 0;
        var save = game.Manager!.SaveAsync(skipRemoteSync: false);
        // Steps the game until the save gives up waiting by itself, since the server will not
        // answer.
        while (!save.IsCompleted)
        {
            game.Step();
            frames++;
        }

        Assert.Equal(SaveOutcome.Written, await save);
        // The limit is the timeout at 60 frames a second, plus two frames of slack: three seconds
        // allow 182. The log check below shows that the save ended through the timeout and not
        // through an early failure.
        Assert.InRange(frames, 1, (int)(SaveLoadManager.RemoteWriteTimeoutSeconds * 60) + 2);
        Assert.True(game.HasLogged("did not answer within"));
        EndWithSecretsChecked(game, server);
    }

    [Fact]
    public void A_report_the_database_does_not_answer_fails_with_a_message_after_ten_seconds()
    {
        var game = Game();
        game.ExpectedErrors.Add("RemoteWriteVornixUserAsync timeout");
        game.StartDialog();
        server.Mode = ServerMode.Hang;

        // Await passes on the exception of the report, so its type and text can be checked. The
        // frame time lets the report's timeout run out.
        var failure = Assert.Throws<TimeoutException>(() => game.Await(() => game.Cloud!.ReportSaveData(), frameSeconds: 1 / 60f));

        // Korean for "The server is not responding."
        Assert.Equal("서버가 응답하지 않습니다.", failure.Message);
        EndWithSecretsChecked(game, server);
    }

    public void Dispose()
    {
        server.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
