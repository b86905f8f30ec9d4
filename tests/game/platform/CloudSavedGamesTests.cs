/*
 * Runs the cloud save and load of the platform facade against three back ends: the editor's file,
 * the Android saved-game service and the iOS cloud folder. A test gets its rig from SignedIn or
 * builds one directly, may swap PlatformDevice.SavedGames for a fake, triggers a flow and then
 * reads popups, entries and restored saves off the rig. CloudSave and CloudLoad look at the cloud
 * copy first and may ask the player, while ExecuteCloudSave and ExecuteCloudLoad go straight to
 * the transfer. Folder-backed flows need Settle before their results are read; FakeSavedGames has
 * answered by the time the call returns.
 */
using Vornix.Engine;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Desktop;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>The menu's cloud save and load on each back end, through the desktop's stand-ins and through failing services.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CloudSavedGamesTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it. A fake service is put in place after
    /// this returns, so the sign-in itself runs on the rig's own services.
    /// </summary>
    static PlatformRig SignedIn(RuntimePlatform platform)
    {
        var rig = new PlatformRig(platform);
        // The editor passes the load and save precondition without signing in, so only the phones
        // go through authentication.
        if (platform != RuntimePlatform.Editor)
        {
            // The callback is ignored because the outcome is read from PlatformLogin once the rig
            // has settled.
            PlatformFacade.StartAuthAsync((_, _) => { });
            rig.Settle();
            Assert.True(PlatformLogin.IsAuthenticated);
        }
        return rig;
    }

    [Theory]
    [InlineData(RuntimePlatform.Editor)]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    public void A_cloud_save_is_stored_by_the_stand_in_and_a_cloud_load_brings_it_back(RuntimePlatform platform)
    {
        using var rig = SignedIn(platform);

        // Nothing is stored yet, so the save goes through without asking to overwrite.
        PlatformFacade.CloudSave();
        rig.Settle();

        Assert.Equal(1, rig.SaveLoadManager.SavesBeforeUpload);
        // Contains rather than an exact list, since the same check serves three platforms and
        // other entries may stand beside this one.
        Assert.Contains("2000 / 0 / 0", rig.Entries);
        Assert.True(rig.PopupIsOpen);
        Assert.Equal(["확인"], rig.Buttons);
        // Press takes an index into Buttons. The save's popup is closed here so that the next
        // message read belongs to the load.
        rig.Press(0);

        PlatformFacade.CloudLoad();
        rig.Settle();
        // The load found the copy stored above, and restoring it would replace the local save, so
        // it waits for a yes.
        Assert.Equal("overwrite local?", rig.Message);
        rig.Press(0);
        rig.Settle();

        Assert.Equal(FakeSaveUtil.Valid, Assert.Single(rig.SaveUtil.Restored)["data"]);
        Assert.Equal(PlatformProgressMessage.Title, rig.Title);
    }

    [Fact]
    public void The_stand_ins_keep_their_copies_in_folders_of_the_data_folder()
    {
        // Each platform gets its own rig in its own block, so the first is disposed before the
        // second is built.
        using (var rig = SignedIn(RuntimePlatform.Android))
        {
            PlatformFacade.CloudSave();
            rig.Settle();
            // Android's copy is the payload byte for byte, whereas the iOS copy below is the same
            // payload as Base64 text.
            Assert.Equal(FakeSaveUtil.Valid, File.ReadAllBytes(Path.Combine(FolderSavedGames.Folder, PlatformSaveUtil.remoteSaveFileName + ".bin")));
        }
        using (var rig = SignedIn(RuntimePlatform.IPhonePlayer))
        {
            PlatformFacade.CloudSave();
            rig.Settle();
            var stored = Assert.Single(Directory.GetFiles(FolderIosCloud.Folder));
            Assert.Equal(Convert.ToBase64String(FakeSaveUtil.Valid), File.ReadAllText(stored));
        }
    }

    /// <summary>Each failure of the saved-game service on the phone: where, what the player reads, and the entry.</summary>
    public static TheoryData<string, SavedGameStatus, SavedGameStatus, SavedGameStatus, string, string> AndroidFailures => new()
    {
        { "load", SavedGameStatus.TimeoutError, SavedGameStatus.Success, SavedGameStatus.Success, "OnSavedGameOpenedAndRead: Save game open (read) failed! - TimeoutError", "4000 / 0 / 3" },
        { "load", SavedGameStatus.Success, SavedGameStatus.AuthenticationError, SavedGameStatus.Success, "OnSavedGameDataRead: ReadBinaryData failed! - AuthenticationError", "4000 / 0 / 4" },
        { "save", SavedGameStatus.TimeoutError, SavedGameStatus.Success, SavedGameStatus.Success, "OnSavedGameOpenedAndWrite: Save game open (write) failed! - TimeoutError", "6000 / 0 / 2" },
        { "save", SavedGameStatus.Success, SavedGameStatus.Success, SavedGameStatus.InternalError, "OnSavedGameWritten: OnSavedGameWritten failed! - InternalError", "6000 / 0 / 3" },
    };

    [Theory]
    [MemberData(nameof(AndroidFailures))]
    public void A_failing_saved_game_service_ends_in_a_popup_with_its_diagnostic_and_a_failure_entry(string flow, SavedGameStatus open, SavedGameStatus read, SavedGameStatus commit, string diagnostic, string entry)
    {
        using var rig = SignedIn(RuntimePlatform.Android);
        rig.Core.ExpectedErrors.Add(diagnostic);
        // Stored holds a valid save, so a load row can fail only through its status. In the second
        // row, for example, opening succeeds, reading returns AuthenticationError, and the entry
        // is 4000 / 0 / 4 instead of the 4000 / 0 / 3 of a failed open.
        PlatformDevice.SavedGames = new FakeSavedGames { Open = open, Read = read, Commit = commit, Stored = FakeSaveUtil.Valid };

        (flow == "load" ? (Action)PlatformFacade.instance.ExecuteCloudLoad : PlatformFacade.instance.ExecuteCloudSave)();

        Assert.Equal(diagnostic, rig.Message);
        Assert.Equal(["확인"], rig.Buttons);
        Assert.Equal([entry], rig.Entries);
        Assert.Empty(rig.SaveUtil.Restored);
    }

    [Fact]
    public void An_internal_error_when_opening_for_a_save_offers_the_store_page_and_cancel_closes()
    {
        using var rig = SignedIn(RuntimePlatform.Android);
        // A fragment of the logged message is enough here; the full text also carries the method
        // name and the advice to update.
        rig.Core.ExpectedErrors.Add("Save game open (write) failed! - InternalError");
        PlatformDevice.SavedGames = new FakeSavedGames { Open = SavedGameStatus.InternalError };

        PlatformFacade.instance.ExecuteCloudSave();

        Assert.StartsWith("OnSavedGameOpenedAndWrite: Save game open (write) failed! - InternalError\nPlease consider updating", rig.Message);
        Assert.Equal(["바로가기", "취소"], rig.Buttons);
        Assert.Equal(["6000 / 0 / 2"], rig.Entries);
        // No link is configured, so the first button only shows a short message and the popup
        // stays open until cancel is pressed.
        rig.Press(0);
        Assert.True(rig.PopupIsOpen);
        Assert.Equal("\\이 링크는 아직 설정되지 않았습니다.", Assert.Single(rig.ShortMessages.Shown).Message);
        rig.Press(1);
        Assert.False(rig.PopupIsOpen);
    }

    [Fact]
    public void A_save_commits_the_description_and_play_time_of_the_payload()
    {
        using var rig = SignedIn(RuntimePlatform.Android);
        var service = new FakeSavedGames();
        PlatformDevice.SavedGames = service;

        PlatformFacade.instance.ExecuteCloudSave();

        Assert.Equal(FakeSaveUtil.Valid, service.Stored);
        Assert.Equal(("", TimeSpan.Zero), service.Metadata);
        // The exact list shows that the direct call leaves a single entry, without the 2000 / 0 /
        // 0 that CloudSave records.
        Assert.Equal(["3000 / 0 / 0"], rig.Entries);
    }

    [Theory]
    // The peek's failure, and what the log says of it.
    [InlineData(SavedGameStatus.TimeoutError, SavedGameStatus.Success, "GetCloudSavedAccountData: OpenWithAutomaticConflictResolution error! - TimeoutError")]
    [InlineData(SavedGameStatus.Success, SavedGameStatus.InternalError, "GetCloudSavedAccountData: ReadBinaryData error! - InternalError")]
    public void A_peek_that_failed_asks_before_a_save_and_tells_a_load_why(SavedGameStatus open, SavedGameStatus read, string diagnostic)
    {
        using var rig = SignedIn(RuntimePlatform.Android);
        rig.Core.ExpectedErrors.Add(diagnostic);
        var service = new FakeSavedGames { Open = open, Read = read };
        PlatformDevice.SavedGames = service;

        // With the peek failed, the game cannot tell whether a cloud save exists, so it asks as if
        // one would be overwritten.
        PlatformFacade.CloudSave();
        Assert.Equal("overwrite cloud?", rig.Message);
        Assert.Equal(["예", "아니요"], rig.Buttons);
        rig.Press(1);
        Assert.Equal("클라우드 저장이 취소되었습니다.", rig.Message);
        Assert.Null(service.Stored);

        // A load has nothing to offer after a failed peek, so it reports the diagnostic instead of
        // asking.
        PlatformFacade.CloudLoad();
        Assert.Equal("클라우드 불러오기에 실패했습니다.\n\n" + diagnostic, rig.Message);
        Assert.Contains(rig.Core.Logged, e => e.Message == diagnostic);
        // Only the last entry is compared because the cancelled save ran earlier on the same rig.
        Assert.Equal("4000 / 0 / 1", rig.Entries[^1]);
    }

    [Fact]
    public void Saying_yes_after_a_failed_peek_saves()
    {
        using var rig = SignedIn(RuntimePlatform.Android);
        rig.Core.ExpectedErrors.Add("OpenWithAutomaticConflictResolution error!");
        var service = new FakeSavedGames { Open = SavedGameStatus.TimeoutError };
        PlatformDevice.SavedGames = service;

        PlatformFacade.CloudSave();
        // The peek has already failed with TimeoutError. The service must recover before yes is
        // pressed, or the write's own open would fail too.
        service.Open = SavedGameStatus.Success;
        rig.Press(0);

        Assert.Equal(FakeSaveUtil.Valid, service.Stored);
    }

    [Theory]
    [InlineData(RuntimePlatform.Editor)]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    public void Stored_bytes_that_hold_no_usable_save_are_reported_and_the_local_save_stays(RuntimePlatform platform)
    {
        using var rig = SignedIn(platform);
        rig.Core.ExpectedErrors.Add("the cloud save cannot be used");
        var unusable = new byte[] { 9, 9 };
        // The same two bytes go into all three stores, so one test body serves each platform
        // whichever store it reads.
        File.WriteAllBytes(PlatformSaveUtil.RemoteSaveFileForEditor, unusable);
        PlatformDevice.SavedGames = new FakeSavedGames { Stored = unusable };
        Directory.CreateDirectory(FolderIosCloud.Folder);
        // The iOS copy is named after the signed-in user and must be valid Base64, so that the
        // load fails on the content and not on the decoding.
        File.WriteAllText(Path.Combine(FolderIosCloud.Folder, PlatformDevice.SignInServices.UserId + ".txt"), Convert.ToBase64String(unusable));

        PlatformFacade.instance.ExecuteCloudLoad();
        rig.Settle();

        Assert.StartsWith("클라우드 불러오기에 실패했습니다.\n\n", rig.Message);
        Assert.Contains("the cloud save cannot be used", rig.Message);
        Assert.Empty(rig.SaveUtil.Restored);
    }

    [Fact]
    public void Without_a_saved_game_service_the_phone_says_so_in_place_of_the_progress()
    {
        using var rig = SignedIn(RuntimePlatform.Android);
        rig.Core.ExpectedErrors.Add("savedGameClient null");
        PlatformDevice.SavedGames = null;

        PlatformFacade.instance.ExecuteCloudSave();
        // Checked before the load starts, because the load puts up a message of its own.
        Assert.Equal("OnClick_cloudSave: savedGameClient null", rig.Message);
        PlatformFacade.instance.ExecuteCloudLoad();

        Assert.Equal(["6000 / 0 / 1", "4000 / 0 / 2"], rig.Entries);
    }

    [Fact]
    public void An_editor_save_that_cannot_write_its_file_says_so()
    {
        using var rig = new PlatformRig();
        rig.Core.ExpectedErrors.Add("ExecuteCloudSave:");
        // A directory standing at the file's path makes the write fail.
        Directory.CreateDirectory(PlatformSaveUtil.RemoteSaveFileForEditor);

        PlatformFacade.CloudSave();

        Assert.StartsWith("ExecuteCloudSave:", rig.Message);
        Assert.Equal(["확인"], rig.Buttons);
    }

    [Fact]
    public void The_editor_needs_no_sign_in_and_no_network()
    {
        using var rig = new PlatformRig();
        // Services and network are both taken away, so a true result cannot come from either.
        PlatformDevice.RemoveAll();
        PlatformDevice.IsInternetReachable = () => false;

        Assert.True(PlatformFacade.instance.CheckLoadSavePrecondition("", () => { }, () => { }));
        Assert.False(rig.PopupIsOpen);
    }
}
