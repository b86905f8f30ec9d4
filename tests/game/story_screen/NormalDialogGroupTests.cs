/*
 * Drives a NormalDialogGroup inside a DialogGroupRig: balloon looks, portrait layout on both
 * sides, the visibility of the dialogue box, and storing and restoring the group. xUnit creates a
 * new instance of the class for each test case and disposes it afterwards, so each case gets its
 * own rig. Many checks read TargetAlpha right after a call, which shows what was decided before
 * any fade has run; tests of movement or finished fades step the rig first.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

[Collection(Tests.Core.RuntimeCollection.Name)]
public sealed class NormalDialogGroupTests : IDisposable
{
    readonly DialogGroupRig rig = new();

    /// <summary>
    /// Each row holds the name of a mode method, the name of its balloon sprite, and whether the
    /// arrow is white. The nameof expressions keep the rows valid when a method is renamed.
    /// </summary>
    public static TheoryData<string, string, bool> Modes => new()
    {
        { nameof(NormalDialogGroup.SetNormalMode), "Balloon Normal", false },
        { nameof(NormalDialogGroup.SetThinkingMode), "Balloon Thinking", true },
        { nameof(NormalDialogGroup.SetShoutingMode), "Balloon Shouting", false },
        { nameof(NormalDialogGroup.SetMegaphoneMode), "Balloon Megaphone", false },
        { nameof(NormalDialogGroup.SetWhisperingMode), "Balloon Whispering", true },
        { nameof(NormalDialogGroup.SetChatMode), "Balloon Chat", false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_balloon_mode_sets_its_picture_its_text_colour_and_its_arrow(string mode, string balloon, bool whiteArrow)
    {
        // Looked up by name and invoked without arguments, so a mode method has to stay public and
        // parameterless.
        typeof(NormalDialogGroup).GetMethod(mode)!.Invoke(rig.Group, null);

        Assert.Equal(balloon, rig.Group.MessageBalloonImage.Sprite?.Name);
        Assert.Equal(whiteArrow ? BalloonLooks.ArrowWhite : BalloonLooks.ArrowDark, rig.Box.DownArrowImage.Sprite);
        // Thinking, shouting and whispering have text colours of their own; normal, megaphone and
        // chat share the normal one. Shouting thus changes the text colour but keeps the dark
        // arrow.
        var expected = mode switch
        {
            nameof(NormalDialogGroup.SetThinkingMode) => rig.Group.ThinkingTextColor,
            nameof(NormalDialogGroup.SetShoutingMode) => rig.Group.ShoutingTextColor,
            nameof(NormalDialogGroup.SetWhisperingMode) => rig.Group.WhisperingTextColor,
            _ => rig.Group.NormalTextColor,
        };
        Assert.Equal(expected, rig.Message.Color);
    }

    [Fact]
    public void The_portraits_slide_aside_with_the_offset_and_come_back()
    {
        rig.Group.TargetPortraitXOffset = -250;
        rig.StepSeconds(2);

        // The sides mirror each other: the left group goes from 710 to 710 - 250 = 460 and the
        // right one from -710 to -460. Both also drop by 125, half the offset.
        Assert.Equal(new Vector2(460, -125), Round(rig.Left.RectTransform.AnchoredPosition));
        Assert.Equal(new Vector2(-460, -125), Round(rig.Group.SpeakerPortraitGroupRight.RectTransform.AnchoredPosition));

        rig.Group.TargetPortraitXOffset = 0;
        rig.Step(1 / 60f);
        // The position of a frame is set before that frame's smoothing step, and the smoothing does not jump.
        Assert.InRange(rig.Left.RectTransform.AnchoredPosition.X, 459, 470);
        rig.StepSeconds(2);
        Assert.Equal(new Vector2(710, 0), Round(rig.Left.RectTransform.AnchoredPosition));
        Assert.Equal(new Vector2(-710, 0), Round(rig.Group.SpeakerPortraitGroupRight.RectTransform.AnchoredPosition));
    }

    /// <summary>
    /// Smoothing may stop a fraction short of its target, so positions are compared in whole units.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    /// <summary>
    /// The box shows only when the text is not empty and neither portrait flag is set; each of the
    /// last three cases breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData("안녕", false, false, true)]
    [InlineData("안녕", true, false, false)]
    [InlineData("", false, false, false)]
    [InlineData("안녕", false, true, false)]
    public void A_single_portrait_shows_the_box_only_for_a_plain_line(string text, bool balloon, bool appear, bool boxShown)
    {
        var tamsi = rig.AddActor("Tamsi");
        // The blind is raised first so that the empty line has something to take down; the lines
        // with text must leave it up.
        rig.Group.ShowWhiteBlind();
        // The speaker starts on the right, so the call for the left side has a binding to release
        // there.
        rig.Group.SpeakerPortraitGroupRight.ShowSingleActor(tamsi, null, false);

        rig.Group.SetSinglePortrait(new SubtitlesRequestInfo(tamsi, new Line { text = text, portraitBalloon = balloon, portraitAppear = appear }, null, null), isRightSide: false);

        Assert.All(rig.Group.DialogBoxCanvasGroupAlphaList, f => Assert.Equal(boxShown ? 1 : 0, f.TargetAlpha));
        Assert.Equal(text.Length == 0 ? 0 : 1, rig.Group.WhiteBlind.TargetAlpha);
        Assert.Same(tamsi, rig.Left.SpeakerPortraitImage1.BoundActor);
        // The other side lets the speaker go.
        Assert.Null(rig.Group.SpeakerPortraitGroupRight.SpeakerPortraitImage1.BoundActor);
    }

    [Fact]
    public void Additional_actors_make_a_trio_a_couple_or_a_single_speaker()
    {
        var (a, b, c) = (rig.AddActor("Tamsi"), rig.AddActor("Jun"), rig.AddActor("Bora"));
        var right = rig.Group.SpeakerPortraitGroupRight;

        // Three different actors make a trio on the side asked for.
        rig.Group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(a, b, c, 0, true), isRightSide: true);
        Assert.Equal(SpeakerPortraitMode.TrioA, rig.Group.RightMode);
        Assert.True(rig.Group.IsRightShowTrio(b));

        rig.Group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(a, b, 0, false), isRightSide: false);
        Assert.Equal(SpeakerPortraitMode.CoupleA, rig.Group.LeftMode);
        Assert.True(rig.Group.IsLeftShowCouple(a));

        // The same actor given twice counts as one speaker, not as a couple.
        rig.Group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(a, a, 0, true), isRightSide: true);
        Assert.Equal(SpeakerPortraitMode.Single, right.Mode);
        Assert.Equal(1, right.CanvasGroupAlpha.TargetAlpha);

        // A proxy actor as speaker fades the group out instead of showing a portrait.
        var tree = new ProxyDialogueActor("Dialog Tree");
        rig.Group.HandleAdditionalActorInfo(new SubtitlesRequestInfo(tree, tree, 0, true), isRightSide: true);
        Assert.Equal(0, right.CanvasGroupAlpha.TargetAlpha);

        // The set joins both sides. Bora appeared only in the trio on the right, so finding her
        // here shows that neither the switch to a single speaker nor the fade-out unbinds the
        // actors of the earlier layout.
        Assert.Equal(new HashSet<IDialogueActor> { a, b, c }, rig.Group.GetBoundActorsCopy());
    }

    [Fact]
    public void Hiding_everything_takes_down_the_blind_the_effects_the_portraits_and_the_box()
    {
        rig.Group.ShowWhiteBlind();
        rig.Group.ShowDialogBox();
        // The effect is checked as shown before the reset, so that its absence afterwards means
        // something.
        rig.Group.UpdateSpriteEffectImage(new SubtitlesRequestInfo(null, new Line { spriteEffectName = "1" }, null, null));
        Assert.True(rig.Group.SpriteEffectImage.IsShow);
        rig.Left.ShowCoupleActor(rig.AddActor("Tamsi"), rig.AddActor("Jun"));

        rig.Group.ResetAll();

        Assert.Equal(0, rig.Group.WhiteBlind.TargetAlpha);
        Assert.False(rig.Group.SpriteEffectImage.IsShow);
        // Clearing lays out the empty layout, which shows the group again, but with every portrait slot hidden.
        Assert.All(new[] { rig.Left.SpeakerPortraitImage2, rig.Left.SpeakerPortraitImage3 }, i => Assert.Equal(0, i.CanvasGroupAlpha.TargetAlpha));
        Assert.All(rig.Group.DialogBoxCanvasGroupAlphaList, f => Assert.Equal(0, f.TargetAlpha));
        Assert.Equal(SpeakerPortraitMode.HideAll, rig.Group.LeftMode);
        Assert.Empty(rig.Group.GetBoundActorsCopy());
    }

    [Fact]
    public void An_actor_leaving_takes_the_box_down_at_once_and_fades_on_both_sides()
    {
        var tamsi = rig.AddActor("Tamsi");
        rig.Group.ShowDialogBox();
        rig.Left.ShowSingleActor(tamsi, null, false);
        // Gives the portrait time to fade in, so the exit below starts from a shown actor.
        rig.StepSeconds(0.5f);

        rig.Group.HideActorAndDialogBox(tamsi, new Exit { duration = 0.25f });
        Assert.All(rig.Group.DialogBoxCanvasGroupAlphaList, f => Assert.Equal(0, f.TargetAlpha));
        // Straight after the call the portrait still has its fade ahead, while the box already has
        // its target at zero.
        Assert.False(rig.Group.AllSpeakerPortraitImagesTargetReached);
        // Twice the exit's 0.25 seconds, so the fade is over and the side has moved on to HideAll.
        rig.StepSeconds(0.5f);

        Assert.Equal(SpeakerPortraitMode.HideAll, rig.Group.LeftMode);
        Assert.True(rig.Group.AllSpeakerPortraitImagesTargetReached);
    }

    [Fact]
    public void A_stored_group_restores_its_fader_its_portraits_and_its_centre_image()
    {
        var (a, b) = (rig.AddActor("Tamsi"), rig.AddActor("Jun"));
        // No frame is stepped after this, so the fade is still pending when the group is stored.
        // The record keeps the target of 0.6, and the restore sets the alpha straight to it.
        rig.Group.CanvasGroupAlpha.StartFade(0.5f, 0.6f);
        rig.Left.ShowCoupleActor(a, b);
        rig.Group.SpeakerPortraitGroupRight.ShowSingleActor(b, null, false);
        // Starts with empty fields to show that StoreContext creates the missing records itself.
        var record = new NormalDialogGroupSnapshot { canvasGroupAlpha = null, centerImage = null };

        rig.Group.StoreContext(record);

        Assert.Equal(0.6f, record.canvasGroupAlpha!.targetAlpha);
        Assert.Equal(SpeakerPortraitMode.CoupleA, record.speakerPortraitGroupLeft!.mode);
        Assert.NotNull(record.centerImage);

        // Clears the group first, so what is checked below can only come from the record.
        rig.Group.ResetAll();
        var task = rig.Group.RestoreContextAsync(record);

        // The task is already complete when the call returns: this restore needs no stepped
        // frames.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(0.6f, rig.Group.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(SpeakerPortraitMode.CoupleA, rig.Group.LeftMode);
        Assert.Same(b, rig.Group.SpeakerPortraitGroupRight.SpeakerPortraitImage1.BoundActor);
    }

    [Fact]
    public void The_speaker_and_the_portrait_balloon_go_to_their_labels()
    {
        rig.Group.SpeakerText = "준";
        // Set before the balloon text, which is then expected on the balloon of the right group,
        // the active one.
        rig.Group.RightActive = true;
        rig.Group.PortraitBalloonText = "어?";

        Assert.Equal("준", rig.Group.SpeakerTextLabel.Text);
        Assert.Equal("어?", rig.Group.SpeakerPortraitGroupRight.SpeakerPortraitBalloonImage!.Text);
        Assert.Same(rig.Group.SpeakerPortraitGroupRight, rig.Group.ActiveSpeakerPortraitGroup);
    }

    [Fact]
    public void The_box_lays_itself_out_for_its_side()
    {
        var flip = new SceneObject("Flip");
        rig.Object.Children.Add(flip);
        // Built by hand with bare labels and images, and attached to the very object it flips.
        var box = new DialogMessageBox
        {
            FlipXGroup = [flip.Transform],
            MessageTextTmp = new Label(),
            MessageEmoji = new Image(),
            DownArrowImage = new Image(),
            DownArrowFillImage = new Image(),
            ActiveSide = DialogMessageBox.Side.Right,
        };
        flip.Components.Add(box);

        box.UpdateActiveSide();
        // The right side mirrors the group with an X scale of -1 and aligns the text to the right;
        // going back to the left must undo both.
        Assert.Equal((-1f, TextAlignment.TopRight), (flip.Transform.LocalScale.X, box.MessageTextTmp.Alignment));
        box.ActiveSide = DialogMessageBox.Side.Left;
        box.UpdateActiveSide();
        Assert.Equal((1f, TextAlignment.TopLeft), (flip.Transform.LocalScale.X, box.MessageTextTmp.Alignment));
    }

    public void Dispose() => rig.Dispose();
}
