/*
 * Checks how the facade picks a back end and how its sign-in, cloud load and cloud save flows run
 * to their end. On the editor back end the cloud is a file, which StoreCloudSave fills before the
 * flow starts. A flow halts at a popup question until rig.Press answers it, with 0 for yes and 1
 * for no. Whether it went through shows in the fake save services, as restores or saves before
 * upload, and in the event log entries. Phone tests swap in fake services after the rig is built.
 */
using Vornix.Engine;
using Vornix.Game.Platform;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>
/// The shared collection keeps these tests from running in parallel with the others in it, which
/// matters because the back end, the device and the preferences are static.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlatformFacadeTests
{
    /// <summary>
    /// Writes the bytes unchecked, so a test can store an invalid copy as well as a valid one.
    /// </summary>
    static void StoreCloudSave(byte[] bytes) => File.WriteAllBytes(PlatformSaveUtil.RemoteSaveFileForEditor, bytes);

    [Fact]
    public void An_unknown_platform_warns_once_and_gets_the_editor_back_end()
    {
        using var rig = new CoreRig(platform: (RuntimePlatform)99);
        // CoreRig is used here without PlatformRig, so the test resets the back end itself: now,
        // to have it chosen for platform 99, and at the end, to leave none behind.
        PlatformFacade.ResetBackEnd();

        var first = PlatformFacade.instance;

        Assert.IsType<PlatformEditor>(first);
        Assert.Same(first, PlatformFacade.instance);
        // The instance was read twice but warned once, so the choice is made on the first read and
        // then kept.
        Assert.Equal(["Platform: Unknown/not supported platform detected: 99"], rig.Warnings);
        PlatformFacade.ResetBackEnd();
    }

    [Theory]
    [InlineData(RuntimePlatform.Editor, typeof(PlatformEditor))]
    [InlineData(RuntimePlatform.Android, typeof(PlatformAndroid))]
    [InlineData(RuntimePlatform.IPhonePlayer, typeof(PlatformIos))]
    public void Each_platform_gets_its_back_end(RuntimePlatform platform, Type backEnd)
    {
        using var rig = new PlatformRig(platform);

        Assert.IsType(backEnd, PlatformFacade.instance);
        Assert.Empty(rig.Core.Warnings);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public async Task The_callback_sign_in_sets_the_start_up_flag_after_the_caller_heard_and_the_task_form_leaves_it(bool success, int flag)
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        var services = new FakeGameServices { Answer = (success, "why") };
        PlatformDevice.GameServices = services;
        int? seenByCaller = null;

        // Looks at the preference from inside the callback: −1 means that the key did not exist
        // yet, 99 that it had already been written.
        PlatformFacade.StartAuthAsync((ok, reason) => seenByCaller = Preferences.HasKey(PlatformFacade.DISABLE_LOGIN_ON_START_KEY) ? 99 : -1);

        Assert.Equal(-1, seenByCaller);
        // Success stores 0 and failure stores 1, so after a callback sign-in the key exists either
        // way.
        Assert.Equal(flag, Preferences.GetInt(PlatformFacade.DISABLE_LOGIN_ON_START_KEY, -1));
        Assert.Equal(!success, PlatformFacade.DisableLoginOnStart);
        Assert.Equal(success ? 0 : 1, Preferences.GetInt(PlatformAndroid.GOOGLE_LOGIN_FAILED_FLAG_PREF_KEY, -1));

        // Without this the flag from the first sign-in would remain, and the check that the task
        // form leaves it alone would fail.
        Preferences.DeleteKey(PlatformFacade.DISABLE_LOGIN_ON_START_KEY);
        var answer = PlatformFacade.StartAuthAsync();

        // The fake service answers inside the call, so the task is complete without stepping a
        // frame.
        Assert.True(answer.IsCompleted);
        Assert.Equal((success, "why"), await answer);
        Assert.False(Preferences.HasKey(PlatformFacade.DISABLE_LOGIN_ON_START_KEY));
        Assert.Equal(2, services.Activations);
    }

    [Fact]
    public void A_cloud_load_without_stored_data_says_so_and_logs_site_one()
    {
        using var rig = new PlatformRig();

        PlatformFacade.CloudLoad();

        Assert.Equal("클라우드 불러오기에 실패했습니다.", rig.Message);
        Assert.Equal(["확인"], rig.Buttons);
        // The last number is the site: here the load ends with 4000 at site 1, while a player's
        // refusal logs 4000 at site 0.
        Assert.Equal(["1000 / 0 / 0", "4000 / 0 / 1"], rig.Entries);
        rig.Press(0);
        Assert.False(rig.PopupIsOpen);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 9, 9 })]
    public void A_cloud_save_with_nothing_valid_stored_saves_at_once(byte[]? stored)
    {
        using var rig = new PlatformRig();
        // Null leaves the cloud without a file. The two nines make a file that FakeSaveUtil
        // rejects, as it accepts 1, 2, 3 and nothing else. Both cases skip the overwrite question.
        if (stored is not null)
            StoreCloudSave(stored);

        PlatformFacade.CloudSave();

        Assert.Equal(FakeSaveUtil.Valid, File.ReadAllBytes(PlatformSaveUtil.RemoteSaveFileForEditor));
        Assert.Equal(1, rig.SaveLoadManager.SavesBeforeUpload);
        // The 3 is the length of the saved payload, put there by
        // FakeSaveUtil.GetEditorSaveResultText.
        Assert.Equal("saved 3", rig.Message);
        Assert.Equal(["2000 / 0 / 0"], rig.Entries);
    }

    [Theory]
    // Flow, the question, what "no" shows, the entries.
    [InlineData("load", "overwrite local?", "클라우드 불러오기가 취소되었습니다.", new[] { "1000 / 0 / 0", "4000 / 0 / 0" })]
    [InlineData("save", "overwrite cloud?", "클라우드 저장이 취소되었습니다.", new[] { "2000 / 0 / 0", "6000 / 0 / 0" })]
    public void Saying_no_to_the_overwrite_question_cancels_the_flow(string flow, string question, string cancelled, string[] entries)
    {
        using var rig = new PlatformRig();
        StoreCloudSave(FakeSaveUtil.Valid);

        (flow == "load" ? (Action)PlatformFacade.CloudLoad : PlatformFacade.CloudSave)();
        Assert.Equal(question, rig.Message);
        Assert.Equal(["예", "아니요"], rig.Buttons);
        rig.Press(1);

        Assert.Equal(cancelled, rig.Message);
        Assert.Equal(entries, rig.Entries);
        Assert.Empty(rig.SaveUtil.Restored);
        // The local save before an upload must wait for a "yes", so a refused upload leaves the
        // count at 0.
        Assert.Equal(0, rig.SaveLoadManager.SavesBeforeUpload);
    }

    [Fact]
    public void Saying_yes_loads_the_stored_cloud_save()
    {
        using var rig = new PlatformRig();
        StoreCloudSave(FakeSaveUtil.Valid);

        PlatformFacade.CloudLoad();
        rig.Press(0);

        Assert.Equal(FakeSaveUtil.Valid, Assert.Single(rig.SaveUtil.Restored)["data"]);
        // The progress popup is still up because the fake restore records the data without loading
        // the splash scene, which would end it.
        Assert.Equal(PlatformProgressMessage.Title, rig.Title);
    }

    [Fact]
    public void A_rollback_asks_a_second_time_with_the_warning_before_the_question()
    {
        using var rig = new PlatformRig();
        rig.SaveLoadManager.Rollback = true;
        StoreCloudSave(FakeSaveUtil.Valid);

        PlatformFacade.CloudLoad();
        rig.Press(0);

        // The first "yes" restores nothing yet; with a rollback it leads to the second question.
        Assert.Empty(rig.SaveUtil.Restored);
        // "경고!" is the rig's short Korean text for the long warning key, followed by a blank line
        // and the same question as before.
        Assert.Equal("경고!\n\noverwrite local?", rig.Message);
        rig.Press(0);
        Assert.Single(rig.SaveUtil.Restored);
    }

    [Fact]
    public void Without_a_sign_in_the_phone_asks_first_and_a_failed_sign_in_shows_its_reason()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);
        rig.Core.ExpectedErrors.Add("Login failed - reason: no account");
        PlatformDevice.GameServices = new FakeGameServices { Answer = (false, "no account") };

        PlatformFacade.CloudLoad();
        Assert.Equal("Google Play 로그인이 먼저 필요합니다.", rig.Message);
        // Starts the sign-in. The fake refuses it within this call, so the failure popup can be
        // read at once.
        rig.Press(0);

        Assert.Equal("로그인에 실패했습니다.\n\nno account", rig.Message);
        Assert.Equal(["확인"], rig.Buttons);
        Assert.True(PlatformFacade.DisableLoginOnStart);
    }

    [Fact]
    public void A_signed_in_phone_without_a_network_says_that_the_cloud_needs_it()
    {
        using var rig = new PlatformRig(RuntimePlatform.IPhonePlayer);
        PlatformDevice.GameServices = new FakeGameServices { IsAuthenticated = true };
        // The fake player is already signed in, so the missing network is what stops the flow.
        PlatformDevice.IsInternetReachable = () => false;

        PlatformFacade.CloudSave();

        Assert.Equal("\\클라우드 기능은 인터넷에 연결된 상태에서만 쓸 수 있습니다.", rig.Message);
        Assert.Equal(0, rig.SaveLoadManager.SavesBeforeUpload);
    }

    [Fact]
    public void An_editor_load_whose_file_is_gone_ends_in_the_error_popup_in_place_of_the_progress()
    {
        using var rig = new PlatformRig();
        rig.Core.ExpectedErrors.Add("ExecuteCloudLoad:");

        // Skips the facade's peek, which would have noticed the missing file, and so stands for a
        // file that vanishes between the peek and the load.
        PlatformFacade.instance.ExecuteCloudLoad();

        Assert.StartsWith("ExecuteCloudLoad:", rig.Message);
        Assert.Equal(["확인"], rig.Buttons);
        Assert.Empty(rig.SaveUtil.Restored);
    }
}
