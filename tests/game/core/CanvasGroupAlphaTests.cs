/*
 * Drives a CanvasGroupAlpha through the rig's frames and checks what it does to the CanvasGroup
 * beside it: alpha, input flags and when it rests. Setting a target starts a fade whose progress
 * grows by speed times frame time, or applies the target at once if the speed is 0. The component
 * switches itself off when it has arrived, so Enabled tells whether work remains. Fader builds the
 * pair and steps once, which brings it to rest before a test sets its own target.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class CanvasGroupAlphaTests
{
    static (CanvasGroup Group, CanvasGroupAlpha Fader) Fader(CoreRig rig, float alpha = 1, float speed = 0, bool alwaysInteractable = false)
    {
        var group = new CanvasGroup { Alpha = alpha };
        // The initial target equals the group's alpha, so loading starts no visible fade of its
        // own.
        var fader = new CanvasGroupAlpha { AlphaSpeed = speed, AlwaysInteractable = alwaysInteractable, InitialTargetAlpha = alpha };
        rig.Load(new SceneObject("Faded") { Components = { group, fader } });
        rig.Step();
        return (group, fader);
    }

    static float Smoothstep(float b) => b * b * (3 - 2 * b);

    /// <summary>
    /// At speed 4, a frame of 0.0625 s adds a quarter to the progress. The first frame shows
    /// progress 0 and the fifth shows 1, so a fade to 1 reads 0, 0.15625, 0.5, 0.84375, 1 and then
    /// stays. The starting alphas 0.6 and 0.3 leave no mark, as the curve begins at 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1f)]
    [InlineData(0.3f, 0f)]
    public void A_fade_starts_from_its_far_end_whatever_the_alpha_was_and_follows_the_smoothstep(float start, float target)
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig, start, speed: 4);
        Assert.False(fader.Enabled);

        fader.TargetAlpha = target;
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            rig.Step(0.0625f);
            seen.Add(group.Alpha);
        }

        var from = target > 0 ? 0 : 1;
        float[] expected = [.. Enumerable.Range(0, 5).Select(i => target * Smoothstep(i / 4f) + from * (1 - Smoothstep(i / 4f))), target, target, target];
        Assert.Equal(expected, seen, (a, b) => Math.Abs(a - b) < 1e-5);
        Assert.False(fader.Enabled);
    }

    [Fact]
    public void Without_a_speed_the_one_and_zero_setters_apply_at_once_and_rest_after_a_frame()
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig, 1);

        fader.SetTargetAlphaZero();
        Assert.Equal(0, group.Alpha);
        // The alpha is already final, but the component goes to rest only in its next frame.
        Assert.True(fader.Enabled);
        rig.Step();
        Assert.False(fader.Enabled);

        fader.SetTargetAlphaOne();
        Assert.Equal(1, group.Alpha);
    }

    /// <summary>
    /// The speed is one over the duration, so 0.5 s gives 2. Zero or a negative duration gives
    /// speed 0 and shows the target without waiting for a frame. With a real duration the alpha has
    /// not moved yet when the call returns.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 2f)]
    public void StartFade_turns_a_duration_into_a_speed_or_shows_the_target_at_once(float duration, float target, float speed)
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig, 1 - target);

        fader.StartFade(duration, target);

        Assert.Equal(speed, fader.AlphaSpeed);
        Assert.Equal(duration > 0 ? 1 - target : target, group.Alpha);
        rig.Steps(40);
        Assert.Equal(target, group.Alpha);
    }

    /// <summary>
    /// Interactable holds for a visible target or when always is set. Blocking needs a visible
    /// target and raycasts not disabled, so always has no say in it: a hidden group can stay
    /// interactable without catching pointers.
    /// </summary>
    [Theory]
    // Target, always interactable, raycasts disabled: interactable, blocks.
    [InlineData(1f, false, false, true, true)]
    [InlineData(0f, false, false, false, false)]
    [InlineData(0f, true, false, true, false)]
    [InlineData(1f, false, true, true, false)]
    public void The_target_switches_input_with_it(float target, bool always, bool noRaycasts, bool interactable, bool blocks)
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig, 1 - target, alwaysInteractable: always);
        fader.DisableRaycasts = noRaycasts;

        fader.TargetAlpha = target;

        Assert.Equal(interactable, group.Interactable);
        Assert.Equal(blocks, group.BlocksRaycasts);
    }

    [Fact]
    public void Allowing_raycasts_on_a_hidden_group_blocks_pointers_until_the_next_target()
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig);
        fader.SetAlphaImmediately(0);
        Assert.False(group.BlocksRaycasts);

        // Assigning the property writes through to the group at once, whatever its alpha. Setting
        // a target works the flag out anew, even if the alpha is already there.
        fader.DisableRaycasts = false;
        Assert.True(group.BlocksRaycasts);

        fader.TargetAlpha = 0;
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void The_reached_callback_fires_once_and_may_start_the_next_fade()
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig, 0, speed: 10);
        var calls = 0;
        // The callback is dropped once it has fired. That is why arriving at 0 does not call it
        // again, and why a caller who wants to hear of a later fade has to set it again.
        fader.OnTargetReached = () =>
        {
            calls++;
            fader.TargetAlpha = 0;
        };

        fader.TargetAlpha = 1;
        rig.Steps(30);

        Assert.Equal(1, calls);
        Assert.Null(fader.OnTargetReached);
        // The fade back out ran to its end: the callback's new target was not switched off behind it.
        Assert.Equal(0, group.Alpha);
        Assert.False(fader.Enabled);
    }

    [Fact]
    public void Restoring_applies_the_saved_target_at_once_and_keeps_its_speed_for_later()
    {
        using var rig = new CoreRig();
        var (group, fader) = Fader(rig);

        fader.RestoreContext(null);
        Assert.True(fader.Enabled);
        Assert.Equal(1, group.Alpha);

        // At speed 0.5 a fade would take two seconds, yet the alpha is 0 straight away: restoring
        // skips the fade and only stores the speed.
        fader.RestoreContext(new CanvasGroupAlphaSnapshot { targetAlpha = 0, alphaSpeed = 0.5f });
        Assert.Equal(0, group.Alpha);
        Assert.Equal(0.5f, fader.AlphaSpeed);

        var stored = new CanvasGroupAlphaSnapshot();
        // The defaults are checked first, so the values after StoreContext can only have come from
        // the fader.
        Assert.Equal((1f, 0f), (stored.targetAlpha, stored.alphaSpeed));
        fader.StoreContext(stored);
        Assert.Equal((0f, 0.5f), (stored.targetAlpha, stored.alphaSpeed));
    }

    /// <summary>
    /// Canvases in the list follow the target and not the alpha: they go on as a fade in begins and
    /// off as soon as the target is 0, without waiting for the fade out. The null entry in the list
    /// has to be passed over. The waiting routine resumes only after the target has been reached,
    /// somewhere between the fifth and the fifteenth step.
    /// </summary>
    [Fact]
    public void Routines_can_wait_for_the_target_and_hidden_canvases_are_switched_off()
    {
        using var rig = new CoreRig();
        var inner = new Canvas();
        var group = new CanvasGroup { Alpha = 0 };
        var fader = new CanvasGroupAlpha { AlphaSpeed = 5, InitialTargetAlpha = 0, ImmediateCanvasList = [inner, null] };
        var waiter = new Waiter(fader);
        rig.Load(new SceneObject("Faded") { Components = { group, fader, waiter }, Children = { new SceneObject("Inner") { Components = { inner } } } });
        rig.Step();

        fader.TargetAlpha = 1;
        Assert.True(inner.Enabled);
        waiter.Begin();
        rig.Steps(5);
        Assert.False(waiter.Done);
        rig.Steps(10);
        Assert.True(waiter.Done);

        fader.TargetAlpha = 0;
        Assert.False(inner.Enabled);
    }

    sealed class Waiter(CanvasGroupAlpha fader) : Component
    {
        public bool Done { get; private set; }

        public void Begin() => StartRoutine(Run());

        System.Collections.IEnumerator Run()
        {
            yield return fader.WaitTargetReachCoro();
            Done = true;
        }
    }
}
