/*
 * Checks that a sprite effect is chosen by a number given as text, plays its clip and reports when
 * the clip has run through once. Controller makes a controller with a single clip, and Build loads
 * a hidden effect with a list of such controllers. Tests then call Play, step the rig and read the
 * effect's state or the logged messages.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class SpriteEffectImageTests
{
    const float ClipSeconds = 0.5f;

    static AnimatorController Controller(string clipName, bool loop = false) => new()
    {
        States = { new AnimatorState(clipName, new AnimationClip(clipName, ClipSeconds) { Loop = loop }) },
    };

    /// <summary>
    /// The effect starts hidden, with both its alpha and the fader's target at 0 and an empty,
    /// disabled animator. Whatever is seen afterwards must therefore come from Play.
    /// </summary>
    static SpriteEffectImage Build(PresenterRig rig, params AnimatorController?[] controllers)
    {
        var animator = new Animator { Controller = new AnimatorController(), Enabled = false };
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var effect = new SpriteEffectImage { Animator = animator, CanvasGroupAlpha = fader, Image = new Image(), RuntimeAnimatorControllerList = controllers };
        rig.Load(new SceneObject("Effect") { Components = { new CanvasGroup { Alpha = 0 }, fader, animator, effect.Image, effect } });
        return effect;
    }

    [Fact]
    public void Effect_two_plays_the_clip_named_two_of_the_second_controller_and_tells_when_it_has_played_once()
    {
        using var rig = new PresenterRig();
        var second = Controller("2");
        var effect = Build(rig, Controller("1"), second);

        // Effect numbers start at 1, so "2" takes index 1 of the list.
        effect.Play("2");

        Assert.Same(second, effect.Animator.Controller);
        Assert.Same(second.States[0].Clip, effect.CurrentClip);
        Assert.True(effect.IsShow);
        Assert.Equal(1, effect.CanvasGroupAlpha.CanvasGroup!.Alpha);
        rig.StepSeconds(ClipSeconds / 2);
        Assert.False(effect.FirstLoopFinished);
        // Brings the total to 0.55 seconds, just past the clip's 0.5, so the end does not hang on
        // one frame.
        rig.StepSeconds(ClipSeconds / 2 + 0.05f);
        Assert.True(effect.FirstLoopFinished);

        effect.HideAll();
        Assert.Equal((false, false, 0f), (effect.IsShow, effect.FirstLoopFinished, effect.CanvasGroupAlpha.CanvasGroup.Alpha));

        // The same effect again plays from its start, so the story waits for it once more.
        effect.Play("2");
        rig.Step();
        Assert.False(effect.FirstLoopFinished);
    }

    /// <summary>
    /// The list has two places, so 0 and 3 fall outside it. "2" is inside, but its controller is
    /// null, which has an error of its own.
    /// </summary>
    [Theory]
    [InlineData("0", "Clip name (as int) out of range.")]
    [InlineData("3", "Clip name (as int) out of range.")]
    [InlineData("abc", "Clip name is not an integer format. It is 'abc'")]
    [InlineData("2", "effect 2 is missing")]
    public void A_bad_effect_number_is_logged_and_leaves_the_effect_as_it_was(string name, string error)
    {
        using var rig = new PresenterRig();
        rig.Core.ExpectedErrors.Add(error);
        var effect = Build(rig, Controller("1"), null);

        effect.Play(name);

        // Matching messages are replaced by the expected text, so the comparison fails on a second
        // error as well as on a different one.
        Assert.Equal([error], rig.Core.Errors.Select(e => e.Contains(error) ? error : e));
        Assert.False(effect.IsShow);
    }

    [Theory]
    [InlineData(" +1 ")]
    [InlineData("1.00")]
    [InlineData("1e0")]
    public void Effect_numbers_are_read_leniently(string name)
    {
        using var rig = new PresenterRig();
        // The clip bears the same raw text as the effect, so the case turns on reading the number
        // alone.
        var effect = Build(rig, Controller(name));

        effect.Play(name);

        Assert.True(effect.IsShow);
    }

    [Fact]
    public void A_clip_that_is_not_found_or_loops_is_never_waited_for()
    {
        using var rig = new PresenterRig();
        // The first controller is found by its number, but its clip is called "one" and not "1",
        // so there is no current clip.
        var effect = Build(rig, Controller("one"), Controller("2", loop: true));

        effect.Play("1");
        Assert.Null(effect.CurrentClip);
        Assert.Contains("CurrentClip == null", rig.Core.Warnings);
        effect.Play("2");
        Assert.True(effect.CurrentClipLoop);
        // Three clip lengths pass and a looping clip still does not count as finished, so nothing
        // should wait for it.
        rig.StepSeconds(3 * ClipSeconds);
        Assert.False(effect.FirstLoopFinished);
    }
}
