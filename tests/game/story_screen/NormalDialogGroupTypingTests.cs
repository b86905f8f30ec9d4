/*
 * Checks how a dialog line is split into parts, typed one character at a time and held between the
 * parts until a tap. The tests drive a DialogGroupRig: Say starts a line, Step and Steps pass
 * frames, Tap presses, and FinishTyping runs the current part to its end. Results are read from
 * the message label, the down arrow, the beep count and the calls recorded by the rig's story
 * loop. The typing tests therefore follow one order: say, pass time, look, tap, pass time, look
 * again.
 */
using Vornix.Engine;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// Tests of one collection do not run in parallel with each other. That matters here because some
/// of them write static state, such as Time.Scale and NormalDialogGroup.DisableAllLayoutUpdates.
/// </summary>
[Collection(Tests.Core.RuntimeCollection.Name)]
public sealed class NormalDialogGroupTypingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own rig and an empty list of calls.
    /// </summary>
    readonly DialogGroupRig rig = new();

    [Fact]
    public void A_line_of_two_parts_types_the_first_waits_for_a_tap_then_types_the_second()
    {
        var audio = new AssetReference("0123456789abcdef0123456789abcdef");
        rig.Say("안녕;반가워", audio: audio);

        // One character a frame at the base pause, the arrow hidden while typing.
        Assert.Equal("안", rig.Visible);
        Assert.False(rig.Box.DownArrowImage.Object.ActiveSelf);
        rig.Step();
        Assert.Equal("안녕", rig.Visible);
        rig.FinishTyping();
        Assert.True(rig.Box.DownArrowImage.Object.ActiveSelf);

        // Waiting between the parts: nothing more happens until the tap.
        rig.Steps(30);
        Assert.Equal("안녕", rig.Message.Text);
        // Neither the sound nor the index step comes with the first part, so the list stays empty
        // until the tap.
        Assert.Empty(rig.Loop.Calls);
        Assert.True(rig.Group.IsTypeMessageTrainCoroutineRunning);

        rig.Tap();
        rig.Step();
        // The tap that leaves the first part gives both calls, the sound before the index step;
        // the comparison is ordered, so swapping them fails.
        Assert.Equal(["sfx " + audio.AssetGuid, "index+1"], rig.Loop.Calls);
        Assert.Equal("반가워", rig.Message.Text);
        Assert.True(rig.Group.IsTypeMessageCoroutineRunning);
        rig.FinishTyping();

        // After the last part the line is over: the next tap is the story loop's, and nothing more is counted.
        Assert.False(rig.Group.IsTypeMessageTrainCoroutineRunning);
        rig.Tap();
        rig.Steps(3);
        // The count is still the two calls from the tap between the parts. A tap after the last
        // part must not add another index step.
        Assert.Equal(2, rig.Loop.Calls.Count);
        Assert.Equal("반가워", rig.Visible);
    }

    /// <summary>
    /// Delimiters are the semicolon and the line break, and parts are trimmed. Empty pieces go
    /// before the trimming: ";;" leaves nothing between the two words, but "; ;" leaves a space,
    /// which survives and is then trimmed to an empty part.
    /// </summary>
    [Theory]
    [InlineData("하나;둘", new[] { "하나", "둘" })]
    [InlineData("하나;;둘", new[] { "하나", "둘" })]
    [InlineData("하나\n\n둘", new[] { "하나", "둘" })]
    [InlineData("하나\n둘;셋", new[] { "하나", "둘", "셋" })]
    [InlineData("  하나 ; 둘  ", new[] { "하나", "둘" })]
    [InlineData("하나; ;둘", new[] { "하나", "", "둘" })]
    [InlineData(";;\n", new string[0])]
    [InlineData("", new string[0])]
    public void A_line_splits_on_the_node_delimiters(string train, string[] parts) =>
        Assert.Equal(parts, NormalDialogGroup.SplitMessageTrain(train));

    [Fact]
    public void An_empty_middle_part_types_nothing_and_still_waits_for_a_tap()
    {
        rig.Say("하나; ;둘");
        rig.FinishTyping();
        rig.Tap();
        rig.Steps(3);

        // The empty part clears the label instead of leaving the first part's text there, and the
        // arrow shows at once since there is nothing to type.
        Assert.Equal("", rig.Message.Text);
        Assert.True(rig.Box.DownArrowImage.Object.ActiveSelf);
        Assert.Equal(["index+1"], rig.Loop.Calls);

        rig.Tap();
        rig.FinishTyping();
        Assert.Equal("둘", rig.Message.Text);
        // Three parts have two gaps, so two index steps in all; the empty part counts like any
        // other.
        Assert.Equal(["index+1", "index+1"], rig.Loop.Calls);
    }

    [Fact]
    public void A_start_index_resumes_on_the_part_that_was_showing()
    {
        // Index 1 is the last of two parts, so the line ends without a tap. The index step belongs
        // to moving on from a part, not to starting at one, hence no calls below.
        rig.Say("하나;둘", start: 1);
        rig.FinishTyping();

        Assert.Equal("둘", rig.Message.Text);
        Assert.False(rig.Group.IsTypeMessageTrainCoroutineRunning);
        Assert.Empty(rig.Loop.Calls);
    }

    /// <summary>
    /// A start of 2 is past both parts of "하나;둘", while the other two lines split into no parts at
    /// all. All three must take the same way out.
    /// </summary>
    [Theory]
    [InlineData("하나;둘", 2)]
    [InlineData(";\n;", 0)]
    [InlineData("", 0)]
    public void A_line_with_no_part_left_ends_at_once_and_keeps_the_text_shown(string train, int start)
    {
        // An earlier line is typed first, so that a label wrongly cleared by the second Say can be
        // told from one left alone.
        rig.Say("그 전의 말");
        rig.FinishTyping();

        rig.Say(train, start);

        Assert.False(rig.Group.IsTypeMessageTrainCoroutineRunning);
        Assert.Equal("그 전의 말", rig.Message.Text);
    }

    [Fact]
    public void A_tap_while_typing_shows_the_whole_part_and_the_next_tap_goes_on()
    {
        // The first part is long enough that a single frame leaves it half typed, which is the
        // state the tap has to meet.
        rig.Say("오늘부터 이 편의점의 저녁은 내가 책임진다!;그런데");
        rig.Step();
        rig.Tap();

        Assert.False(rig.Group.IsTypeMessageCoroutineRunning);
        Assert.Equal("오늘부터 이 편의점의 저녁은 내가 책임진다!", rig.Visible);
        // Frames pass after the tap to show that it was used up by completing the part and does
        // not also carry the line on to the second one.
        rig.Steps(5);
        Assert.Equal("오늘부터 이 편의점의 저녁은 내가 책임진다!", rig.Message.Text);
        Assert.Empty(rig.Loop.Calls);

        rig.Tap();
        rig.Step();
        Assert.Equal("그런데", rig.Message.Text);
    }

    [Fact]
    public void Under_fast_forward_each_part_shows_whole_without_beeps_or_emoji_animation()
    {
        Time.Scale = 100;
        rig.Say("안녕하세요.;둘째", emoji: BalloonLooks.ArrowDark);
        rig.Step();

        Assert.Equal("안녕하세요.", rig.Visible);
        Assert.True(rig.Box.MessageEmoji.Object.ActiveSelf);
        rig.Tap();
        rig.Steps(2);
        Assert.Equal("둘째", rig.Visible);
        // Counted over both parts, so the second must be as silent as the first. The emoji itself
        // is still shown; only its animation is left out.
        Assert.Equal(0, rig.Beeps);
        Assert.NotEqual(EmojiAnimations.Change, rig.Box.Animator!.Current?.Name);
    }

    [Fact]
    public void At_normal_speed_every_part_plays_the_emoji_animation_again()
    {
        rig.Say("하나;둘", emoji: BalloonLooks.ArrowDark);
        rig.Step();
        Assert.Equal(EmojiAnimations.Change, rig.Box.Animator!.Current?.Name);
        rig.StepSeconds(1);
        // Moves the animator off the first part's animation, so that finding Change again below
        // can only come from the second part.
        rig.Box.Animator.Play("Idle");
        rig.Tap();
        rig.Steps(2);
        Assert.Equal(EmojiAnimations.Change, rig.Box.Animator.Current?.Name);
    }

    [Fact]
    public void Pauses_follow_the_character_and_the_last_one_beeps_without_a_pause()
    {
        // Frames of a hundredth of a second, so that every pause shows as a count of frames.
        const float frame = 0.01f;
        rig.Say("가,나.다");
        var framesPerCharacter = new List<int>();
        var beepsPerCharacter = new List<int>();
        // Say already shows the first character, so counting starts from one and the loop sees
        // only the four later ones appear.
        var shown = rig.Visible.Length;
        var frames = 0;
        var beeps = 0;
        while (rig.Group.IsTypeMessageCoroutineRunning)
        {
            rig.Step(frame);
            frames++;
            // A longer visible text means that the pause of the character before it has just
            // ended, so the frames counted so far belong to that earlier character.
            if (rig.Visible.Length != shown)
            {
                framesPerCharacter.Add(frames);
                beepsPerCharacter.Add(rig.Beeps - beeps);
                (shown, frames, beeps) = (rig.Visible.Length, 0, rig.Beeps);
            }
        }

        // 가 0.02 s, ',' 0.08 s, 나 0.02 s, '.' 0.16 s: each pause ends in the frame that reveals the next character,
        // give or take the one frame that the sum of float frame lengths may need.
        float[] pauses = [0.02f, 0.08f, 0.02f, 0.16f];
        Assert.Equal(pauses.Length, framesPerCharacter.Count);
        // The range allows one extra frame. For the comma's 0.08 s it runs from 0.079 to 0.091, so
        // 8 or 9 frames pass and 7 or 10 fail.
        for (var i = 0; i < pauses.Length; i++)
            Assert.InRange(framesPerCharacter[i] * frame, pauses[i] - 0.001f, pauses[i] + frame + 0.001f);
        // Five characters give five beeps but only four pauses, as the last one beeps and then the
        // part ends.
        Assert.Equal(5, rig.Beeps);
    }

    [Fact]
    public void A_space_puts_no_ink_so_it_is_passed_over_without_a_beep_or_a_pause()
    {
        rig.Say("가 나");
        rig.Step();

        Assert.Equal("가 나", rig.Visible);
        // Three characters are visible after one step, yet only the two syllables beeped.
        Assert.Equal(2, rig.Beeps);
    }

    /// <summary>
    /// The last character has no pause, so the text needs one character more than the pauses that
    /// fill typingSeconds. Typing for 1 s out of the 3 s in which a tap does not count leaves a
    /// countdown of 2 s; typing for 4 s uses it all up, and the arrow comes with no countdown and
    /// an empty fill.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(4f, 0f)]
    public void The_arrow_counts_down_what_is_left_of_the_time_a_tap_does_not_count(float typingSeconds, float countdown)
    {
        // A part of one character with a short typing: the time goes by in frames before the part ends.
        rig.Say(new string('가', (int)(typingSeconds / NormalDialogGroup.BaseTypeIntervalSec) + 1), ignoreContinueForSec: 3);
        rig.FinishTyping();

        Assert.Equal(countdown, rig.Box.ShowDuration, 0.1f);
        Assert.Equal(countdown > 0 ? 1 : 0, rig.Box.DownArrowFillImage.FillAmount, 0.05f);
    }

    [Fact]
    public void The_countdown_drains_the_fill_and_pings_the_arrow_when_it_runs_out()
    {
        rig.Box.ShowDownArrowImage(1);
        rig.StepSeconds(0.5f);
        Assert.InRange(rig.Box.DownArrowFillImage.FillAmount, 0.45f, 0.55f);
        Assert.Equal(1, rig.Box.DownArrowImageScale);

        // A press while the countdown runs draws the eye to the arrow too; it shrinks back over the next frames.
        rig.Host.Send(new PointerEvent(PointerPhase.Down, -1, new System.Numerics.Vector2(640, 320)));
        rig.Step(1 / 60f);
        rig.Host.Send(new PointerEvent(PointerPhase.Up, -1, new System.Numerics.Vector2(640, 320)));
        rig.Step(1 / 60f);
        Assert.True(rig.Box.DownArrowImageScale > 1.5f, "A press pings the arrow.");
        rig.StepSeconds(0.3f);
        Assert.InRange(rig.Box.DownArrowImageScale, 1, 1.05f);

        // About 0.83 s have gone by since the countdown began (0.5, two frames and 0.3), so these
        // 0.6 s carry it past its end at 1 s.
        rig.StepSeconds(0.6f);
        Assert.Equal(0, rig.Box.DownArrowFillImage.FillAmount);
        Assert.True(rig.Box.DownArrowImageScale > 1, "The arrow is pinged when the countdown runs out.");
        rig.StepSeconds(1);
        Assert.Equal(1, rig.Box.DownArrowImageScale, 0.01f);
    }

    [Fact]
    public void Typing_without_forced_layouts_still_reveals_the_part()
    {
        NormalDialogGroup.DisableAllLayoutUpdates = true;
        rig.Say("가나");
        rig.FinishTyping();
        Assert.Equal("가나", rig.Visible);
    }

    public void Dispose() => rig.Dispose();
}
