/*
 * Checks how save record and story blackboard exchange values. Filling the blackboard publishes
 * the record's variables, while only six reveal and chapter flags travel back into the record. The
 * first tests and the last call the static methods on a bare Blackboard; the others start a
 * SaveGame, whose Neighbours list logs the menu calls in order. Direction matters throughout,
 * because a refresh from the record overwrites what a tree has just set.
 */
using Vornix.Engine.Graphs;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class BlackboardBridgeTests
{
    [Fact]
    public void The_record_publishes_thirteen_variables_in_order_and_adds_the_missing_ones()
    {
        var data = SaveFixtures.Full();
        var blackboard = new Blackboard();
        // A variable that already exists keeps its place, so gem stays first although the record
        // publishes it too; the other twelve are appended behind storyOnly.
        blackboard.AddVariable("gem", 0);
        blackboard.AddVariable("storyOnly", "kept");

        SaveLoadManager.FillBlackboardFromSaveData(blackboard, data);

        Assert.Equal(
            ["gem", "storyOnly", "dailyEarned", "paidGem", "freeGem", "gemIndicatorRevealed", "achievementButtonRevealed", "menuButtonRevealed",
             "ch1Cleared", "ch2Cleared", "ch3Cleared", "preregistrationReward", "isInventoryEmpty", "linkCount"],
            blackboard.Variables.Keys);
        Assert.Equal(1200, blackboard.GetValue<int>("dailyEarned"));
        // The total is derived: 40 paid gems plus 2 free ones replace the 0 set above.
        Assert.Equal(42, blackboard.GetValue<int>("gem"));
        Assert.Equal(-3, blackboard.GetValue<int>("linkCount"));
        Assert.True(blackboard.GetValue<bool>("isInventoryEmpty"));
        Assert.Equal("kept", blackboard.GetValue<string>("storyOnly"));
    }

    [Fact]
    public void Only_the_six_tree_owned_flags_come_back_and_a_missing_one_reads_false()
    {
        var data = SaveFixtures.Full();
        var blackboard = new Blackboard();
        blackboard.AddVariable("ch2Cleared", true);
        blackboard.AddVariable("gemIndicatorRevealed", false);
        // The record owns the gem count and the preregistration reward, so 999 and false are
        // planted here to show that neither gets back: the record keeps 2 and true.
        blackboard.AddVariable("freeGem", 999);
        blackboard.AddVariable("preregistrationReward", false);

        SaveLoadManager.FillSaveDataFromBlackboard(data, blackboard);

        Assert.Equal((false, false, false, false, true, false), (data.gemIndicatorRevealed, data.achievementButtonRevealed,
            data.menuButtonRevealed, data.ch1Cleared, data.ch2Cleared, data.ch3Cleared));
        Assert.Equal(2, data.freeGem.ToInt());
        Assert.True(data.preregistrationReward);
    }

    [Fact]
    public void Applying_the_blackboard_shows_the_menu_buttons_and_keeps_the_flags_in_the_record()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        // Starting the dialog logs menu calls of its own; clearing them leaves just those made by
        // the call under test.
        game.Neighbours.Calls.Clear();
        game.Blackboard.SetVariableValue("gemIndicatorRevealed", true);
        game.Blackboard.SetVariableValue("ch1Cleared", true);

        SaveLoadManager.ApplyBlackboardVariablesToGame();

        Assert.Equal(["gem indicator True", "achievement button False", "menu button False"], game.Neighbours.Calls);
        Assert.True(manager.saveData!.gemIndicatorRevealed);
        Assert.True(manager.saveData.ch1Cleared);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Revealing_or_hiding_all_sets_the_three_flags_and_leaves_the_menu_layer_opaque(bool show)
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();
        game.Neighbours.Calls.Clear();

        if (show)
            SaveLoadManager.ShowAllMenu();
        else
            SaveLoadManager.HideAllMenu();

        // The menu layer is made opaque on hiding as well, after the three flags have been
        // applied.
        Assert.Equal([$"gem indicator {show}", $"achievement button {show}", $"menu button {show}", "menu layer opaque"], game.Neighbours.Calls);
        Assert.Equal(show, manager.saveData!.menuButtonRevealed);
        Assert.Equal(show, game.Blackboard.GetValue<bool>("achievementButtonRevealed"));
    }

    [Fact]
    public void The_start_up_load_fills_the_blackboard_from_the_file_and_applies_it()
    {
        using var game = new SaveGame();
        var stored = SaveFixtures.Full();
        // One flag differs from the other two, so a load that ignored the file could not satisfy
        // both menu checks below.
        stored.achievementButtonRevealed = false;
        game.WriteSave(stored);

        game.StartDialog();

        Assert.Equal(40, game.Blackboard.GetValue<int>("paidGem"));
        Assert.Contains("achievement button False", game.Neighbours.Calls);
        Assert.Contains("gem indicator True", game.Neighbours.Calls);
    }

    [Fact]
    public void A_flag_changed_by_a_tree_reaches_the_file_on_the_next_save_unless_a_refresh_came_first()
    {
        using var game = new SaveGame();
        var manager = game.StartDialog();

        // Setting FreeGem republishes the whole record, whose ch2Cleared is still false, over the
        // tree's true. The save that follows then collects false.
        game.Blackboard.SetVariableValue("ch2Cleared", true);
        manager.FreeGem = 1;
        manager.WriteSaveData(fillFromBlackboard: true);
        Assert.False(game.ReadSave().ch2Cleared);

        // With no gem change in between, the flag survives on the blackboard. A save without
        // collecting leaves it out of the file, and the next one with collecting stores it.
        game.Blackboard.SetVariableValue("ch2Cleared", true);
        manager.WriteSaveData(fillFromBlackboard: false);
        Assert.False(game.ReadSave().ch2Cleared);
        manager.WriteSaveData(fillFromBlackboard: true);
        Assert.True(game.ReadSave().ch2Cleared);
    }

    [Fact]
    public void The_store_writes_its_target_into_the_blackboard()
    {
        var blackboard = new Blackboard();

        // The blackboard starts empty, so the call has to add the variable as well as set it.
        SaveLoadManager.SetDailyTargetSalesToBlackboard(blackboard, 3000);

        Assert.Equal(3000, blackboard.GetValue<int>("targetSales"));
    }
}
