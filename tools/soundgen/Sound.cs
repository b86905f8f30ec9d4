namespace Vornix.SoundGen;

/// <summary>A mono sound being built: float samples at the generator's rate, with the operations the recipes combine.</summary>
public sealed class Sound
{
    public const int Rate = 44100;

    public Sound(float seconds) => Samples = new float[(int)Math.Ceiling(seconds * Rate)];

    public float[] Samples { get; }

    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>Adds another sound into this one, starting at a time in seconds and scaled by a gain.</summary>
    public Sound Add(Sound other, float at = 0, float gain = 1)
    {
        var offset = (int)(at * Rate);
        for (var i = 0; i < other.Samples.Length && offset + i < Samples.Length; i++)
            Samples[offset + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Multiplies every sample by a function of time in seconds.</summary>
    public Sound Shape(Func<float, float> gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain((float)i / Rate);
        return this;
    }

    public Sound Filter(Biquad filter)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    public float Peak => Samples.Length == 0 ? 0 : Samples.Max(MathF.Abs);
}
