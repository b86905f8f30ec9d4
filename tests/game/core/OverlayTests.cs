/*
 * Exercises the pieces that lie over the game screen: short toasts, the loading overlay with its
 * start and stop count, the springing popup window and the message popup. Two helpers build a
 * toast and an overlay as small scenes and hand back the parts the tests observe. Time moves only
 * when a test steps the rig, so lifetimes and animations can be checked at exact frames.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class OverlayTests
{
    /// <summary>
    /// The toast, its fader and the canvas group share one object, while the label and icon sit on
    /// children. The transitions name no source state and each waits for its own trigger, so the
    /// state reached tells which trigger the toast fired.
    /// </summary>
    static ShortMessage Toast(CoreRig rig, out CanvasGroup group, out Image icon)
    {
        group = new CanvasGroup();
        icon = new Image();
        var animator = new Animator
        {
            Controller = new AnimatorController
            {
                States = { new AnimatorState("Idle"), new AnimatorState("Normal"), new AnimatorState("Error"), new AnimatorState("Gem") },
                Transitions =
                {
                    new AnimatorTransition(null, "Normal") { Trigger = "Appear Normal" },
                    new AnimatorTransition(null, "Error") { Trigger = "Appear Error" },
                    new AnimatorTransition(null, "Gem") { Trigger = "Appear Error Gem" },
                },
            },
        };
        var toast = new ShortMessage { CanvasGroupAlpha = new CanvasGroupAlpha(), Text = new Label(), IconImage = icon, Animator = animator };
        rig.Load(new SceneObject("Toast")
        {
            Components = { group, toast.CanvasGroupAlpha, toast, animator },
            Children = { new SceneObject("Text") { Components = { toast.Text } }, new SceneObject("Gem") { Components = { icon } } },
        });
        return toast;
    }

    [Fact]
    public void A_toast_starts_hidden_and_goes_in_the_eighth_quarter_second_frame()
    {
        using var rig = new CoreRig();
        var toast = Toast(rig, out var group, out _);
        // Loading alone must leave the toast invisible, before anything has been shown.
        Assert.Equal(0, group.Alpha);

        toast.Show("Saved", ShortMessage.MessageType.Normal);
        Assert.Equal(1, group.Alpha);
        // Quarter seconds, because the engine caps a frame's time at a third of a second.
        rig.Steps(7, 0.25f);
        Assert.Equal(1, group.Alpha);
        rig.Step(0.25f);

        Assert.Equal(0, group.Alpha);
        Assert.Equal(0, toast.Lifetime);
    }

    [Fact]
    public void A_second_toast_takes_over_the_text_and_the_full_time_and_the_gem_icon_shows_only_for_lacking_gems()
    {
        using var rig = new CoreRig();
        var toast = Toast(rig, out var group, out var icon);

        toast.Show("No gems", ShortMessage.MessageType.ErrorGem);
        Assert.True(icon.Enabled);
        rig.Steps(6, 0.25f);
        toast.Show("Saved", ShortMessage.MessageType.Normal);
        Assert.False(icon.Enabled);
        // Each toast gets 1.5 seconds here, 3 in all. That is longer than the 2 seconds a single
        // toast lasts, so the text is still visible only if the second call restarted the time.
        rig.Steps(6, 0.25f);

        Assert.Equal(("Saved", 1f), (toast.Text.Text, group.Alpha));
    }

    [Theory]
    [InlineData(ShortMessage.MessageType.Normal, "Normal")]
    [InlineData(ShortMessage.MessageType.Error, "Error")]
    [InlineData(ShortMessage.MessageType.ErrorGem, "Gem")]
    public void Each_kind_of_toast_plays_its_own_appearance(ShortMessage.MessageType kind, string state)
    {
        using var rig = new CoreRig();
        var toast = Toast(rig, out _, out _);
        // One frame runs before the trigger is set and one after it, so that the animator has
        // taken the transition by the time its state is read.
        rig.Step();

        toast.Show("!", kind);
        rig.Step();

        Assert.Equal(state, toast.Animator!.Current?.Name);
    }

    [Fact]
    public void An_unknown_toast_kind_is_out_of_range_after_the_text_is_shown()
    {
        using var rig = new CoreRig();
        var toast = Toast(rig, out _, out _);

        // The cast makes a value that the enum does not define. The exception comes after the text
        // has been set, so a caller that catches it still finds the new text on the label.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => toast.Show("?", (ShortMessage.MessageType)7));

        Assert.Equal("messageType", error.ParamName);
        Assert.Equal("?", toast.Text.Text);
    }

    /// <summary>
    /// Builds the overlay under the tag by which it is looked up, with the fill image and the
    /// curtain on children of their own. The returned canvas shows whether the overlay is up and
    /// the image shows the progress.
    /// </summary>
    static (AsyncLoadingCanvas Overlay, Canvas Canvas, Image Fill) Overlay(CoreRig rig)
    {
        var canvas = new Canvas();
        var fill = new Image();
        var overlay = new AsyncLoadingCanvas { Canvas = canvas, ProgressFillMaskImage = fill, FullCurtainAlpha = new CanvasGroupAlpha() };
        rig.Load(new SceneObject("Loading Overlay")
        {
            Tag = AsyncLoadingCanvas.Tag,
            Components = { canvas, overlay },
            Children =
            {
                new SceneObject("Fill") { Components = { fill } },
                new SceneObject("Curtain") { Components = { new CanvasGroup(), overlay.FullCurtainAlpha } },
            },
        });
        return (overlay, canvas, fill);
    }

    [Fact]
    public void The_overlay_stays_up_until_every_start_is_stopped()
    {
        using var rig = new CoreRig();
        var (overlay, canvas, _) = Overlay(rig);
        // The canvas is already up after loading, before any start has been counted.
        Assert.True(canvas.Enabled);

        overlay.StartLoading();
        overlay.StartLoading();
        // Two starts need two stops: after the first stop the count is still 1 and the canvas
        // stays.
        overlay.StopLoading();
        Assert.True(canvas.Enabled);
        overlay.StopLoading();

        Assert.False(canvas.Enabled);
        Assert.True(overlay.IsStackEmpty);
    }

    [Fact]
    public void An_unpaired_stop_is_an_error_that_leaves_the_count_negative_until_forced()
    {
        using var rig = new CoreRig();
        // One registered message covers both errors that this test provokes.
        rig.ExpectedErrors.Add("Not properly paired Start/Stop loading call.");
        var (overlay, canvas, _) = Overlay(rig);

        overlay.StopLoading();
        Assert.Equal(-1, overlay.StackCount);
        Assert.True(canvas.Enabled);

        // The start only brings the count from -1 back to 0, so the stop that follows takes it to
        // -1 again and logs the second error. One missed pairing therefore keeps disturbing
        // correct pairs until the forced stop resets the count and hides the canvas.
        overlay.StartLoading();
        overlay.StopLoading();
        Assert.Equal(2, rig.Errors.Count());
        Assert.True(canvas.Enabled);

        overlay.StopLoadingForce();
        Assert.Equal((0, false), (overlay.StackCount, canvas.Enabled));
    }

    [Fact]
    public void The_loaders_drive_the_bar_by_named_messages()
    {
        using var rig = new CoreRig();
        var (overlay, _, fill) = Overlay(rig);
        // The messages are bound by method name at run time, so renaming one of these methods on
        // the overlay would compile and only fail here.
        var target = SceneManager.FindWithTag(AsyncLoadingCanvas.Tag)!;

        target.SendMessage("IncreaseLoadingCount");
        Assert.Equal(1, overlay.Count);
        // Setting the total also starts the count again. Three further steps give 3 of 4, or 0.75;
        // had the earlier step been kept, the bar would be full.
        target.SendMessage("SetLoadingTotalCount", 4);
        for (var i = 0; i < 3; i++)
            target.SendMessage("IncreaseLoadingCount");

        Assert.Equal(0.75f, fill.FillAmount);
        overlay.EnableFullCurtain = true;
        Assert.Equal(1, overlay.FullCurtainAlpha.CanvasGroup!.Alpha);
    }

    [Fact]
    public void A_popup_window_springs_past_full_size_and_is_exactly_full_at_one_second()
    {
        using var rig = new CoreRig();
        var window = new PopupWindow();
        rig.Load(new SceneObject("Window") { Components = { window } });

        var scales = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // An eighth has an exact binary form, so eight frames add up to exactly 1 second and
            // the final scale can be compared without a tolerance.
            rig.Step(0.125f);
            scales.Add(window.Transform.LocalScale.X);
        }

        // At least one frame must exceed full size, which a plain ease toward 1 would never do.
        Assert.Contains(scales, s => s > 1);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal(0, PopupWindow.ElasticOut(0));
    }

    [Fact]
    public void A_message_popup_is_made_from_the_template_and_its_close_button_removes_it()
    {
        using var rig = new CoreRig();
        var parent = new SceneObject("Layer");
        rig.Load(parent, new SceneObject("Resources")
        {
            Components =
            {
                new ResourcesCache
                {
                    // The cache returns a factory, so each popup gets newly built objects, and a
                    // path other than the template's gives null. The cast gives the conditional a
                    // type, since a lambda and null have none in common.
                    Resources = path => path == GeneralMessagePopup.TemplatePath
                        ? (Func<SceneObject>)(() =>
                        {
                            var label = new Label();
                            return new SceneObject("Message") { Components = { label, new GeneralMessagePopup { MessageTextLabel = label } } };
                        })
                        : null,
                },
            },
        });

        var popup = GeneralMessagePopup.Create(parent, "Check your connection.")!;
        Assert.Equal("Check your connection.", popup.MessageText);
        Assert.Same(parent, popup.Object.Parent);

        popup.OnCloseButton();
        // The close button's effect on the parent is checked after a frame has run, not directly
        // after the call.
        rig.Step();
        Assert.Equal(0, parent.ChildCount);
    }
}
