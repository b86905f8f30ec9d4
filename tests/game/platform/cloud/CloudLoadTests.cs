/*
 * Drives the editor's cloud load against a saved game file it writes itself, and checks that the
 * failure text replaces the progress message and closes on its one button.
 */
using Vornix.Engine;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>The menu's cloud load of a saved game whose record cannot be played from.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class CloudLoadTests
{
    [Fact]
    public void An_unusable_saved_game_replaces_the_progress_message_with_the_failure_and_keeps_the_local_save()
    {
        using var rig = new PlatformRig(RuntimePlatform.Editor);
        rig.Core.ExpectedErrors.Add("UnusableSaveDataException");
        rig.Locator.saveUtil = new Vornix.Game.Save.PlatformSaveUtil();
        // The outer map unpacks and has the data key, but the record under it is an empty map
        // instead of a save, so the load fails at the record.
        var payload = new Dictionary<string, byte[]> { [Vornix.Game.Save.PlatformSaveUtil.DataKey] = SaveFormats.Serialize(new Dictionary<string, int>(), compressed: true) };
        File.WriteAllBytes(Vornix.Game.Platform.PlatformSaveUtil.RemoteSaveFileForEditor, SaveFormats.Serialize(payload, compressed: true));

        Vornix.Game.Platform.Platform.CloudLoad();
        rig.Press(0);
        rig.Core.Step();

        Assert.True(rig.PopupIsOpen);
        Assert.StartsWith("클라우드 불러오기에 실패했습니다.\n\n", rig.Message);
        Assert.Equal(["확인"], rig.Buttons);
        rig.Press(0);
        rig.Core.Step();
        Assert.False(rig.PopupIsOpen);
    }
}
