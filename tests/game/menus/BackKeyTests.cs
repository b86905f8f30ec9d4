using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Menus;

public sealed class BackKeyTests
{
    sealed class OpenStore : IStoreMinigameStatus
    {
        public bool IsStoreOpen => true;
    }

    [Theory]
    [InlineData(false, "You can carry on from right here next time.")]
    [InlineData(true, "The store shift will start over from the beginning.")]
    public void Escape_asks_whether_to_quit_and_a_second_escape_closes_the_question(bool storeOpen, string secondLine)
    {
        using var rig = new MenuRig("en");
        if (storeOpen)
            StoreMinigameStatus.Instance = new OpenStore();

        rig.Press(KeyCode.Escape);

        var popup = rig.Scene.BackKey!.TopSceneGroupConfirmPopup!;
        Assert.Same(rig.MenuPopup, popup);
        Assert.True(popup.IsOpened);
        Assert.Equal("Quit the game?\n" + secondLine, popup.View.MessageText.Text);
        Assert.Equal(2, popup.ActiveButtonCount);

        rig.Press(KeyCode.Escape);

        Assert.False(popup.IsOpened);
        Assert.False(rig.Host.QuitRequested);
    }

    /// <summary>The popup of the quit question, opened again by the story for a question of its own, is not closed by the key.</summary>
    [Fact]
    public void A_second_escape_leaves_a_question_that_has_since_taken_over_the_popup()
    {
        using var rig = new MenuRig("en");
        var sent = 0;
        MenuNeighbours.MoveToBackground = () => sent++;
        rig.Press(KeyCode.Escape);
        rig.MenuPopup.OpenConfirmPopup("Which cup?", null);
        rig.Seconds(0.5f);

        rig.Press(KeyCode.Escape);

        Assert.True(rig.MenuPopup.IsOpened);
        Assert.Equal("Which cup?", rig.MenuPopup.View.MessageText.Text);
        Assert.Equal(1, sent);
    }

    [Fact]
    public void Yes_quits_after_saving()
    {
        using var rig = new MenuRig("en");
        rig.Save.freeGem = 7;
        rig.Press(KeyCode.Escape);

        rig.MenuPopup.ExecuteButtonAction(0);
        rig.Step();

        Assert.True(rig.Host.QuitRequested);
    }

    [Fact]
    public void Escape_over_another_popup_sends_the_game_to_the_background_and_leaves_the_popup()
    {
        using var rig = new MenuRig("en");
        var sent = 0;
        MenuNeighbours.MoveToBackground = () => sent++;
        rig.MenuPopup.OpenConfirmPopup("A question of its own", null);
        rig.Seconds(0.5f);

        rig.Press(KeyCode.Escape);

        Assert.Equal(1, sent);
        Assert.True(rig.MenuPopup.IsOpened);
        Assert.Equal("A question of its own", rig.MenuPopup.View.MessageText.Text);
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.Editor)]
    public void Escape_asks_nothing_off_the_phone_that_has_a_back_key(RuntimePlatform platform)
    {
        using var rig = new MenuRig("en", platform);

        rig.Press(KeyCode.Escape);

        Assert.False(rig.MenuPopup.IsOpened);
    }

    [Fact]
    public void A_pushed_back_action_runs_instead_and_stays_until_it_removes_itself()
    {
        using var rig = new MenuRig("en");
        var handler = rig.Scene.BackKey!;
        var runs = 0;
        handler.PushAction(() =>
        {
            if (++runs == 2)
                handler.PopAction();
        });

        rig.Press(KeyCode.Escape);
        rig.Press(KeyCode.Escape);
        Assert.Equal(2, runs);
        Assert.False(rig.MenuPopup.IsOpened);

        rig.Press(KeyCode.Escape);
        Assert.True(rig.MenuPopup.IsOpened);
    }

    /// <summary>
    /// The story scene takes keys from its first frame, a frame before its data set is read, as after every scene load:
    /// the quit question would show its bare keys and log their lack, so the key asks nothing until the texts are there.
    /// </summary>
    [Fact]
    public void Escape_asks_nothing_while_the_story_scene_still_reads_its_texts()
    {
        using var game = new GameRig(language: "en");
        SceneManager.LoadAsync(GameBoot.FirstScene);
        // A player who presses the back key in every frame while the game comes up.
        var pressedEarly = false;
        for (var frame = 0; frame < 600 && Data.Instance is not { DataSetIsReady: true }; frame++)
        {
            pressedEarly |= BackButtonHandler.Instance is not null;
            game.Host.Send(new KeyEvent(KeyCode.Escape, false, KeyModifiers.None));
            game.Host.Send(new KeyEvent(KeyCode.Escape, true, KeyModifiers.None));
            game.Step();
        }
        var popup = BackButtonHandler.Instance!.TopSceneGroupConfirmPopup!;

        // The press of the frame that read the texts asks, in words.
        Assert.True(pressedEarly, "no press came before the texts");
        Assert.Empty(game.Errors);
        Assert.True(popup.IsOpened);
        Assert.StartsWith("Quit the game?\n", popup.View.MessageText.Text, StringComparison.Ordinal);
    }
}
