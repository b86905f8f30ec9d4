/*
 * Boots the whole game to the dialog scene and asks the story loop for the pre-registration gift
 * twice. The first call must pay gems, open the popup and set both the save flag and the
 * blackboard variable; the second must change neither gems nor popup.
 */
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Platform;
using Vornix.Game.Save;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Dialogue;

public sealed class PreregistrationRewardTests
{
    [Fact]
    public void The_gift_comes_once_with_its_gems_its_popup_and_the_flag_the_story_reads()
    {
        using var game = new GameRig(language: "en");
        game.BootToDialog();
        var manager = SaveLoadManager.Instance!;
        var gems = manager.FreeGem;
        var loop = DialogInterface.Instance!;

        loop.HandlePreregistrationReward();
        game.Step();

        // Compared with the gems held before the call, so the test does not depend on what a fresh
        // save starts with.
        Assert.Equal(gems + PlayAdButton.PreregistrationRewardAmount, manager.FreeGem);
        var popup = DialogStarter.Instance!.DialogSceneGroup.ConfirmPopup!;
        Assert.True(popup.IsOpened);
        Assert.Equal("A pre-registration gift: you got 100 gems!", popup.View.MessageText.Text);
        Assert.True(manager.SaveData!.preregistrationReward);
        Assert.Equal(true, DialogueTreeController.instance!.Blackboard.GetValue(SaveLoadManager.PreregistrationRewardVariable));

        // Closed before the second call, so a closed popup afterwards proves that the call did not
        // open it again.
        popup.ClosePopup();
        loop.HandlePreregistrationReward();
        game.Step();
        Assert.Equal(gems + PlayAdButton.PreregistrationRewardAmount, manager.FreeGem);
        Assert.False(popup.IsOpened);
        Assert.Empty(game.Errors);
    }
}
