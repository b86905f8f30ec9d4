/*
 * Drives the iPhone back end through the static facade and plays the cloud plugin's side by hand.
 * Rig builds a PlatformRig for the iPhone with fake game services, and a test then puts a
 * HeldPlugin, or null, in PlatformDevice.IosCloud. A cloud flow started through the facade stays
 * open until the test passes an answer to OnIosLoadResult or OnIosSaveResult on the rig's callback
 * handler. Outcomes are read from the shared popup, the preferences, the fake save services and
 * the plugin's own records.
 */
using Vornix.Engine;
using Vornix.Game.Platform;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>The iPhone's sign-in with its time-out, and the cloud plugin's answers through the scene's callback handler.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class IosBridgeTests
{
    /// <summary>A cloud plugin that keeps the requests and answers only when the test says.</summary>
    sealed class HeldPlugin : IIosCloudPlugin
    {
        /// <summary>
        /// Counts requests, answered or not, so a test can tell a request that was sent from one
        /// whose callback was heard.
        /// </summary>
        public int Loads { get; private set; }
        public List<string> Saved { get; } = [];

        /// <summary>
        /// Keeps the payload and reports nothing back, so the save stays open until the test calls
        /// OnIosSaveResult.
        /// </summary>
        public void saveToCloudPrivate(string playerID, string data, string loginErrorTitle, string loginErrorMessage, string confirmMessage) => Saved.Add(data);

        public void loadFromCloudPrivate(string playerID, string loginErrorTitle, string loginErrorMessage, string confirmMessage) => Loads++;
    }

    /// <summary>
    /// The caller owns the rig and must dispose it. With signedIn left true, the cloud flows go
    /// past the sign-in question.
    /// </summary>
    static PlatformRig Rig(out FakeGameServices services, bool signedIn = true)
    {
        var rig = new PlatformRig(RuntimePlatform.IPhonePlayer);
        services = new FakeGameServices { IsAuthenticated = signedIn };
        // Has to follow the rig's construction, because the rig's constructor calls
        // PlatformDevice.Reset.
        PlatformDevice.GameServices = services;
        return rig;
    }

    [Fact]
    public void A_sign_in_that_takes_longer_than_six_seconds_times_out_and_a_late_answer_is_dropped()
    {
        using var rig = Rig(out var services, signedIn: false);
        // A silent service parks the callback in Pending, which leaves the time-out as the one
        // thing that can end this sign-in.
        services.Silent = true;
        var answers = new List<(bool, string)>();

        PlatformFacade.instance.Login((success, reason) => answers.Add((success, reason)));
        // Counted at 60 frames a second: 300 frames stay under the six-second limit, and the 120
        // below bring the total to seven seconds.
        rig.Core.Steps(5 * 60);
        Assert.Empty(answers);
        rig.Core.Steps(2 * 60);
        // The late answer reports success, so if it got through it would show as a second entry,
        // (true, "late").
        services.Pending!(true, "late");
        rig.Settle();

        Assert.Equal([(false, PlatformIos.TimeOutReason)], answers);
        Assert.Equal(1, Preferences.GetInt(PlatformIos.GAME_CENTER_LOGIN_FAILED_FLAG_PREF_KEY));
    }

    [Theory]
    // The failure reason, and the disabled flag after it (−1: left as it was).
    [InlineData("The user canceled; Game Center is disabled", 1)]
    [InlineData("The user canceled", -1)]
    [InlineData("disabled", -1)]
    public void Only_a_failure_that_says_canceled_and_disabled_marks_the_sign_in_turned_off(string reason, int flag)
    {
        using var rig = Rig(out var services, signedIn: false);
        services.Answer = (false, reason);

        PlatformFacade.instance.Login((_, _) => { });
        rig.Settle();

        // The default of −1 tells a key that was not written from one written as 0.
        Assert.Equal(flag, Preferences.GetInt(PlatformIos.GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, -1));
    }

    [Fact]
    public void With_the_sign_in_turned_off_the_cloud_button_shows_the_settings_hint_instead_of_the_question()
    {
        using var rig = Rig(out _, signedIn: false);
        Preferences.SetInt(PlatformIos.GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, 1);

        PlatformFacade.CloudSave();
        // One button means the settings hint; the yes and no pair below means the question.
        // Clearing the flag between the two calls shows that it alone makes the difference.
        Assert.Equal(["확인"], rig.Buttons);

        Preferences.SetInt(PlatformIos.GAME_CENTER_LOGIN_DISABLED_FLAG_PREF_KEY, 0);
        PlatformFacade.CloudSave();
        Assert.Equal(["예", "아니요"], rig.Buttons);
    }

    [Fact]
    public void An_error_answer_reaches_the_back_end_whole_and_the_popup_shows_it_after_the_failure_text()
    {
        using var rig = Rig(out _);
        rig.Core.ExpectedErrors.Add("*****ERROR*****");
        const string answer = PlatformCallbackHandler.ErrorPrefix + "the storage is full";
        PlatformDevice.IosCloud = new HeldPlugin();

        PlatformFacade.instance.ExecuteCloudLoad();
        rig.CallbackHandler.OnIosLoadResult(answer);

        // The expected text holds the answer with its prefix still on, which would fail if the
        // handler or the back end stripped it.
        Assert.Equal("클라우드 불러오기에 실패했습니다.\n\n" + answer, rig.Message);
    }

    [Fact]
    public void A_second_peek_before_the_answer_takes_the_place_of_the_first()
    {
        using var rig = Rig(out _);
        var plugin = new HeldPlugin();
        PlatformDevice.IosCloud = plugin;
        var first = new List<CloudPeek>();
        var second = new List<CloudPeek>();

        // Both peeks go out before any answer comes, so the single answer below has two callbacks
        // it could reach.
        PlatformFacade.instance.GetCloudLastSavedMetadataAsync(first.Add);
        PlatformFacade.instance.GetCloudLastSavedMetadataAsync(second.Add);
        rig.CallbackHandler.OnIosLoadResult(Convert.ToBase64String([7]));

        // Both requests reached the plugin; it is the first callback that was replaced, not the
        // second request that was held back.
        Assert.Equal(2, plugin.Loads);
        Assert.Empty(first);
        Assert.Equal([7], Assert.Single(second).Data);
    }

    [Theory]
    // The plugin's load answer, and what a load (not a peek) does with it.
    [InlineData("not base64!", "OnCloudLoadResult: Cloud save data corrupted")]
    [InlineData("", "OnCloudLoadResult: Cloud save data corrupted")]
    public void A_load_answer_without_data_is_reported_as_corrupted(string answer, string shown)
    {
        using var rig = Rig(out _);
        rig.Core.ExpectedErrors.Add(shown);
        PlatformDevice.IosCloud = new HeldPlugin();

        PlatformFacade.instance.ExecuteCloudLoad();
        rig.CallbackHandler.OnIosLoadResult(answer);

        Assert.Equal(shown, rig.Message);
        // A bad answer must stop before the restore, or it would replace the player's local save.
        Assert.Empty(rig.SaveUtil.Restored);
    }

    [Fact]
    public void A_failed_peek_answer_asks_before_a_save_and_a_failed_save_answer_is_shown()
    {
        using var rig = Rig(out _);
        rig.Core.ExpectedErrors.Add("quota");
        var plugin = new HeldPlugin();
        PlatformDevice.IosCloud = plugin;

        PlatformFacade.CloudSave();
        // A cloud save begins with a peek, so its first answer arrives as a load result. When the
        // peek fails, the cloud's content is unknown, and the flow asks before overwriting it.
        rig.CallbackHandler.OnIosLoadResult(PlatformCallbackHandler.ErrorPrefix + "offline");
        Assert.Equal("overwrite cloud?", rig.Message);
        // Button 0 is "yes". It sends the payload to the plugin, which then waits for the save
        // result below.
        rig.Press(0);
        rig.CallbackHandler.OnIosSaveResult("quota exceeded");

        // The plugin takes text, so the bytes travel as Base64: 1, 2, 3 become "AQID".
        Assert.Equal([Convert.ToBase64String(FakeSaveUtil.Valid)], plugin.Saved);
        Assert.Equal("\\클라우드 저장에 실패했습니다.\n\nquota exceeded", rig.Message);
    }

    [Fact]
    public void Without_a_plugin_a_transfer_fails_at_once_rather_than_waiting_for_ever()
    {
        using var rig = Rig(out _);
        rig.Core.ExpectedErrors.AddRange(["Unsupported method call", "There is no cloud plugin"]);
        PlatformDevice.IosCloud = null;

        // Calls the back end directly, which leaves out the facade's peek and question and tests
        // the transfer alone.
        PlatformFacade.instance.ExecuteCloudSave();
        Assert.EndsWith("There is no cloud plugin on this device.", rig.Message);
        PlatformFacade.instance.ExecuteCloudLoad();
        Assert.EndsWith("There is no cloud plugin on this device.", rig.Message);
        // A title still equal to the progress title would mean that the player is left looking at
        // a transfer that cannot end.
        Assert.NotEqual(PlatformProgressMessage.Title, rig.Title);
    }

    [Fact]
    public void The_native_screenshot_waits_for_its_file_and_then_shares_it()
    {
        using var rig = Rig(out _);
        var shared = new List<string>();
        PlatformDevice.ShareSheet = new RecordingShareSheet(shared);

        rig.IosNative.CaptureScreenshot();
        rig.Settle();

        var path = Path.Combine(Application.PersistentDataPath, PlatformIosNative.DefaultFileName);
        Assert.Equal([path], shared);
        // These four bytes open a PNG file, so the shared path holds an image and not an empty
        // placeholder.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path).Take(4));
    }
}

/// <summary>A share sheet that notes which files it was offered.</summary>
sealed class RecordingShareSheet(List<string> shared) : IShareSheet
{
    /// <summary>
    /// Notes the path alone; the texts and the chooser settings are ignored.
    /// </summary>
    public void Share(string filePath, string body, string subject, string url, string mimeType, bool useChooser, string chooserTitle) => shared.Add(filePath);
}
