/*
 * Starts the store's short-lived visual feedback and checks it at chosen moments of its life. Each
 * test builds its own StoreRig and opens a level before anything else. The first test goes through
 * taps on a slot and the confirm button, while the other two create the verdict and the thanks
 * texts directly, then step time and compare scale, colour and position.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Minigames.Store;

/// <summary>The sparkle of a right unit, the thanks of a served customer, and the verdict the scene can show.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoreEffectsTests
{
    const string Milk = "goods/milk";

    [Fact]
    public void A_served_customer_sparkles_the_slot_and_thanks()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var served = rig.Customer((Milk, 1));
        var slot = rig.Slots(Milk)[0];
        var sparkle = slot.correctSelectionSparkle!;

        rig.Tap(slot.Object);
        rig.Step();
        // Read one step after the tap, while the triggered state is still the animator's current
        // one.
        Assert.Equal(CorrectSelectionSparkle.SparkleTrigger, sparkle.animator.Current?.Name);
        rig.Tap(rig.Store.Confirm.Object);
        // Short enough that the thanks is still there to be found; it is gone once the customer's
        // task completes.
        rig.Seconds(0.2f);

        var thanks = Assert.Single(rig.Root.GetComponentsInChildren<ThanksText>());
        Assert.Equal("감사합니다!", thanks.text.Text);
        Assert.True(rig.StepUntil(() => served.IsCompleted));
        // The thanks plays through and goes; the shift's own flow leaves the verdict to the scene's bindings.
        Assert.True(thanks.IsDestroyed);
        Assert.Empty(rig.Root.GetComponentsInChildren<ServiceVerdictEffect>());
    }

    [Fact]
    public void The_verdict_grows_in_from_nothing_and_goes_after_its_time()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        rig.Root.GetComponentsInChildren<CameraFx>().Single().InstantiateServiceVerdictEffect();
        rig.Step();

        var verdict = Assert.Single(rig.Root.GetComponentsInChildren<ServiceVerdictEffect>());
        Assert.Equal(0, verdict.serviceVerdictTextMesh.Transform.LocalScale.X);
        rig.Seconds(1.5f);
        Assert.InRange(verdict.scale, 0.099f, 0.1f);
        Assert.InRange(verdict.serviceVerdictTextMesh.Color.A, 0.99f, 1);
        Assert.True(rig.StepUntil(() => verdict.IsDestroyed, 300));
    }

    [Fact]
    public void Each_new_thanks_pushes_the_older_ones_up_by_one_line()
    {
        using var rig = new StoreRig();
        rig.Open("day1-tutorial");
        var group = rig.Root.GetComponentsInChildren<ThanksTextGroup>().Single();

        var first = group.PushNew("one");
        rig.Step();
        var second = group.PushNew("two");
        var third = group.PushNew("three");
        rig.Seconds(0.8f);

        // Each push adds one to the older texts' count, so three pushes leave 2, 1 and 0, and a
        // text stands that many heights above the newest.
        Assert.Equal([2, 1, 0], new[] { first, second, third }.Select(t => t.StackCount));
        var height = first.rt.Size.Y;
        Assert.InRange(first.rt.AnchoredPosition.Y - third.rt.AnchoredPosition.Y, 2 * height - 1, 2 * height + 1);
        Assert.InRange(second.rt.AnchoredPosition.Y - third.rt.AnchoredPosition.Y, height - 1, height + 1);
    }
}
