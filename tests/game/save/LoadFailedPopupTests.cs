using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Save;

/// <summary>The whole game started on a save file that cannot be read, as the player meets it.</summary>
public sealed class LoadFailedPopupTests
{
    [Fact]
    public void A_save_that_cannot_be_read_stops_at_its_popup_which_stays_and_answers_its_button()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vornix-load-failed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var damaged = new byte[] { 0xde, 0xad, 0xbe, 0xef, 0x00, 0x01 };
        File.WriteAllBytes(Path.Combine(folder, SaveLoadManager.localSaveFileName), damaged);
        try
        {
            using var game = new GameRig(language: "en", dataFolder: folder);
            game.ExpectedErrors.AddRange(["MessagePackSerializationException", "code=1234567", SaveLoadManager.NotLoadedMessage]);
            game.BootToDialog();
            game.StepSeconds(5);

            var popup = DialogStarter.Instance!.DialogSceneGroup.ConfirmPopup!;
            Assert.True(popup.IsOpened);
            Assert.Contains("(code=1234567)", popup.View.MessageText.Text);
            Assert.Equal(SaveLoadFailure.SaveFileUnusableCode, DialogStarter.ShownFailureCode);
            Assert.Null(DialogInterface.Instance!.CurrentInfo);
            Assert.Equal(1, popup.ActiveButtonCount);
            // The buttons around it speak the player's language too, though the save never set it.
            Assert.Contains(SceneManager.FindAll<StaticLocalizedText>(), t => t.StrRef == StoryTopBar.LogKey && t.Text?.Text == "Log");

            // No support address is set up in a test: the button says so, and the popup stays for the player to read.
            Tap(game, popup.View.ButtonList[0]!.Object);
            var toast = DialogStarter.Instance.DialogSceneGroup.ShortMessage!;
            Assert.Equal("This link isn't set up yet.", toast.Text.Text);
            Assert.True(toast.Lifetime > 0);
            game.StepSeconds(3);
            Assert.True(popup.IsOpened);
            Assert.Null(DialogInterface.Instance.CurrentInfo);

            game.Host.Runtime.Quit();
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder, SaveLoadManager.localSaveFileName)));
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    static void Tap(GameRig game, SceneObject target)
    {
        var corners = target.Rect.WorldCorners();
        var screen = target.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2);
        game.Host.Click(new Vector2(screen.X, game.Host.Height - screen.Y));
        game.StepSeconds(0.2f);
    }
}
