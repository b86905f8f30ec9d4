/*
 * Drives one button through pointer events on a test rig and checks its state, its look and the
 * clicks it reports. Pill builds the button inside a larger holder and returns the rig, the button
 * and a list that gains an entry per click, so a test reads the list to learn how often the button
 * fired. Input reaches the button only through the rig's frames and taps, so state is read after
 * the frame that carried the event. The caller of Pill owns the rig and disposes it.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// The pill spans 1130 to 1430 by 580 to 700 units, so (200, 200) misses both it and its 600 ×
    /// 600 holder.
    /// </summary>
    static readonly Vector2 Centre = new(1280, 640), Outside = new(200, 200);

    /// <summary>
    /// The extra components go on the holder, not on the button, so a CanvasGroup passed in acts on
    /// the button from its parent.
    /// </summary>
    static (UiRig rig, Button button, List<int> clicks) Pill(params Component[] extra)
    {
        var clicks = new List<int>();
        var button = new Button();
        button.OnClick.AddListener(() => clicks.Add(1));
        var pill = new SceneObject("Pill")
        {
            Rect = { SizeDelta = new Vector2(300, 120) },
            Components = { new Image { CornerRadius = 60 }, button },
        };
        var holder = new SceneObject("Holder") { Rect = { SizeDelta = new Vector2(600, 600) }, Children = { pill } };
        foreach (var c in extra)
            holder.AddComponent(c);
        return (new UiRig(holder), button, clicks);
    }

    [Fact]
    public void A_press_and_release_on_the_button_clicks_once()
    {
        var (rig, _, clicks) = Pill();
        using (rig)
        {
            rig.Tap(Centre);
            Assert.Single(clicks);
        }
    }

    /// <summary>
    /// The press look follows the pointer: it goes when the pointer leaves, before any release, and
    /// a click needs both press and release on the button.
    /// </summary>
    [Fact]
    public void A_press_released_outside_the_button_does_not_click_and_the_press_look_goes()
    {
        var (rig, button, clicks) = Pill();
        using (rig)
        {
            rig.Frame(UiRig.Down(Centre));
            rig.Frame();
            Assert.Equal(SelectionState.Pressed, button.CurrentState);

            rig.Frame(UiRig.Move(Outside));
            Assert.Equal(SelectionState.Normal, button.CurrentState);
            rig.Frame(UiRig.Up(Outside));
            Assert.Empty(clicks);

            // Pressing outside and releasing on the button is no click either.
            rig.Frame(UiRig.Down(Outside));
            rig.Frame(UiRig.Up(Centre));
            Assert.Empty(clicks);
        }
    }

    [Fact]
    public void A_button_switched_off_or_under_a_closed_canvas_group_takes_no_click_and_looks_disabled()
    {
        var group = new CanvasGroup();
        var (rig, button, clicks) = Pill(group);
        using (rig)
        {
            button.Interactable = false;
            rig.Tap(Centre);
            Assert.Equal(SelectionState.Disabled, button.CurrentState);

            button.Interactable = true;
            group.Interactable = false;
            rig.Tap(Centre);
            Assert.Equal(SelectionState.Disabled, button.CurrentState);
            // Checked after both blocked taps, so neither switch alone may let one through.
            Assert.Empty(clicks);

            group.Interactable = true;
            rig.Tap(Centre);
            Assert.Single(clicks);
        }
    }

    [Fact]
    public void Hover_and_press_change_the_look_smoothly_rather_than_at_once()
    {
        var (rig, button, _) = Pill();
        using (rig)
        {
            var image = button.Object.GetComponent<Image>()!;
            rig.Frame(new PointerEvent(PointerPhase.Move, -1, UiRig.Pixels(Centre)));
            Assert.Equal(SelectionState.Highlighted, button.CurrentState);

            rig.Frame(new PointerEvent(PointerPhase.Down, -1, UiRig.Pixels(Centre)));
            var scale = button.Transform.LocalScale.X;
            // One frame after the press the scale must lie strictly between the two looks; the
            // margin of 0.001 rules out a jump straight to either end.
            Assert.InRange(scale, button.PressedScale + 0.001f, button.HighlightedScale - 0.001f);
            Assert.NotEqual(button.PressedColor, image.TransitionTint);

            rig.Frames(10);
            Assert.Equal(button.PressedScale, button.Transform.LocalScale.X, 4);
            // The colour is compared exactly, so the transition has to land on its target and not
            // merely come near it.
            Assert.Equal(button.PressedColor, image.TransitionTint);

            rig.Frame(new PointerEvent(PointerPhase.Up, -1, UiRig.Pixels(Centre)));
            rig.Frames(10);
            // The pointer still rests on the button after the release, so the state returns to
            // Highlighted and not to Normal.
            Assert.Equal(SelectionState.Highlighted, button.CurrentState);
            Assert.Equal(button.HighlightedScale, button.Transform.LocalScale.X, 4);
        }
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_the_click()
    {
        var (rig, button, clicks) = Pill();
        using (rig)
        {
            button.OnClick.AddListener(() => throw new InvalidOperationException("broken binding"));
            button.OnClick.AddListener(() => clicks.Add(2));
            rig.Tap(Centre);
            // Pill's own listener adds 1 before the throwing one and this one adds 2 after it, so
            // the 2 proves that the call went on past the exception.
            Assert.Equal([1, 2], clicks);
            Assert.Single(rig.TakeErrors());
        }
    }
}
