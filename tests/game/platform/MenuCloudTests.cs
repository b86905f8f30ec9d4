using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Platform.Desktop;
using Vornix.Game.Save;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Scenes;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

/// <summary>The menu's cloud buttons in the whole story scene, on each platform, against the desktop's stand-ins.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class MenuCloudTests
{
    [Theory]
    // The platform, and where its stand-in keeps the cloud copy.
    [InlineData(RuntimePlatform.Editor, Vornix.Game.Platform.PlatformSaveUtil.remoteSaveFileName)]
    [InlineData(RuntimePlatform.Android, FolderSavedGames.FolderName)]
    [InlineData(RuntimePlatform.IPhonePlayer, FolderIosCloud.FolderName)]
    public void The_menus_cloud_save_stores_the_save_and_its_cloud_load_restores_it_through_the_splash(RuntimePlatform platform, string stored)
    {
        using var game = new GameRig(platform: platform);
        PlatformFacade.ResetBackEnd();
        PlatformDevice.Reset();
        try
        {
            game.BootToDialog();
            game.StepUntil(() => SaveLoadManager.Instance is { loadedAtLeastOnce: true }, "the save's first load");
            var popup = ConfirmPopup.Instance!;

            Menu.instance!.SaveToCloud();
            game.StepSeconds(0.2f);
            // A player not yet signed in is asked to sign in first; the stand-in player may already be signed in.
            if (platform != RuntimePlatform.Editor && popup.IsOpened && popup.View.ButtonList.Count(b => b is not null && b.Object.ActiveSelf) == 2)
                popup.ExecuteButtonAction(0);
            game.StepUntil(() => Path.Exists(Path.Combine(Application.PersistentDataPath, stored)) && popup.IsOpened, "the stored cloud copy");
            game.StepSeconds(0.2f);
            popup.ExecuteButtonAction(0);

            Menu.instance!.LoadFromCloud();
            game.StepSeconds(0.2f);
            popup.ExecuteButtonAction(0);
            game.StepUntil(() => SceneManager.ActiveScene?.Name == "Splash" || SceneManager.ActiveScene?.Name == "Loading", "the reload after the restore");

            Assert.DoesNotContain(game.Errors, e => e.Contains("cloud", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            PlatformFacade.ResetBackEnd();
            PlatformDevice.Reset();
        }
    }
}
