/*
 * Drives the objectives drawer of a running ServicesRig and reads back what the player would see.
 * Objectives go in through UpsertObjective and out through RemoveObjective; the results are
 * checked in objectiveEntryDict, keyed by id, and in the child order of the entry parent. The hide
 * button lives among those same children, so its place and visibility are checked along with the
 * entries.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class ObjectiveDrawerTests
{
    /// <summary>
    /// The defaults make a plain objective at 3 of 4; a test overrides only the values it is about.
    /// </summary>
    static ObjectiveData Objective(int id, int current = 3, int target = 4, string? state = "{0}/{1}", string? percent = "{0:0}%") =>
        new() { id = id, title = $"Objective {id}", currentValue = current, targetValue = target, stateText = state, percentStateText = percent };

    /// <summary>
    /// A child without an ObjectiveEntry is listed by its object name, which is how the hide button
    /// shows up in the order.
    /// </summary>
    static string[] Order(ServicesRig rig) =>
        [.. rig.Drawer.entryParent.Children.Select(c => c.GetComponent<ObjectiveEntry>()?.TitleText ?? c.Name)];

    [Fact]
    public void Objectives_are_kept_in_id_order_with_the_hide_button_after_them_and_updated_in_place()
    {
        using var rig = new ServicesRig();
        Assert.False(rig.Drawer.objectiveDrawerHide.ActiveSelf);

        // Added out of order on purpose, so the sorted result below can only come from the ids.
        foreach (var id in new[] { 5, 2, 9 })
            rig.Drawer.UpsertObjective(Objective(id));
        rig.Drawer.UpsertObjective(Objective(5, current: 1));

        Assert.Equal(["Objective 2", "Objective 5", "Objective 9", ObjectiveDrawerTemplate.HideButtonName], Order(rig));
        var five = rig.Drawer.objectiveEntryDict[5];
        Assert.Equal("1/4", five.StateText);
        Assert.Equal("25%", five.PercentStateText);
        Assert.Equal(0.25f, five.GaugeFillAmount);
        Assert.True(rig.Drawer.objectiveDrawerHide.ActiveSelf);

        rig.Drawer.RemoveObjective(5);
        rig.Drawer.RemoveObjective(2);
        // No objective has this id; removing it must neither throw nor hide the button while 9 is
        // still listed.
        rig.Drawer.RemoveObjective(404);
        Assert.True(rig.Drawer.objectiveDrawerHide.ActiveSelf);
        rig.Drawer.RemoveObjective(9);
        rig.Step();
        Assert.False(rig.Drawer.objectiveDrawerHide.ActiveSelf);
        Assert.Equal([ObjectiveDrawerTemplate.HideButtonName], Order(rig));
    }

    /// <summary>
    /// A target of zero gives no percentage and an empty gauge instead of a division. Beyond the
    /// target the text goes on to 150% (6 / 4) while the gauge stops at 1. A null state format
    /// leaves that text empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "{0}/{1}", "0/0", "", 0f)]
    [InlineData(6, 4, "{0}/{1}", "6/4", "150%", 1f)]
    [InlineData(1, 4, null, "", "25%", 0.25f)]
    public void An_entry_shows_its_counts_its_percentage_and_its_gauge(int current, int target, string? state, string shownState, string shownPercent, float fill)
    {
        using var rig = new ServicesRig();
        rig.Drawer.UpsertObjective(Objective(1, current, target, state));
        var entry = rig.Drawer.objectiveEntryDict[1];

        Assert.Equal(shownState, entry.StateText);
        Assert.Equal(shownPercent, entry.PercentStateText);
        Assert.Equal(fill, entry.GaugeFillAmount);
    }

    [Fact]
    public void The_button_hides_and_shows_every_entry_in_the_players_language()
    {
        using var rig = new ServicesRig();
        rig.Drawer.UpsertObjective(Objective(1));
        rig.Drawer.UpsertObjective(Objective(2));
        rig.Seconds(0.5f);
        var label = rig.Drawer.objectiveDrawerHideButtonText;
        Assert.Equal("Hide", label.Text);

        rig.Tap(rig.Drawer.objectiveDrawerHide);
        // Hiding only deactivates the entries; they stay in the dictionary, so the second tap can
        // bring them back.
        Assert.All(rig.Drawer.objectiveEntryDict.Values, e => Assert.False(e.Object.ActiveSelf));
        Assert.Equal("Show", label.Text);

        rig.Tap(rig.Drawer.objectiveDrawerHide);
        Assert.All(rig.Drawer.objectiveEntryDict.Values, e => Assert.True(e.Object.ActiveSelf));
        Assert.Equal("Hide", label.Text);
    }

    [Fact]
    public void A_missing_objective_is_logged_and_changes_nothing()
    {
        using var rig = new ServicesRig();
        // Has to be listed before the rig is disposed, since Dispose fails the test on an error
        // log that matches no expected text.
        rig.ExpectedErrors.Add("Null ObjectiveData");

        rig.Drawer.UpsertObjective(null);

        Assert.True(rig.HasLogged(LogLevel.Error, "Null ObjectiveData"));
        Assert.Empty(rig.Drawer.objectiveEntryDict);
    }
}
