/*
 * Checks the story banner's course from fade-in through typing to the arrow, and the two calls
 * that cut it short. Each test opens its own rig, has Build load a banner and a sound object into
 * it, queues a line with Say, then steps frames by hand and reads the banner's state. The sound's
 * output keeps what was played, so beeps can be counted against the text.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class TypewriterBannerTests
{
    /// <summary>
    /// Pictures are preloaded before the template is built. The output is handed back because the
    /// tests count beeps on it, not on the source.
    /// </summary>
    static (TypewriterBannerActor Banner, AudioOutput Beeps) Build(PresenterRig rig)
    {
        rig.Preload([.. StoryLook.Pictures]);
        var output = new AudioOutput(new AudioMixer());
        var source = new AudioSource { Output = output };
        var sound = new Sound { Source3 = source, TypeBeep = new AudioClip("beep", new float[480], 1, 48_000) };
        var (obj, banner) = BannerTemplate.Build();
        rig.Load(new SceneObject("Sound") { Components = { sound, source } }.Tagged(nameof(Sound)), obj);
        return (banner, output);
    }

    static void Say(TypewriterBannerActor banner, string line) => banner.AddLine(null, "Tamsi", line, true, null, false);

    /// <summary>
    /// Stopped typing alone is not enough: it also holds before typing starts, so the arrow must be
    /// fully opaque too.
    /// </summary>
    static bool Complete(TypewriterBannerActor banner) =>
        !banner.IsTypingCoroutineRunning && banner.NextImageAlpha.CanvasGroup!.Alpha == 1;

    [Fact]
    public void A_line_fades_the_banner_in_then_types_one_unit_per_beep_and_shows_the_arrow()
    {
        using var rig = new PresenterRig();
        var (banner, beeps) = Build(rig);
        const string line = "편의점 영업 시작";

        Say(banner, line);
        Assert.True(rig.Host.StepUntil(() => !banner.IsCanvasGroupAlphaInTransition));
        // The frame that ends the fade starts the typing.
        Assert.True(banner.ShownText.Length <= 1);
        Assert.True(banner.IsTypingCoroutineRunning);

        var frames = 0;
        // Small 5 ms steps resolve the 20 ms waits; the cap of 100 ends a banner that never
        // completes, whose frame count then fails the range below.
        while (!Complete(banner) && frames++ < 100)
            rig.Step(0.005f);

        Assert.Equal(line, banner.ShownText);
        // Spaces beep too: this line has 9 units, so 9 beeps and 8 waits, between 0.16 and 0.21 s.
        Assert.Equal(line.Length, beeps.Played.Count);
        // (n − 1) waits of 0.02 s, each one frame longer than its time, as a wait starts counting in its next frame.
        Assert.InRange(frames * 0.005f, (line.Length - 1) * 0.02f, (line.Length - 1) * 0.025f + 0.01f);
    }

    [Fact]
    public void A_one_unit_line_shows_with_its_arrow_right_after_the_fade_with_one_beep()
    {
        using var rig = new PresenterRig();
        var (banner, beeps) = Build(rig);

        Say(banner, "!");
        Assert.True(rig.Host.StepUntil(() => Complete(banner)));

        Assert.Equal("!", banner.ShownText);
        Assert.Single(beeps.Played);
        Assert.Equal(1, banner.CanvasGroupAlpha.CanvasGroup!.Alpha);
    }

    [Fact]
    public void Under_fast_forward_a_line_shows_whole_as_soon_as_the_banner_has_faded_in()
    {
        using var rig = new PresenterRig();
        var (banner, _) = Build(rig);
        Time.Scale = 100;

        Say(banner, "빨리 감기 중에도 한 줄은 통째로");
        // Two frames cannot type 18 units one per frame, so passing proves the line came whole.
        rig.Step();
        rig.Step();

        Assert.True(Complete(banner));
        Assert.Equal("빨리 감기 중에도 한 줄은 통째로", banner.ShownText);
    }

    [Fact]
    public void A_tap_while_typing_shows_the_whole_line_and_a_reset_hides_the_banner_for_good()
    {
        using var rig = new PresenterRig();
        var (banner, _) = Build(rig);
        Say(banner, "첫 번째 줄");
        rig.Host.StepUntil(() => banner.ShownText.Length == 2);

        // No frame is stepped before the asserts, so the call itself must finish the line.
        banner.StopTypingAndShowAllAtOnce();

        Assert.True(Complete(banner));
        Assert.Equal("첫 번째 줄", banner.ShownText);

        Say(banner, "두 번째 줄");
        rig.Steps(3);
        banner.StopTypingAndHide();
        // Half a second gives leftover typing or fading time to bring the banner back.
        rig.StepSeconds(0.5f);

        Assert.False(banner.IsTypingCoroutineRunning);
        Assert.Equal((0f, 0f), (banner.CanvasGroupAlpha.CanvasGroup!.Alpha, banner.NextImageAlpha.CanvasGroup!.Alpha));
    }
}
