/*
 * Boots the game to its dialog, opens a store shift on a loaded level and follows the sales goal
 * entry through the objective drawer. The drawer is never called directly: the test changes the
 * store and the earned amount, steps frames, then reads what the drawer holds.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class StoreSalesObjectiveTests
{
    [Fact]
    public async Task An_open_shift_shows_its_sales_goal_in_the_drawer_and_a_closed_one_takes_it_away()
    {
        using var game = new GameRig(language: "en");
        game.BootToDialog();
        game.StepUntil(() => SaveLoadManager.Instance is { loadedAtLeastOnce: true }, "the save");
        var drawer = SceneManager.FindFirst<ObjectiveDrawer>()!;
        var store = StoreMinigame.Instance!;
        var handle = Assets.LoadAsync<MinigameStoreDef>("levels/store/day1-tutorial");
        // Frames are stepped until the load has finished, so the await below returns at once.
        game.StepUntil(() => handle.Task.IsCompleted, "the level");
        Assert.True(handle.Task.IsCompletedSuccessfully);
        var level = await handle.Task;

        store.SetStoreDefinition(level, null);
        store.Show();
        store.Restart();
        store.InstantiateStoreItemSlotGroupAndResetAllButtons();
        store.InitFill();
        // Filling the shelf runs over several frames, and the shift is opened only once it has
        // ended.
        game.StepUntil(() => !store.IsRefillSlotToFullCoroRunning, "the shelf");
        store.SetStoreStateOpen();
        SaveLoadManager.Instance!.DailyEarned = 1500;
        game.Step();

        var entry = drawer.objectiveEntryDict[StoreSalesObjective.ObjectiveId];
        Assert.Equal("Today's sales goal", entry.TitleText);
        Assert.Equal($"1,500 / {level.targetSales:n0}", entry.StateText);
        // The gauge is earned divided by target: a target of 3,000 would give 0.5.
        Assert.Equal(1500f / level.targetSales, entry.GaugeFillAmount, 0.001f);
        Assert.True(drawer.objectiveDrawerHide.ActiveSelf);

        store.Hide();
        game.StepSeconds(0.2f);
        Assert.Empty(drawer.objectiveEntryDict);
        Assert.False(drawer.objectiveDrawerHide.ActiveSelf);
    }
}
