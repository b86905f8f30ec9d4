/*
 * Drives an Animator with two states through a full round in a headless runtime: a trigger leads
 * from Idle to Appear, whose clip raises a CanvasGroup's alpha, and an exit time leads back.
 * Host.Step moves the clock by hand, so alpha can be checked at known moments, while Notes records
 * the calls its state makes.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests;

public class AnimatorTests
{
    sealed class Notes : StateBehaviour
    {
        public List<string> Heard { get; } = [];
        public override void OnStateEnter(Animator animator, AnimatorState state) => Heard.Add("enter " + state.Name);
        public override void OnStateExit(Animator animator, AnimatorState state) => Heard.Add("exit " + state.Name);
    }

    [Fact]
    public void A_trigger_plays_its_state_which_returns_to_idle_after_its_clip_and_tells_its_behaviours()
    {
        using var engine = new EngineFixture();
        var notes = new Notes();
        var fadeIn = new AnimationClip("Appear") { Tracks = { Tracks.Alpha("", new Key(0, 0), new Key(0.5f, 1)) } };
        var group = new CanvasGroup { Alpha = 0 };
        var animator = new Animator
        {
            Controller = new AnimatorController
            {
                States = { new AnimatorState("Idle"), new AnimatorState("Appear", fadeIn) { Behaviours = { notes } } },
                Transitions =
                {
                    new AnimatorTransition(null, "Appear") { Trigger = "Appear" },
                    new AnimatorTransition("Appear", "Idle") { ExitTime = 1 },
                },
            },
        };
        engine.Load("Test", new SceneObject("Toast") { Components = { group, animator } });
        engine.Host.Step(0.1f);
        Assert.Equal("Idle", animator.Current?.Name);

        animator.SetTrigger(Animator.StringToHash("Appear"));
        engine.Host.Step(0.1f);
        Assert.Equal("Appear", animator.Current?.Name);
        // The step that takes the transition does not advance the clip, so alpha is still 0. The
        // next 0.25 seconds are half of the 0.5-second fade, giving 0.5.
        Assert.Equal(0, group.Alpha);
        engine.Host.Step(0.25f);
        Assert.Equal(0.5f, group.Alpha, 3);
        for (var i = 0; i < 4; i++)
            engine.Host.Step(0.25f);
        // Alpha stays at 1 after the return: Idle has no clip, and leaving Appear does not restore
        // the old value.
        Assert.Equal(1, group.Alpha, 3);
        Assert.Equal("Idle", animator.Current?.Name);
        // Idle's own entries are absent because the behaviour is attached to Appear alone.
        Assert.Equal(["enter Appear", "exit Appear"], notes.Heard);
    }
}
