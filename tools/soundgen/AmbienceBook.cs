using static Vornix.SoundGen.Synth;

namespace Vornix.SoundGen;

/// <summary>
/// The sounds a scene plays under its lines: long, quiet, and without anything sudden, so that they sit behind the
/// words. Each is played once from the start of its scene and fades in and out by itself.
/// </summary>
public static class AmbienceBook
{
    public static IReadOnlyList<(string Name, Func<Sound> Make)> All { get; } =
    [
        ("ambient/rain", Rain),
        ("ambient/river", River),
    ];

    const float Seconds = 45;

    /// <summary>Rain on a bus-stop roof: a soft hiss that breathes, drops ticking on the plastic, and a gutter's trickle.</summary>
    static Sound Rain()
    {
        var sound = Noise(Seconds, 101).Filter(Biquad.LowPass(3800)).Filter(Biquad.HighPass(250)).Shape(Breathing(0.25f, 7.3f, 11.9f));
        sound.Add(Noise(Seconds, 102).Filter(Biquad.LowPass(600)).Filter(Biquad.LowPass(600)).Shape(Breathing(0.3f, 5.1f, 13.7f)), gain: 0.9f);
        var random = new Random(103);
        for (var at = 0.05f; at < Seconds - 0.2f; at += 0.03f + (float)random.NextDouble() * 0.16f)
        {
            var pitch = 1800 + (float)random.NextDouble() * 2600;
            var drop = Noise(0.03f, random.Next()).Filter(Biquad.BandPass(pitch, 2.5)).Shape(Pluck(0.0015f, 0.006f));
            sound.Add(drop, at, 0.25f + 0.5f * (float)random.NextDouble());
        }
        var trickle = new Sound(Seconds);
        for (var at = 0.1f; at < Seconds - 0.2f; at += 0.05f + (float)random.NextDouble() * 0.09f)
            trickle.Add(Tone(0.05f, 500 + (float)random.NextDouble() * 400, 900 + (float)random.NextDouble() * 500, 1).Shape(Pluck(0.004f, 0.012f)), at);
        return sound.Add(trickle.Filter(Biquad.LowPass(1500)), gain: 0.12f);
    }

    /// <summary>The river at dawn: water moving low and slow under the bridge, and now and then a small bird far off.</summary>
    static Sound River()
    {
        var sound = Brown(Seconds, 201).Filter(Biquad.BandPass(420, 0.6)).Shape(Breathing(0.35f, 6.1f, 9.4f));
        sound.Add(Noise(Seconds, 202).Filter(Biquad.BandPass(1300, 0.8)).Shape(Breathing(0.5f, 3.3f, 8.2f)), gain: 0.18f);
        var random = new Random(203);
        for (var at = 2.5f; at < Seconds - 3; at += 3.5f + (float)random.NextDouble() * 5)
        {
            var pitch = 2600 + (float)random.NextDouble() * 900;
            var notes = 2 + random.Next(3);
            for (var n = 0; n < notes; n++)
            {
                var chirp = Tone(0.09f, pitch * 1.1f, pitch * 0.85f, 1, 0, 0.05f).Shape(Swell(0.09f, 0.3f));
                sound.Add(chirp, at + n * 0.14f, 0.22f - 0.04f * n);
            }
        }
        return sound;
    }

    /// <summary>A slow swell and ebb made of two unrelated periods, so that the sound never settles into a pulse.</summary>
    static Func<float, float> Breathing(float depth, float period1, float period2) => t =>
        1 - depth * (0.5f + 0.25f * MathF.Sin(2 * MathF.PI * t / period1) + 0.25f * MathF.Sin(2 * MathF.PI * t / period2 + 1.3f));

    /// <summary>Noise whose energy falls with pitch: the rumble of water rather than the hiss of air.</summary>
    static Sound Brown(float seconds, int seed)
    {
        var sound = Noise(seconds, seed);
        float level = 0;
        for (var i = 0; i < sound.Samples.Length; i++)
            sound.Samples[i] = level = level * 0.995f + sound.Samples[i] * 0.1f;
        return sound;
    }
}
