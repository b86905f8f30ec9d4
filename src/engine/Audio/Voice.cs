namespace Vornix.Engine;

/// <summary>One clip sounding on one source: its place in the clip and its gain, as the mixing thread moves them on.</summary>
sealed class Voice(AudioSource? source, AudioClip clip, float volumeScale, bool loop, double startedAt)
{
    public AudioSource? Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float VolumeScale { get; } = volumeScale;
    public bool Loop { get; } = loop;

    /// <summary>Game-clock seconds at the start, by which a voice that no device pulls is judged to have ended.</summary>
    public double StartedAt { get; } = startedAt;

    /// <summary>The position in clip frames, fractional when the rates differ.</summary>
    public double Position;

    /// <summary>The gain reached at the end of the last mix, from which the next one ramps.</summary>
    public float Gain = float.NaN;

    /// <summary>Set when the voice was stopped: it fades out over a few milliseconds instead of clicking.</summary>
    public bool Stopping;

    public bool Finished;

    public float TargetGain(AudioMixer mixer) =>
        Stopping ? 0 : Math.Clamp((Source?.MixVolume ?? 1) * VolumeScale, 0, 1) * mixer.MasterGain;

    /// <summary>Whether a voice that nothing pulls would still be sounding at this game time.</summary>
    public bool SoundsAt(double now) => !Finished && !Stopping && (Loop || now - StartedAt < Clip.Length);
}
