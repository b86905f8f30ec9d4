/*
 * Checks the buttons that a multiple-choice request puts on the story screen, and the auto-next
 * toggle that reports to the story loop. Choices loads the button group into a PresenterRig and
 * Request makes the options to send to it. Taps go through the host as clicks at window positions
 * worked out from the target's rectangle, so frames are stepped first to bring the target on
 * screen.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class ChoiceAndAutoNextTests
{
    static DialogChoiceGroup Choices(PresenterRig rig)
    {
        rig.Preload([.. StoryLook.Pictures]);
        var (obj, group) = ChoiceGroupTemplate.Build();
        rig.Load(obj);
        return group;
    }

    /// <summary>
    /// Option values start at 10, so that a button's Index cannot be mistaken for its place in the
    /// list: the third option carries 12.
    /// </summary>
    static MultipleChoiceRequestInfo Request(params (string Text, string Meta)[] options)
    {
        var info = new MultipleChoiceRequestInfo();
        for (var i = 0; i < options.Length; i++)
            info.options.Add(new Statement(options[i].Text) { meta = options[i].Meta }, 10 + i);
        return info;
    }

    [Fact]
    public void Each_option_gets_a_button_in_order_showing_its_cost_only_when_it_is_a_positive_number()
    {
        using var rig = new PresenterRig();
        var group = Choices(rig);

        // Of the four costs only "15" shows: "abc" is not a number, and 0 and -3 are not positive.
        group.OnMultipleChoiceRequest(Request(("웃는다", "15"), ("모른 척한다", "abc"), ("묻는다", "0"), ("떠난다", "-3")));
        rig.Step();

        var buttons = group.ChoiceButtonParent.Children.Select(c => c.GetComponent<DialogChoiceButton>()!).ToList();
        Assert.Equal(["웃는다", "모른 척한다", "묻는다", "떠난다"], buttons.Select(b => b.Text));
        Assert.Equal([10, 11, 12, 13], buttons.Select(b => b.Index));
        Assert.Equal([true, false, false, false], buttons.Select(b => b.GemCostGroup.ActiveSelf));
        Assert.Equal("15", buttons[0].GemCostText.Text);
        Assert.Equal(1, group.CanvasGroupAlpha.TargetAlpha);

        // A new request replaces the earlier buttons within the call, leaving 1 child and not 5.
        group.OnMultipleChoiceRequest(Request(("하나", "")));
        Assert.Equal(1, group.ChoiceButtonParent.ChildCount);
    }

    [Fact]
    public void Tapping_an_option_fades_the_choices_out_before_the_tree_hears_the_answer()
    {
        using var rig = new PresenterRig();
        var group = Choices(rig);
        var info = Request(("첫째", ""), ("둘째", "5"));
        var heard = new List<(int Value, float Target)>();
        // Notes the group's target alpha at the moment of the answer. A target of 0 proves that
        // the fade-out was started before the callback ran.
        info.SelectOption = value => heard.Add((value, group.CanvasGroupAlpha.TargetAlpha));
        group.OnMultipleChoiceRequest(info);
        rig.StepSeconds(0.5f);

        var second = group.ChoiceButtonParent.GetChild(1).Rect;
        var centre = second.TransformPoint(new Vector3(second.Rect.Center, 0));
        // The canvas is drawn at half size with y down.
        rig.Host.Click(new Vector2(centre.X / 2, rig.Host.Height - centre.Y / 2));

        Assert.Equal([(11, 0f)], heard);
    }

    sealed class StoryLoop : IAutoNextLock
    {
        public List<bool> Set { get; } = [];
        /// <summary>
        /// Records each write, repeats included, so the list shows how often the loop was told as
        /// well as what.
        /// </summary>
        public bool AutoNextLock { set => Set.Add(value); }
    }

    [Fact]
    public void The_auto_pill_switches_the_story_loop_and_hiding_it_shows_it_off_without_telling_the_loop()
    {
        using var rig = new PresenterRig();
        rig.Preload([.. StoryLook.Pictures]);
        var loop = new StoryLoop();
        AutoNextButton.StoryLoop = loop;
        var (obj, auto) = AutoNextButtonTemplate.Build(-Theme.Margin, -Theme.Margin);
        rig.Load(obj);
        rig.Step();
        var centre = obj.Rect.TransformPoint(new Vector3(obj.Rect.Rect.Center, 0));
        var tap = new Vector2(centre.X / 2, rig.Host.Height - centre.Y / 2);

        rig.Host.Click(tap);
        Assert.True(auto.Toggle.IsOn);
        rig.Host.Click(tap);
        rig.Host.Click(tap);

        // Three taps have left the toggle on, so hiding really has something to switch off. The
        // recorded list must still end with the third tap's true.
        auto.Hide();
        rig.Step();

        Assert.Equal([true, false, true], loop.Set);
        Assert.False(auto.Toggle.IsOn);
        Assert.Equal(0, auto.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(Theme.Cream, obj.GetComponent<Image>()!.Color);
    }
}
