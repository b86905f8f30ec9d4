/*
 * Checks what ContinueDialog does with a tap: it may be refused, spent on the banner, or passed on
 * to the current request. The rig raises a request and returns a counter of its continue calls;
 * the tests step frames and call ContinueDialog by hand. A count of 0 after a call means the tap
 * was held back or used for something else. The finger test instead sends pointer events and
 * watches the menu.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.Tests.Save;

namespace Vornix.Game.Tests.Dialogue;

public sealed class StoryLoopContinueTests
{
    /// <summary>Three or more fingers resting on the screen reveal every menu after each five seconds; two never do.</summary>
    [Theory]
    [InlineData(3, 5.2f, 1)]
    [InlineData(3, 11, 2)]
    [InlineData(4, 5.2f, 1)]
    [InlineData(2, 11, 0)]
    public void Fingers_resting_on_the_screen_reveal_every_menu(int fingers, float seconds, int reveals)
    {
        using var rig = new StoryLoopRig();
        var menu = new NeighbourRecorder();
        SaveNeighbours.Menu = menu;
        try
        {
            // The fingers go down 60 units apart and none is lifted, so they all rest for the
            // whole wait. Eleven seconds pass the five-second mark twice, 5.2 seconds once.
            for (var finger = 0; finger < fingers; finger++)
                rig.Story.Host.Send(new PointerEvent(PointerPhase.Down, finger, new Vector2(100 + 60 * finger, 100)));
            rig.Story.StepSeconds(seconds);

            Assert.Equal(reveals, menu.Calls.Count(c => c == "menu layer opaque"));
        }
        finally
        {
            // The menu neighbour is static and the rig does not own it, so it is cleared even when
            // the assertion fails.
            SaveNeighbours.Menu = null;
        }
    }

    /// <summary>
    /// A refused call is dropped, not queued: releasing the lock and calling once more gives a
    /// count of 1, not 2.
    /// </summary>
    [Fact]
    public void Nothing_goes_on_while_a_tree_loads()
    {
        using var rig = new StoryLoopRig();
        var counter = rig.Request(null, new Statement("줄"));
        rig.Controller.LoadingLock = 1;
        rig.Loop.ContinueDialog();
        Assert.Equal(0, counter.Count);
        rig.Controller.LoadingLock = 0;
        rig.Loop.ContinueDialog();
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// The semicolon splits the text into two banner parts. Hiding the next button makes the loop
    /// wait, yet the first call still brings up "둘". With no part left, the next call is refused
    /// until the button is back.
    /// </summary>
    [Fact]
    public void Queued_banner_parts_are_shown_before_the_line_goes_on_even_while_the_screen_waits()
    {
        using var rig = new StoryLoopRig();
        var banner = rig.Loop.TypewriterBanner;
        var counter = rig.Request(banner, new Statement("하나;둘"));
        rig.Story.Steps(120);
        rig.NextButton.Hide();
        Assert.True(rig.Loop.ShouldWait);

        rig.Loop.ContinueDialog();
        rig.Story.Steps(120);
        Assert.Equal("둘", banner.ShownText);
        rig.Loop.ContinueDialog();
        Assert.Equal(0, counter.Count);

        rig.NextButton.Show();
        rig.Loop.ContinueDialog();
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// Forty steps leave the long line half typed. The first call completes the text and goes no
    /// further; the second continues the line.
    /// </summary>
    [Fact]
    public void A_tap_while_the_big_banner_types_finishes_its_typing_first()
    {
        using var rig = new StoryLoopRig();
        var big = rig.Loop.BigTypewriterBanner;
        var counter = rig.Request(big, new Statement("아주 긴 해설 한 줄이 천천히 나온다"));
        rig.Story.Steps(40);
        Assert.True(big.IsTypingCoroutineRunning);

        rig.Loop.ContinueDialog();
        Assert.False(big.IsTypingCoroutineRunning);
        Assert.Equal("아주 긴 해설 한 줄이 천천히 나온다", big.ShownText);
        Assert.Equal(0, counter.Count);
        rig.Loop.ContinueDialog();
        Assert.Equal(1, counter.Count);
    }

    /// <summary>
    /// Without auto-next the end of the hold just brings the button back: at 1.9 seconds a call is
    /// refused, at 2.1 it counts.
    /// </summary>
    [Fact]
    public void A_narration_line_held_for_two_seconds_cannot_be_passed_before_its_button_returns()
    {
        using var rig = new StoryLoopRig();
        var counter = rig.Request(rig.Controller, new Statement("해설") { ignoreContinueForSec = 2 });
        Assert.False(rig.NextButton.IsEnabledAndShow);

        rig.Story.StepSeconds(1.9f);
        rig.Loop.ContinueDialog();
        Assert.Equal(0, counter.Count);
        Assert.False(rig.NextButton.IsEnabledAndShow);

        rig.Story.StepSeconds(0.2f);
        Assert.True(rig.NextButton.IsEnabledAndShow);
        rig.Loop.ContinueDialog();
        Assert.Equal(1, counter.Count);
    }
}
