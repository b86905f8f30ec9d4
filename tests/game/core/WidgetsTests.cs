/*
 * Checks the reusable interface widgets: slider, toggle group, red-dot badge and checkbox. Small
 * builders wire a widget into a scene and attach listeners that write to a list, so the tests can
 * compare which callbacks fired and in what order, besides the final state. The slider is also
 * driven by a pointer event, which depends on the sizes set in its builder.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class WidgetsTests
{
    static DorvSlider Slider(CoreRig rig, out List<float> heard)
    {
        var bar = new Image();
        var knob = new Image();
        var slider = new DorvSlider { SliderFg = bar, KnobImage = knob };
        var changes = new List<float>();
        // The listener is attached before the load, so a test that expects a single entry also
        // proves that setting up raises no change.
        slider.OnValueChange.AddListener(changes.Add);
        heard = changes;
        var root = new SceneObject("Canvas")
        {
            Components = { new Canvas(), new CanvasScaler() },
            Children =
            {
                new SceneObject("Bar") { Components = { bar, slider } },
                new SceneObject("Knob") { Components = { knob } },
            },
        };
        // The sizes feed the numbers in the tests: a knob 40 wide stays 10 inside either end of a
        // bar 1000 wide, which leaves 980 of travel from -490 to 490. A value of 0.4 puts it at
        // -98.
        root.Find("Bar")!.Rect.SizeDelta = new Vector2(1000, 100);
        root.Find("Knob")!.Rect.SizeDelta = new Vector2(40, 40);
        rig.Load(root);
        rig.Step();
        return slider;
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void The_slider_clamps_its_value_and_tells_the_listeners(float written, float stored)
    {
        using var rig = new CoreRig();
        var slider = Slider(rig, out var heard);

        slider.FillAmount = written;

        Assert.Equal(stored, slider.FillAmount);
        Assert.Equal([stored], heard);
        Assert.Equal(stored, slider.SliderFg.FillAmount);
        // The knob travels between a quarter of its width inside either end of the bar.
        Assert.Equal(-490 + 980 * stored, slider.KnobImage.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Pressing_the_bar_sets_the_value_under_the_pointer()
    {
        using var rig = new CoreRig();
        var slider = Slider(rig, out _);

        // The canvas is drawn at half size: a quarter along the bar is 250 units right of its left end at 780.
        rig.Host.Send(new PointerEvent(PointerPhase.Down, -1, new Vector2(515, 320)));
        // On screen the bar starts at 390 and is 500 wide, so the press at 515 lies 125 along it,
        // which is 0.25. The value is read after a frame has dealt with the event.
        rig.Step();

        Assert.Equal(0.25f, slider.FillAmount, 3);
    }

    static (DorvToggleGroup Group, DorvToggle[] Toggles, List<string> Events) Group(CoreRig rig, int toggles = 3)
    {
        var events = new List<string>();
        var list = Enumerable.Range(0, toggles).Select(i => new DorvToggle { InitiallyOn = false }).ToArray();
        for (var i = 0; i < list.Length; i++)
        {
            // The handlers need a copy of their own: a for loop has one variable for all its
            // rounds, so handlers holding i would see its final value and name the wrong toggle.
            var n = i;
            list[i].OnTurnOn.AddListener(() => events.Add($"on{n}"));
            list[i].OnTurnOff.AddListener(() => events.Add($"off{n}"));
            list[i].OnTurnOff2.AddListener(t => Assert.Same(list[n], t));
        }
        var group = new DorvToggleGroup { ToggleList = list };
        rig.Load(new SceneObject("Group") { Components = { group }, Children = { list.Select((t, i) => new SceneObject($"T{i}") { Components = { t } }) } });
        // Whatever the toggles reported while loading is dropped, so the tests see only the events
        // they cause.
        events.Clear();
        return (group, list, events);
    }

    [Fact]
    public void Setting_the_group_index_clamps_it_and_turns_each_other_toggle_off_in_its_turn_and_again_from_the_group()
    {
        using var rig = new CoreRig();
        var (group, toggles, events) = Group(rig);

        group.ActiveToggleIndex = 9;

        Assert.Equal(2, group.ActiveToggleIndex);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Index 9 is clamped to 2, the last toggle. The group goes through the toggles in order,
        // giving off0, off1 and on2; turning the last one on then makes the group switch its
        // siblings off once more. The off callbacks fire even for toggles that were already off.
        Assert.Equal(["off0", "off1", "on2", "off0", "off1"], events);
    }

    [Fact]
    public void A_toggle_turned_on_turns_its_siblings_off_and_the_groupless_off_touches_nobody()
    {
        using var rig = new CoreRig();
        var (_, toggles, events) = Group(rig);

        toggles[1].ToOn();
        Assert.Equal(["on1", "off0", "off2"], events);

        events.Clear();
        toggles[1].SetIsOnFalseWithNoToggleGroup();
        Assert.Equal(["off1"], events);

        events.Clear();
        // Only the toggle's own callback is held back; its siblings are still turned off and still
        // report it.
        toggles[0].SetIsOnWithoutCallback(true);
        Assert.Equal(["off1", "off2"], events);
        Assert.True(toggles[0].IsOn);
    }

    static RedDot Dot(string name, out SceneObject obj, RedDotSiblingGroup? siblings = null)
    {
        var group = new CanvasGroup();
        var fader = new CanvasGroupAlpha();
        var dot = new RedDot { CanvasGroupAlpha = fader, Text = new Label(), SiblingGroup = siblings };
        obj = new SceneObject(name) { Components = { group, fader, dot } };
        return dot;
    }

    [Fact]
    public void A_parent_badge_counts_distinct_sources_and_stays_until_all_hide()
    {
        using var rig = new CoreRig();
        var parent = Dot("Parent", out var parentObject);
        // The dots A and B know only this group, and the group passes their state on to the parent
        // badge.
        var siblings = new RedDotSiblingGroup { ParentRedDot = parent };
        var a = Dot("A", out var aObject, siblings);
        var b = Dot("B", out var bObject, siblings);
        rig.Load(parentObject, new SceneObject("Siblings") { Components = { siblings } }, aObject, bObject);
        Assert.False(parent.IsRedDotVisible);
        Assert.Equal("0", parent.Text!.Text);

        a.ShowRedDot(a);
        // Showing the same source twice counts once, so the parent reads 2 after three calls.
        // Hiding one source leaves 1 and the badge stays; it goes when the last source hides.
        a.ShowRedDot(a);
        b.ShowRedDot(b);
        Assert.Equal("2", parent.Text.Text);

        a.HideRedDot(a);
        Assert.True(parent.IsRedDotVisible);
        b.HideRedDot(b);
        Assert.False(parent.IsRedDotVisible);
        Assert.Equal("0", parent.Text.Text);
    }

    [Fact]
    public void A_checkbox_tells_only_of_changes_and_swaps_its_background_for_the_tick()
    {
        using var rig = new CoreRig();
        var background = new Image();
        var tick = new Image();
        var inner = new Image();
        var box = new Checkbox { Background = background, Checkmark = tick, SwitchSprite = true };
        var heard = new List<bool>();
        box.OnValueChanged.AddListener(heard.Add);
        rig.Load(new SceneObject("Box")
        {
            Components = { background, box },
            Children = { new SceneObject("Tick") { Components = { tick }, Children = { new SceneObject("Inner") { Components = { inner } } } } },
        });

        // The box starts unticked, so this write changes nothing and must stay silent.
        box.IsOn = false;
        Assert.Empty(heard);

        box.Toggle();
        Assert.Equal([true], heard);
        Assert.False(background.Enabled);
        // The tick's state has to reach images nested below it too, or part of the drawing would
        // stay behind when the box is cleared.
        Assert.True(tick.Enabled && inner.Enabled);

        box.IsOn = false;
        Assert.True(background.Enabled);
        Assert.False(tick.Enabled || inner.Enabled);
    }
}
