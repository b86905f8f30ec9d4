namespace Vornix.SoundGen;

/// <summary>The last steps every sound goes through, so that none clicks, none clips and all sit at one level.</summary>
public static class Mastering
{
    /// <summary>The loudest a sample may be: 3.5 dB below full scale leaves room for the mixer and for rounding.</summary>
    public const float PeakDecibels = -3.5f;

    /// <summary>
    /// The level of the loudest moment, as the root mean square over <see cref="LoudnessWindowSeconds"/>; a held beep
    /// and a short tap then sound about as loud as each other, where matching their peaks would make the beep shout.
    /// </summary>
    public const float LoudnessTarget = 0.2f;

    const float LoudnessWindowSeconds = 0.05f;

    const float FadeInSeconds = 0.002f;
    const float FadeOutSeconds = 0.012f;

    /// <summary>Below this level the tail of a sound is cut, so that files end where the sound does.</summary>
    const float SilenceLevel = 0.0005f;

    public static float[] Finish(Sound sound)
    {
        var samples = RemoveOffset(sound.Samples);
        samples = TrimTail(samples);
        Fade(samples);
        var peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        if (peak > 0)
        {
            var gain = MathF.Min(MathF.Pow(10, PeakDecibels / 20) / peak, LoudnessTarget / LoudestMoment(samples));
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= gain;
        }
        return samples;
    }

    /// <summary>A scene's sound sits well below the effects: its average level, and a peak far from full scale.</summary>
    public const float AmbienceLevel = 0.06f;

    public const float AmbiencePeakDecibels = -9;

    /// <summary>A scene's sound comes in and goes out slowly, as weather does, and never starts or stops with a step.</summary>
    public const float AmbienceFadeInSeconds = 3;

    public const float AmbienceFadeOutSeconds = 5;

    public static float[] FinishAmbience(Sound sound)
    {
        var samples = RemoveOffset(sound.Samples);
        var rms = MathF.Sqrt(samples.Average(s => s * s));
        var peak = samples.Max(MathF.Abs);
        if (peak > 0)
        {
            var gain = MathF.Min(AmbienceLevel / rms, MathF.Pow(10, AmbiencePeakDecibels / 20) / peak);
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= gain;
        }
        var fadeIn = (int)(AmbienceFadeInSeconds * Sound.Rate);
        var fadeOut = (int)(AmbienceFadeOutSeconds * Sound.Rate);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= Ramp((float)i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= Ramp((float)i / fadeOut);
        return samples;
    }

    static float LoudestMoment(float[] samples)
    {
        var window = Math.Min(samples.Length, (int)(LoudnessWindowSeconds * Sound.Rate));
        double sum = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window)
                sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1)
                loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    /// <summary>A sound that does not swing around zero thumps when it starts and stops.</summary>
    static float[] RemoveOffset(float[] samples)
    {
        var mean = samples.Length == 0 ? 0 : samples.Average();
        return [.. samples.Select(s => s - mean)];
    }

    static float[] TrimTail(float[] samples)
    {
        var peak = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        var end = samples.Length;
        while (end > 0 && MathF.Abs(samples[end - 1]) < peak * SilenceLevel)
            end--;
        var keep = Math.Min(samples.Length, end + (int)(FadeOutSeconds * Sound.Rate));
        return samples[..keep];
    }

    /// <summary>Raised-cosine fades at both ends: the first and last samples are exactly zero.</summary>
    static void Fade(float[] samples)
    {
        var fadeIn = Math.Min(samples.Length / 2, (int)(FadeInSeconds * Sound.Rate));
        var fadeOut = Math.Min(samples.Length / 2, (int)(FadeOutSeconds * Sound.Rate));
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= Ramp((float)i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= Ramp((float)i / fadeOut);
    }

    static float Ramp(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
