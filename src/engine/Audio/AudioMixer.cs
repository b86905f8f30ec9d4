namespace Vornix.Engine;

/// <summary>
/// The mixer that every source plays through. Its exposed parameter "MasterVolume" is the master attenuation in
/// decibels: 0 is full volume and −80 or below is silence.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";

    /// <summary>Decibels at or below which the output is silent.</summary>
    public const float SilenceDecibels = -80;

    /// <summary>Gain above full volume is refused, so that a slip in the settings cannot blow the speakers.</summary>
    public const float MaximumDecibels = 20;

    float masterDecibels;
    volatile float masterGain = 1;

    /// <summary>The engine's mixer, the one that sources without their own use.</summary>
    public static AudioMixer Main { get; } = new();

    /// <summary>Sets an exposed parameter; false for a name the mixer does not expose.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name != MasterVolume || float.IsNaN(value))
            return false;
        masterDecibels = Math.Clamp(value, SilenceDecibels, MaximumDecibels);
        masterGain = ToGain(masterDecibels);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        value = name == MasterVolume ? masterDecibels : 0;
        return name == MasterVolume;
    }

    /// <summary>The linear gain that the master attenuation stands for; read from the audio thread.</summary>
    public float MasterGain => masterGain;

    public static float ToGain(float decibels) =>
        decibels <= SilenceDecibels ? 0 : MathF.Pow(10, decibels / 20);
}
