/*
 * Checks the choice a start makes between three saves by seeding a folder-backed cloud, starting
 * the game through a CloudRig on the same folder, and reading the cloud back. The constructor
 * opens the database and creates the player's account, whose id keys the paths that Put and Get
 * work on. Cloud entries and the local save have to be written before StartDialog, because that
 * call makes the comparison. Save follows, so the stored entries show whether the game's own
 * progress was let through or held back.
 */
using Vornix.Game.Platform.Cloud;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>
/// The start-up comparison of the local save with the database's copy and the companion app's save, through the
/// embedded cloud: what is offered, and when the game's own saves may reach the database.
/// </summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class RestoreDecisionTests : IDisposable
{
    /// <summary>
    /// Markers for the two broken kinds of stored save. They are constants because both the
    /// InlineData rows and the switch patterns need compile-time values.
    /// </summary>
    const string Rubbish = "rubbish";
    const string Unusable = "unusable";

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-restore-" + Guid.NewGuid().ToString("N"));
    readonly FolderCloudDatabase database;
    readonly string userId;

    public RestoreDecisionTests()
    {
        var cloud = Path.Combine(folder, CloudServices.DefaultFolderName);
        database = new FolderCloudDatabase(Path.Combine(cloud, CloudServices.DatabaseFolderName));
        // The account has to exist before anything is seeded, since the count and save paths are
        // built from its id. The rig later signs in to the same account, which is why entries
        // written under this id are the ones it compares.
        userId = new FolderCloudSignIn(cloud).CreateUserWithEmailAndPasswordAsync(VornixFirebase.EmbeddedPlayerEmail, "").GetAwaiter().GetResult().UserId;
    }

    void Put(string path, string json) => database.PutJsonAsync(path, json).GetAwaiter().GetResult();

    /// <summary>
    /// A missing entry gives null, so a caller can tell it from stored JSON.
    /// </summary>
    string? Get(string path) => database.GetAsync(path).GetAwaiter().GetResult() is { Exists: true } s ? s.RawJson : null;

    /// <summary>
    /// local: the local save's count; count: the stored count's JSON; remote: the stored save's count, or a broken
    /// one; companion: the companion save's count, 0 for none. offered: "remote", "companion", or the remote saving
    /// that follows when nothing is offered ("on", "off").
    /// </summary>
    [Theory]
    [InlineData(120, "150", "150", 0, "remote")]
    [InlineData(150, "120", "120", 0, "on")]
    [InlineData(100, "150", "150", 150, "remote")]
    [InlineData(100, "150", "150", 200, "companion")]
    [InlineData(190, "200", "180", 0, "on")]
    [InlineData(100, "0", "500", 0, "on")]
    [InlineData(100, "4294967446", "150", 0, "remote")]
    [InlineData(100, "150", Rubbish, 0, "off")]
    [InlineData(100, "150", Unusable, 0, "off")]
    [InlineData(100, "150", Unusable, 200, "companion")]
    [InlineData(100, "\"many\"", "150", 0, "off")]
    [InlineData(100, "{\"nested\":1}", "150", 0, "off")]
    public void The_larger_usable_save_is_offered_and_remote_saving_waits_for_the_decision(int local, string count, string remote, int companion, string offered)
    {
        // The stored count and the stored save are separate entries and may disagree. With local
        // 190, count 200 and a save of 180, the count promises more but the save itself is
        // smaller, so nothing is offered and saving goes on. With count 0 and a save of 500, the
        // count alone rules the offer out. 4294967446 is 2^32 + 150, beyond 32 bits, and still has
        // to lead to the offer.
        Put(CloudSaves.CountPath(userId), count);
        Put(CloudSaves.SavesPath(userId), remote switch
        {
            Rubbish => "\"%%% not base64 %%%\"",
            Unusable => CloudSaves.UnusableEntry(),
            _ => CloudSaves.Entry(CloudSaves.WithVisits(int.Parse(remote), "remote-")),
        });
        // Zero leaves the companion entry absent. This entry is keyed by the encoded e-mail
        // address, not by the user id. At 150 against 150 the remote save wins, so the companion's
        // has to be strictly larger to be offered.
        if (companion > 0)
            Put(CloudPath.Of(VornixFirebase.MigratedSavesNode, VornixFirebase.Base64Encode(VornixFirebase.EmbeddedPlayerEmail)), CloudSaves.Entry(CloudSaves.WithVisits(companion, "companion-")));
        // Taken before the game runs, so the raw JSON can prove later that an undecided or refused
        // start left the stored save untouched.
        var storedBefore = Get(CloudSaves.SavesPath(userId));
        using var game = new CloudRig(folder);
        game.WriteLocalSave(CloudSaves.WithVisits(local));

        game.StartDialog();
        // Called in every row, also where saving should be held back; without it an unchanged
        // cloud would prove nothing.
        game.Save();

        Assert.Equal(1, game.StoryStarts);
        var cloud = game.Cloud!;
        Assert.Equal(offered is "remote" or "companion", game.PopupIsOpen);
        Assert.Equal(offered == "on", cloud.enableRemoteSave);
        Assert.Equal(local, game.ReadLocalSave().visitNodeUidSet!.Count);
        if (offered == "on")
        {
            // Both entries must now follow the local save, even downwards: in the 190 row the
            // stored count goes from 200 to 190.
            Assert.Equal(local, CloudSaves.VisitsOf(Get(CloudSaves.SavesPath(userId))!));
            Assert.Equal(local.ToString(), Get(CloudSaves.CountPath(userId)));
            return;
        }
        Assert.Equal(storedBefore, Get(CloudSaves.SavesPath(userId)));
        if (offered == "off")
        {
            Assert.NotEmpty(game.Toasts);
            return;
        }
        // The seeded ids carry their source as a prefix, so the first id in sorted order, such as
        // "companion-node-0", tells which save was picked.
        Assert.Equal(offered + "-node-0", cloud.OfferedSave!.visitNodeUidSet!.Order().First());
        Assert.Equal("저장 데이터 복원", game.PopupTitle);
        Assert.Equal("복원할 저장 데이터를 찾았습니다.\n확인을 누르면 복원합니다.", game.PopupMessage);
        Assert.Equal(["확인(복원하기)"], game.Buttons);
        Assert.False(game.CloseButtonShows);
    }

    [Fact]
    public void A_save_that_turns_off_the_recovery_reads_nothing_and_syncs_at_once()
    {
        // Text in place of a number turns remote saving off in the rows above. Here saving must
        // still come on, which shows the count played no part in the decision.
        Put(CloudSaves.CountPath(userId), "\"not a count\"");
        using var game = new CloudRig(folder);
        var local = CloudSaves.WithVisits(10);
        local.disableAutoRecovery = true;
        game.WriteLocalSave(local);

        game.StartDialog();
        game.Save();

        Assert.True(game.Cloud!.enableRemoteSave);
        Assert.False(game.PopupIsOpen);
        Assert.Equal("10", Get(CloudSaves.CountPath(userId)));
    }

    [Fact]
    public void Confirming_restores_the_offer_and_the_next_start_keeps_it_and_syncs()
    {
        Put(CloudSaves.CountPath(userId), "150");
        Put(CloudSaves.SavesPath(userId), CloudSaves.Entry(CloudSaves.WithVisits(150, "remote-")));
        using var game = new CloudRig(folder);
        game.WriteLocalSave(CloudSaves.WithVisits(120));
        game.StartDialog();
        // Read after the first start has written the user record and before the restore, to
        // compare createdAt across both starts.
        var created = VornixUser.FromJson(Get(CloudPath.Of(VornixFirebase.UsersNode, userId))!);

        game.Press(0);
        game.Step();

        Assert.False(game.PopupIsOpen);
        Assert.Equal(1, game.Reloads.Reloads);
        Assert.Equal(150, game.ReadLocalSave().visitNodeUidSet!.Count);

        // Moving the clock makes the two dates differ: the second start has to renew lastAt and
        // keep createdAt.
        game.Host.WallClock = game.Host.WallClock.AddMinutes(5);
        // Drops the first start's toasts, so the later check for none covers the second start
        // alone.
        game.Toasts.Clear();
        game.StartDialog();
        game.Save();

        Assert.False(game.PopupIsOpen);
        Assert.True(game.Cloud!.enableRemoteSave);
        Assert.Empty(game.Toasts);
        var record = VornixUser.FromJson(Get(CloudPath.Of(VornixFirebase.UsersNode, userId))!);
        Assert.Equal(created.createdAt, record.createdAt);
        Assert.Equal("12/29/2026 09:35:00", record.lastAt);
        Assert.Equal(150, CloudSaves.VisitsOf(Get(CloudSaves.SavesPath(userId))!));
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
