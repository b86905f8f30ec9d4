/*
 * Plays sounds through AudioSource components and checks them on the process-wide
 * AudioOutput.Main, where Played records the starts and PlayingCount gives the sounds still going.
 * TwoSources builds a runtime, loads a scene holding both sources and steps it once; a test then
 * plays, moves the game clock with StepSeconds and looks again. Disposing it ends the runtime and
 * fails the test on unexpected logged errors.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests;

/// <summary>Sources in a headless runtime: no device pulls, so sounds end by the game clock and the record shows what played.</summary>
public class AudioSourceTests
{
    static readonly AudioClip pen = Tone("diaryWriting", seconds: 1);
    static readonly AudioClip click = Tone("click", seconds: 0.1f);

    /// <summary>
    /// The samples are all zero, as only the length matters here: 0.1 seconds gives 2205 samples.
    /// </summary>
    static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(22050 * seconds)], 1, 22050);

    /// <summary>A scene with a main source and a diary source, like the game's sound player.</summary>
    sealed class TwoSources : IDisposable
    {
        public EngineFixture Engine { get; } = new();
        public AudioSource Main { get; } = new();
        public AudioSource Diary { get; } = new();

        public TwoSources()
        {
            Engine.Load("Sounds",
                new SceneObject("Source") { Components = { Main } },
                new SceneObject("Diary Writing Source") { Components = { Diary } });
            Engine.Host.Step();
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void One_shots_overlap_are_recorded_with_their_source_and_time_and_end_by_the_game_clock()
    {
        using var sounds = new TwoSources();
        var (engine, main) = (sounds.Engine, sounds.Main);
        engine.Host.StepSeconds(0.5f);

        main.PlayOneShot(click);
        main.PlayOneShot(pen, 0.5f);

        var played = AudioOutput.Main.Played;
        Assert.Equal(["click", "diaryWriting"], played.Select(p => p.Clip));
        Assert.All(played, p => Assert.Equal("Source", p.Source));
        Assert.Equal(0.5f, played[1].Volume);
        // The start time is about the half second stepped above; the range leaves room for the
        // constructor's own step and for frame rounding.
        Assert.InRange(played[0].Time, 0.49, 0.52);
        Assert.Equal(2, AudioOutput.Main.PlayingCount);

        // After 0.2 seconds the 0.1-second click is over and the one-second pen is not. Another
        // second ends that too.
        engine.Host.StepSeconds(0.2f);
        Assert.Equal(1, AudioOutput.Main.PlayingCount);
        Assert.True(main.IsPlaying);
        engine.Host.StepSeconds(1);
        Assert.False(main.IsPlaying);
    }

    [Fact]
    public void Stopping_one_source_leaves_the_sounds_of_another_playing()
    {
        using var sounds = new TwoSources();
        var (main, diary) = (sounds.Main, sounds.Diary);
        diary.PlayOneShot(pen);
        main.PlayOneShot(pen);

        main.Stop();

        Assert.False(main.IsPlaying);
        Assert.True(diary.IsPlaying);
        diary.Stop();
        Assert.False(diary.IsPlaying);
    }

    [Fact]
    public void Play_replaces_its_own_clip_keeps_one_shots_and_loops_past_the_end()
    {
        using var sounds = new TwoSources();
        var (engine, main) = (sounds.Engine, sounds.Main);
        main.PlayOneShot(pen);
        main.Clip = click;
        main.Loop = true;
        main.Play();
        // The second Play replaces the first, so the count below is two: the one-shot and a single
        // looping click.
        main.Play();

        Assert.Equal(2, AudioOutput.Main.PlayingCount);
        // Three seconds outlast the one-second one-shot and many rounds of the click, so the sound
        // left is the loop.
        engine.Host.StepSeconds(3);
        Assert.Equal(1, AudioOutput.Main.PlayingCount);
        Assert.True(main.IsPlaying);
        main.Stop();
        Assert.Equal(0, AudioOutput.Main.PlayingCount);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_a_source_that_is_off_and_switching_a_source_off_silences_it()
    {
        using var sounds = new TwoSources();
        var (main, diary) = (sounds.Main, sounds.Diary);
        // A null clip and a Play with no Clip set must both pass quietly: no record, and no logged
        // error, which the fixture would report.
        main.PlayOneShot(null);
        main.Play();
        diary.PlayOneShot(pen);

        // Switching the object off both cuts the pen that is sounding and makes the source ignore
        // the click that follows, so the record keeps a single entry.
        diary.Object.SetActive(false);
        diary.PlayOneShot(click);

        Assert.Equal(["diaryWriting"], AudioOutput.Main.Played.Select(p => p.Clip));
        Assert.False(diary.IsPlaying);
        Assert.Equal(0, AudioOutput.Main.PlayingCount);
    }

    [Fact]
    public void A_new_runtime_starts_silent_at_full_volume_with_an_empty_record()
    {
        // The output and mixer are reached through static members, so a loop or a muted volume
        // could leak into the next runtime. The block disposes the first runtime before the second
        // is created, as a process holds one at a time.
        using (var sounds = new TwoSources())
        {
            var main = sounds.Main;
            main.Clip = pen;
            main.Loop = true;
            main.Play();
            AudioMixer.Main.SetFloat(AudioMixer.MasterVolume, -80);
        }

        using var next = new EngineFixture();

        Assert.Empty(AudioOutput.Main.Played);
        Assert.Equal(0, AudioOutput.Main.PlayingCount);
        Assert.Equal(1, AudioMixer.Main.MasterGain);
    }
}
