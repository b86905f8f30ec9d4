/*
 * Checks how the scene's hub fills the PlatformInterface locator, through which platform code
 * reaches the game's services, and what happens when those services are missing. The first tests
 * load a scene with a hub and compare the locator's slots with the hub's own fields. The last one
 * runs the entries of the calls table on three platforms, with no locator and with an empty one.
 * PlatformInterface.instance is static, so tests that set it by hand also have to clear it.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>
/// Shares the runtime collection because these tests replace the static locator, which a test
/// running in parallel would see.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlatformLocatorTests
{
    [Fact]
    public void The_hub_fills_exactly_the_eight_slots_and_the_main_scene_takes_the_locator_away()
    {
        // Slots that something filled before the hub ran are emptied too.
        var locator = new PlatformInterface { text = PlatformFallbackText.Shared, config = PlatformFallbackConfig.Shared };
        // With wired set to false the rig does not put its fakes in the save and short-message
        // slots, so what is seen here is the hub's work alone.
        using var rig = new PlatformRig(wired: false, locator: locator);
        var hub = rig.Hub;
        var l = rig.Locator;

        Assert.Same(l, PlatformInterface.instance);
        // The rig's hub has no save services, so this slot and saveUtil are among the eight but
        // receive null.
        Assert.Null(l.saveLoadManager);
        Assert.Same(hub.PlatformLogManager, l.logManager);
        Assert.Same(hub.PlatformLogEntryType, l.logEntryType);
        Assert.Same(hub.PlatformTextHelper, l.textHelper);
        Assert.Same(hub.PlatformConfirmPopup, l.confirmPopup);
        Assert.Same(hub.PlatformProgressMessage, l.progressMessage);
        Assert.Null(l.saveUtil);
        Assert.Same(hub.PlatformLogger, l.logger);
        // The text and config slots held fallbacks before the scene loaded; null here shows that
        // the hub emptied them.
        Assert.All(new object?[] { l.notification, l.text, l.ads, l.shortMessage, l.backgroundTimeCompensator, l.config }, Assert.Null);

        // Loading another scene replaces the main one, and the static locator must go with it, or
        // later code would reach services of a scene that is gone.
        rig.Core.Load("Other", new SceneObject("Other"));

        Assert.Null(PlatformInterface.instance);
    }

    [Fact]
    public void The_hub_gives_the_save_system_its_two_slots()
    {
        // Uses the real save adapters in a bare CoreRig, since PlatformRig builds its hub without
        // them.
        using var rig = new CoreRig();
        var locator = new PlatformInterface();
        var saveUtil = new Vornix.Game.Save.PlatformSaveUtil();
        var saveLoadManager = new Vornix.Game.Save.PlatformSaveLoadManager();
        var hub = new SingletonManager { PlatformInterface = locator, PlatformSaveUtil = saveUtil, PlatformSaveLoadManager = saveLoadManager };

        rig.Load("Dialog", new SceneObject("Hub") { Components = { hub, locator, saveUtil, saveLoadManager } });

        Assert.Same(saveUtil, locator.saveUtil);
        Assert.Same(saveLoadManager, locator.saveLoadManager);
    }

    [Fact]
    public void A_hub_without_a_locator_touches_no_slot()
    {
        using var rig = new CoreRig();
        var stray = new PlatformInterface { text = PlatformFallbackText.Shared };
        var hub = new SingletonManager { PlatformLogManager = new PlatformLogManager() };
        // Cleared before the load, so that the null check afterwards speaks for the hub's run.
        PlatformInterface.instance = null;

        rig.Load("Dialog", new SceneObject("Hub") { Components = { hub } });

        Assert.Null(PlatformInterface.instance);
        Assert.Same(PlatformFallbackText.Shared, stray.text);
        // The hub does have a log manager to give, but it writes through its own locator
        // reference, which is null here, and does not search for another.
        Assert.Null(stray.logManager);
    }

    /// <summary>Every facade entry and every shared step that reaches a slot.</summary>
    public static TheoryData<string> Calls => [.. calls.Keys];

    /// <summary>
    /// Keyed by name so that the theory data are plain strings. Entries on the back end are lambdas
    /// because PlatformFacade.instance must be read when the call runs; a method group would fix
    /// the instance when the table is built.
    /// </summary>
    static readonly Dictionary<string, Action> calls = new()
    {
        ["cloud load"] = PlatformFacade.CloudLoad,
        ["cloud save"] = PlatformFacade.CloudSave,
        ["sign-in, callback form"] = () => PlatformFacade.StartAuthAsync((_, _) => { }),
        ["sign-in, task form"] = () => _ = PlatformFacade.StartAuthAsync(),
        ["text"] = () => Assert.Equal("platform_saving", PlatformFacade.GetText("platform_saving")),
        ["login then load"] = PlatformSaveUtil.StartLoginAndLoad,
        ["login then save"] = PlatformSaveUtil.StartLoginAndSave,
        ["no data"] = PlatformSaveUtil.NoDataToLoad,
        ["cancel load"] = PlatformSaveUtil.CancelStartLoginForLoad,
        ["cancel save"] = PlatformSaveUtil.CancelStartLoginForSave,
        ["save result"] = PlatformSaveUtil.ShowSaveResultPopup,
        ["execute load"] = () => PlatformFacade.instance.ExecuteCloudLoad(),
        ["execute save"] = () => PlatformFacade.instance.ExecuteCloudSave(),
        ["load answer"] = () => PlatformFacade.instance.OnCloudLoadResult("OK", [1]),
        ["save answer"] = () => PlatformFacade.instance.OnCloudSaveResult("OK"),
        ["account"] = () => Assert.StartsWith("platform_account_", PlatformFacade.instance.GetAccountTypeText()),
        ["review"] = () => PlatformFacade.instance.RequestUserReview(),
        ["device texts"] = () => Assert.Equal(PlatformTextKeys.Ok, PlatformInterface.Texts.ConfirmMessage),
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_through_empty_slots_or_without_a_locator_does_nothing_harmful(string call)
    {
        // Six runs for a call: three platforms, first without a locator and then with one whose
        // slots are empty.
        foreach (var platform in new[] { RuntimePlatform.Editor, RuntimePlatform.Android, RuntimePlatform.IPhonePlayer })
            foreach (var locator in new[] { null, new PlatformInterface() })
            {
                // Belongs to the inner loop, so it is disposed before the next combination builds
                // its own runtime.
                using var rig = new CoreRig(platform: platform);
                // The back ends say in the error log what they could not reach; that is all they may do.
                rig.ExpectedErrors.AddRange(["savedGameClient null", "no save payload", "Login failed", "ExecuteCloudLoad:", "no save system"]);
                // Drops the back end of the previous round; otherwise the next platform would be
                // tested against the wrong one.
                PlatformFacade.ResetBackEnd();
                PlatformDevice.Reset();
                PlatformInterface.instance = locator;

                calls[call]();
                // One frame lets work that was put off run, so that its exceptions are logged
                // before the check.
                rig.Step();

                Assert.DoesNotContain(rig.Logged, e => e.Exception is not null);
                // With no save payload to be had, a save must not leave even an empty cloud file.
                Assert.False(File.Exists(PlatformSaveUtil.RemoteSaveFileForEditor));
                PlatformInterface.instance = null;
            }
    }
}
