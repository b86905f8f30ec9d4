namespace Vornix.Engine;

/// <summary>
/// A sound held in memory: interleaved samples at their own rate, either as floats from −1 to 1 or as the 16-bit
/// values a sound file holds, which take half the room and become floats only as they are mixed.
/// </summary>
public sealed class AudioClip
{
    const float PcmScale = 1f / 32768;

    readonly float[]? samples;
    readonly short[]? pcm;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, samples?.Length ?? throw new ArgumentNullException(nameof(samples)), channels, sampleRate) => this.samples = samples;

    /// <summary>A clip of 16-bit samples, where −32768 is −1.</summary>
    public AudioClip(string name, short[] pcm, int channels, int sampleRate)
        : this(name, pcm?.Length ?? throw new ArgumentNullException(nameof(pcm)), channels, sampleRate) => this.pcm = pcm;

    AudioClip(string name, int count, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (count % channels != 0)
            throw new ArgumentException($"{count} samples do not divide into {channels} channels.", "samples");
        Name = name;
        SampleCount = count;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames per second; one frame holds a sample of every channel.</summary>
    public int SampleRate { get; }

    /// <summary>The samples of every channel together.</summary>
    public int SampleCount { get; }

    public int Frames => SampleCount / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>One sample, from −1 to 1; the channels of a frame follow each other.</summary>
    public float Sample(int index) => pcm is not null ? pcm[index] * PcmScale : samples![index];

    /// <summary>The left and right value of a frame; mono goes to both sides, channels past the second are left out.</summary>
    internal (float Left, float Right) Frame(int index)
    {
        var at = index * Channels;
        if (pcm is not null)
        {
            var value = pcm[at] * PcmScale;
            return Channels == 1 ? (value, value) : (value, pcm[at + 1] * PcmScale);
        }
        var left = samples![at];
        return Channels == 1 ? (left, left) : (left, samples[at + 1]);
    }

    public override string ToString() => Name;
}
