namespace Vornix.Engine;

/// <summary>A sound held in memory: interleaved float samples from −1 to 1 at their own rate.</summary>
public sealed class AudioClip
{
    readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames per second; one frame holds a sample of every channel.</summary>
    public int SampleRate { get; }

    public int Frames => samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The left and right value of a frame; mono goes to both sides, channels past the second are left out.</summary>
    internal (float Left, float Right) Frame(int index)
    {
        var at = index * Channels;
        var left = samples[at];
        return Channels == 1 ? (left, left) : (left, samples[at + 1]);
    }

    public override string ToString() => Name;
}
