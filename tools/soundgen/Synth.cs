namespace Vornix.SoundGen;

/// <summary>The building blocks: tones that glide, struck bells, shaped noise and envelopes, all band-limited to the rate.</summary>
public static class Synth
{
    /// <summary>Partials above this hertz sound piercing rather than bright on small speakers, so they are left out.</summary>
    const float HighestPartial = 9000;

    /// <summary>A tone gliding exponentially from one pitch to another, made of harmonics with the given levels.</summary>
    public static Sound Tone(float seconds, float from, float? to = null, params float[] harmonics)
    {
        var sound = new Sound(seconds);
        float[] levels = harmonics.Length == 0 ? [1] : harmonics;
        var end = to ?? from;
        double phase = 0;
        for (var i = 0; i < sound.Samples.Length; i++)
        {
            var t = (float)i / sound.Samples.Length;
            var frequency = from * MathF.Pow(end / from, t);
            phase += frequency / Sound.Rate;
            var value = 0f;
            for (var h = 0; h < levels.Length; h++)
                if ((h + 1) * frequency < HighestPartial)
                    value += levels[h] * MathF.Sin((float)(2 * Math.PI * (h + 1) * (phase % 1.0)));
            sound.Samples[i] = value;
        }
        return Tail(sound);
    }

    /// <summary>A soft triangle-like colour: odd harmonics falling off quickly, warmer than a sine, far from a buzz.</summary>
    public static readonly float[] Warm = [1, 0, 0.11f, 0, 0.04f];

    /// <summary>A reedy colour for the grumpy sounds, still rounded off at the top.</summary>
    public static readonly float[] Reedy = [1, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.12f];

    /// <summary>
    /// A struck bell: inharmonic partials, the higher ones dying sooner, which is what makes metal sound like metal.
    /// </summary>
    public static Sound Bell(float seconds, float pitch, float brightness = 1)
    {
        (float Ratio, float Level, float Decay)[] partials =
        [
            (0.5f, 0.35f, 1.2f), (1, 1, 1), (2, 0.5f * brightness, 0.6f), (2.76f, 0.35f * brightness, 0.45f),
            (5.4f, 0.15f * brightness, 0.25f), (8.93f, 0.07f * brightness, 0.15f),
        ];
        var sound = new Sound(seconds);
        foreach (var (ratio, level, decay) in partials)
        {
            var frequency = pitch * ratio;
            if (frequency >= HighestPartial)
                continue;
            var tau = seconds * decay / 4;
            for (var i = 0; i < sound.Samples.Length; i++)
            {
                var t = (float)i / Sound.Rate;
                sound.Samples[i] += level * MathF.Exp(-t / tau) * MathF.Sin(2 * MathF.PI * frequency * t);
            }
        }
        return Tail(sound.Shape(Attack(0.002f)));
    }

    /// <summary>Seconds over which every tone and bell closes, so that one ending inside a longer sound does not click.</summary>
    const float TailSeconds = 0.008f;

    static Sound Tail(Sound sound)
    {
        var length = sound.Seconds;
        return sound.Shape(t => length - t >= TailSeconds ? 1 : 0.5f - 0.5f * MathF.Cos(MathF.PI * (length - t) / TailSeconds));
    }

    /// <summary>White noise from a fixed seed, so that every run writes the same files.</summary>
    public static Sound Noise(float seconds, int seed)
    {
        var random = new Random(seed);
        var sound = new Sound(seconds);
        for (var i = 0; i < sound.Samples.Length; i++)
            sound.Samples[i] = (float)(random.NextDouble() * 2 - 1);
        return sound;
    }

    /// <summary>Rises quickly and dies away exponentially: the shape of a tap, a pluck or a blip.</summary>
    public static Func<float, float> Pluck(float attack, float decay) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rises over a span and then stays.</summary>
    public static Func<float, float> Attack(float seconds) => t => t < seconds ? t / seconds : 1;

    /// <summary>A smooth hump from silence to full and back over the whole length: for swishes and whooshes.</summary>
    public static Func<float, float> Swell(float seconds, float peakAt = 0.5f) => t =>
    {
        var x = Math.Clamp(t / seconds, 0, 1);
        var y = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return y * y * (3 - 2 * y);
    };
}
