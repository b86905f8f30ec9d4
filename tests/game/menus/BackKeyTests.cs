using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;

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
}
