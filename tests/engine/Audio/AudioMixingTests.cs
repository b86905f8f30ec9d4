/*
 * Mixes clips in memory, with no audio device. Each test builds its own AudioOutput over an
 * AudioMixer, starts clips on it and calls Mix, which fills an interleaved stereo buffer: frame i
 * has its left sample at 2i and its right at 2i + 1. IsPulled is set because the tests do the
 * pulling themselves. PlayingCount then tells whether a sound has ended.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests;

public class AudioMixingTests
{
    const int Rate = 48000;

    /// <summary>
    /// A constant level makes the expected output independent of the position in the clip. The
    /// array holds one value per channel per frame.
    /// </summary>
    static AudioClip Constant(float value, int frames, int channels = 1, int rate = Rate, string name = "tone") =>
        new(name, Enumerable.Repeat(value, frames * channels).ToArray(), channels, rate);

    static float[] Mix(AudioOutput output, int frames, int rate = Rate)
    {
        var buffer = new float[frames * 2];
        output.Mix(buffer, rate);
        return buffer;
    }

    /// <summary>
    /// Gain is 10^(dB/20), so −20 gives 0.1. Values are held between −80 and 20 and read back that
    /// way: 60 is reported as 20, a gain of 10. The −80 rows expect silence, though at four
    /// decimals a gain of 0.0001 would round to zero too.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-6.0206f, 0.5f, -6.0206f)]
    [InlineData(-20f, 0.1f, -20f)]
    [InlineData(-80f, 0f, -80f)]
    [InlineData(-200f, 0f, -80f)]
    [InlineData(60f, 10f, 20f)]
    public void Master_volume_in_decibels_sets_the_gain_of_everything_mixed(float decibels, float gain, float reported)
    {
        var mixer = new AudioMixer();
        var output = new AudioOutput(mixer) { IsPulled = true };
        Assert.True(mixer.SetFloat(AudioMixer.MasterVolume, decibels));
        // The level is low on purpose: even at a gain of 10 it reaches just 0.5, which soft
        // clipping leaves unchanged.
        output.Start(null, Constant(0.05f, 1000), 1, loop: false);

        var mixed = Mix(output, 64);

        Assert.True(mixer.GetFloat(AudioMixer.MasterVolume, out var value));
        Assert.Equal(reported, value, 3);
        Assert.Equal(0.05f * gain, mixed[10], 4);
        Assert.Equal(0.05f * gain, mixed[11], 4);
    }

    [Fact]
    public void A_mixer_refuses_parameters_it_does_not_expose()
    {
        var mixer = new AudioMixer();
        Assert.False(mixer.SetFloat("MusicVolume", -10));
        Assert.False(mixer.GetFloat("MusicVolume", out _));
        // NaN is refused even for the exposed parameter, and the gain stays at 1; stored, it would
        // spoil every sample multiplied by it.
        Assert.False(mixer.SetFloat(AudioMixer.MasterVolume, float.NaN));
        Assert.Equal(1, mixer.MasterGain);
    }

    [Fact]
    public void A_clip_at_half_the_rate_is_stretched_with_interpolated_samples_and_then_ends()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        var ramp = new AudioClip("ramp", [0f, 0.2f, 0.4f, 0.6f], 1, Rate / 2);
        output.Start(null, ramp, 1, loop: false);

        var mixed = Mix(output, 12);

        // Each output frame advances half a source frame, so odd frames fall midway between two
        // samples. Frame 6 is the last sample, 0.6; frame 7 lies halfway between it and the
        // silence after the end, hence 0.3.
        float[] left = [.. Enumerable.Range(0, 12).Select(i => mixed[2 * i])];
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.3f, 0f, 0f, 0f, 0f], left, new Tolerance(1e-5f));
        Assert.Equal(0, output.PlayingCount);
    }

    [Fact]
    public void Stereo_keeps_its_sides_and_mono_sounds_on_both()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        output.Start(null, new AudioClip("sides", [0.3f, -0.1f, 0.3f, -0.1f], 2, Rate), 1, loop: false);
        output.Start(null, Constant(0.2f, 2), 1, loop: false);

        var mixed = Mix(output, 1);

        // Left is 0.3 + 0.2 and right is −0.1 + 0.2: the mono clip is added to both sides at full
        // level, not split between them.
        Assert.Equal(0.5f, mixed[0], 5);
        Assert.Equal(0.1f, mixed[1], 5);
    }

    [Fact]
    public void A_looped_clip_wraps_around_without_a_gap()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        output.Start(null, new AudioClip("loop", [0.1f, 0.2f, 0.3f], 1, Rate), 1, loop: true);

        var mixed = Mix(output, 7);

        // Seven frames cover the three-sample clip twice and begin a third pass. A gap or an
        // interpolation towards silence at the seam would show at frames 2, 3, 5 or 6.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.1f, 0.2f, 0.3f, 0.1f], Enumerable.Range(0, 7).Select(i => mixed[2 * i]), new Tolerance(1e-6f));
        Assert.Equal(1, output.PlayingCount);
    }

    [Fact]
    public void Many_loud_sounds_together_stay_below_full_scale_while_quiet_ones_pass_unchanged()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        for (var i = 0; i < 10; i++)
            output.Start(null, Constant(0.9f, 100), 1, loop: false);

        var mixed = Mix(output, 50);

        // Ten sounds at 0.9 add up to 9, far beyond full scale, and must be bent to just under or
        // exactly 1.
        Assert.All(mixed, s => Assert.InRange(s, 0.99f, 1f));
        Assert.Equal(0.5f, AudioOutput.SoftClip(0.5f));
        Assert.Equal(-0.5f, AudioOutput.SoftClip(-0.5f));
        // Bending is smooth: louder in stays louder out.
        Assert.True(AudioOutput.SoftClip(0.9f) < AudioOutput.SoftClip(1.2f));
        Assert.True(AudioOutput.SoftClip(-1.2f) > -1f);
    }

    [Fact]
    public void A_stopped_sound_fades_out_in_a_few_milliseconds_instead_of_clicking()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        // The clip lasts a whole second, so the silence checked below can come only from the stop,
        // not from the clip's end. The first mix puts the voice in mid-play.
        var voice = output.Start(null, Constant(0.5f, Rate), 1, loop: false);
        Mix(output, 64);

        output.Stop(v => v == voice);
        var fadeFrames = (int)(AudioOutput.StopFadeSeconds * Rate);
        var mixed = Mix(output, fadeFrames + 16);

        Assert.Equal(0.5f, mixed[0], 2);
        // The level may never rise and must fall by less than 0.01 a frame, so the way down from
        // 0.5 takes more than 50 frames.
        for (var i = 1; i < fadeFrames; i++)
            Assert.True(mixed[2 * i] <= mixed[2 * (i - 1)] && mixed[2 * (i - 1)] - mixed[2 * i] < 0.01f, $"jump at frame {i}");
        Assert.Equal(0f, mixed[2 * (fadeFrames + 8)]);
        Assert.Equal(0, output.PlayingCount);
    }

    [Fact]
    public async Task Sounds_start_and_stop_on_the_game_thread_while_the_audio_thread_mixes()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        var clip = Constant(0.01f, 256);
        using var done = new CancellationTokenSource();
        var mixing = Task.Run(() =>
        {
            var buffer = new float[512];
            while (!done.IsCancellationRequested)
                output.Mix(buffer, Rate);
        });

        // Voices with i % 6 == 3 loop and are never stopped, so the mixer's list keeps growing
        // while it is being read.
        for (var i = 0; i < 2000; i++)
        {
            var voice = output.Start(null, clip, 1, loop: i % 3 == 0);
            if (i % 2 == 0)
                output.Stop(v => v == voice);
            _ = output.PlayingCount;
        }
        done.Cancel();
        // Nothing is asserted about the samples; an exception thrown while mixing surfaces here
        // and fails the test.
        await mixing;
    }

    sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= epsilon;
        /// <summary>
        /// Closeness within a tolerance is not transitive, so no finer hash could guarantee that
        /// values deemed equal share one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
