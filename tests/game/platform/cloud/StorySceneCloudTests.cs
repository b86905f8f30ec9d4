/*
 * Plays a restore through a full GameRig: an account and a save of 50 visits are placed in the
 * cloud folder, the game boots to its dialog scene, and the offered save is confirmed by a tap.
 * The cloud folder setting, the services and the sign-in state are static, so they are set or
 * reset before the rig is made and put back in Dispose. After the reload a new VornixFirebase
 * instance takes over, and the save file on disk is read to see that the remote progress arrived.
 */
using Vornix.Engine;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Platform.Cloud;

/// <summary>The restore in the game's own story scene, from the title screen through the reload.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class StorySceneCloudTests : IDisposable
{
    readonly string shared = Path.Combine(Path.GetTempPath(), "vornix-story-cloud-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task The_restore_question_stays_over_the_started_story_and_confirming_reloads_into_the_restored_save()
    {
        var user = await new FolderCloudSignIn(shared).CreateUserWithEmailAndPasswordAsync(VornixFirebase.EmbeddedPlayerEmail, "");
        var database = new FolderCloudDatabase(Path.Combine(shared, CloudServices.DatabaseFolderName));
        var remote = CloudSaves.WithVisits(50, "remote-");
        // Gives the save a story tree to resume in. It has to happen before Entry turns the save
        // into JSON, or the stored copy would lack it.
        SaveFileUtil.SetRootDialogTreeNameForce(DialogScene.Chapter1Tree, remote);
        await database.PutJsonAsync(CloudSaves.SavesPath(user.UserId), CloudSaves.Entry(remote));
        await database.PutJsonAsync(CloudSaves.CountPath(user.UserId), "50");
        GameSettings.Current = GameSettings.With(new Dictionary<string, string> { [SettingKeys.CloudFolder] = shared });
        // Reset after the setting changes and before the rig boots, so that nothing kept from an
        // earlier run is used with the new folder.
        CloudServices.Reset();
        VornixFirebase.ResetProcessState();
        using var game = new GameRig();

        game.BootToDialog();
        game.StepUntil(() => VornixFirebase.Instance?.Started?.IsCompleted == true, "the story's start");
        // The question must outlast the story's first seconds, not merely appear at its start.
        game.StepSeconds(2);

        var cloud = VornixFirebase.Instance!;
        var popup = cloud.platformSceneGroup.ConfirmPopup!;
        Assert.True(popup.IsOpened);
        // Being the last child of its parent puts the popup's group after its siblings, and so
        // over the story.
        Assert.Same(cloud.platformSceneGroup.Object, cloud.platformSceneGroup.Object.Parent!.Children[^1]);
        game.Tap(popup.View.ButtonList[0]!.Object);
        // The old instance already has a completed start, so the wait also requires a different
        // instance; otherwise it would end before the reload.
        game.StepUntil(() => VornixFirebase.Instance is { } next && next != cloud && next.Started?.IsCompleted == true, "the story's start after the reload");

        Assert.True(VornixFirebase.Instance!.enableRemoteSave);
        Assert.False(VornixFirebase.Instance.platformSceneGroup.ConfirmPopup!.IsOpened);
        var restored = SaveFormats.DeserializeSaveFile(File.ReadAllBytes(Path.Combine(Application.PersistentDataPath, "save.dat")));
        Assert.Contains("remote-node-0", restored.visitNodeUidSet!);
    }

    public void Dispose()
    {
        GameSettings.Current = GameSettings.With();
        CloudServices.Reset();
        VornixFirebase.ResetProcessState();
        try { Directory.Delete(shared, recursive: true); } catch (IOException) { }
    }
}
