/*
 * Draws the store's screen to PNG files and checks that each checked picture was written. Both
 * tests open a level through StoreRig, bring in a customer, tap buttons by window position, let
 * time pass and then call Render. No pixels are compared, so a wrong layout passes, while an
 * unresolved text, a missing file or a failed step does not.
 */
using Vornix.Game.Core;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>The store's screen drawn in each language with a customer at the counter and a unit on the bill.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoreLookTests
{
    [Theory]
    [InlineData((int)PalvaneLanguageCode.Ko, "ko")]
    [InlineData((int)PalvaneLanguageCode.En, "en")]
    [InlineData((int)PalvaneLanguageCode.Es, "es")]
    public void The_store_draws_a_shift_in_progress_with_every_text_found(int language, string name)
    {
        using var rig = new StoreRig(language);
        rig.Open("day1-tutorial");
        rig.Manager.DailyEarned = 12000;
        _ = rig.Customer(("goods/milk", 2), ("goods/juice", 1));
        rig.Tap(rig.Button("goods/milk").Object);
        rig.Seconds(1.2f);
        rig.Controller.gauge.ApplyPenalty();
        rig.Controller.gauge.ApplyPenalty();
        rig.Seconds(0.3f);

        var path = rig.Render("store-" + name);

        Assert.True(File.Exists(path));
        // A text that still begins with a backslash is a reference nothing resolved, so the
        // message names the object showing it.
        foreach (var label in rig.Root.GetComponentsInChildren<Vornix.Engine.Label>())
            Assert.False(label.Text.StartsWith('\\'), $"'{label.Object.Name}' shows the reference {label.Text}");
        // The numbers are the cast language codes: 0 expects the Korean phrase, 1 the English, and
        // the remaining case the Spanish.
        Assert.Contains(language == 0 ? "주세요" : language == 1 ? "please" : "por favor", rig.Balloon);
    }

    [Fact]
    public void The_store_draws_an_id_check_and_the_printed_slip_of_a_served_order()
    {
        using var rig = new StoreRig();
        var level = rig.Open("day5-friday");
        level.customerPool = [Vornix.Game.Minigames.Store.StoreCatalog.FindCustomer("customers/grandpa")!];
        level.specialCustomerPoolWeight = level.normalCustomerPoolWeight = 0;
        _ = rig.Customer(("goods/beer", 1), ("goods/soju", 1));
        rig.Render("store-id-button");
        rig.Tap(rig.Store.AgeCheck.Object);
        rig.Seconds(0.7f);

        Assert.True(File.Exists(rig.Render("store-id-card")));

        rig.Tap(rig.Button("goods/beer").Object);
        rig.Tap(rig.Button("goods/soju").Object);
        rig.Tap(rig.Store.Confirm.Object);
        rig.Seconds(0.7f);
        Assert.True(File.Exists(rig.Render("store-printed")));
    }
}
