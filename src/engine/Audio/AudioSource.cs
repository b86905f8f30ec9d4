namespace Vornix.Engine;

/// <summary>
/// A place sounds come from. <see cref="Play"/> plays <see cref="Clip"/> (looping when <see cref="Loop"/> is set) and
/// replaces what the previous <see cref="Play"/> started; <see cref="PlayOneShot"/> adds a sound that overlaps
/// everything else. <see cref="Stop"/> ends both kinds, and so does disabling the source.
/// </summary>
public sealed class AudioSource : Component
{
    volatile float volume = 1;
    Voice? main;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear gain from 0 to 1; it also changes sounds that are already playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public bool Loop { get; set; }

    /// <summary>The output this source plays into; the engine's own unless a test gives another.</summary>
    public AudioOutput Output { get; init; } = AudioOutput.Main;

    /// <summary>Whether any sound of this source, played or one-shot, is still sounding.</summary>
    public bool IsPlaying => Output.IsPlaying(v => v.Source == this);

    internal float MixVolume => volume;

    public void Play()
    {
        StopMain();
        if (Clip is { } clip && CanPlay)
            main = Output.Start(this, clip, 1, Loop);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is not null && CanPlay)
            Output.Start(this, clip, Math.Max(0, volumeScale), loop: false);
    }

    public void Stop()
    {
        main = null;
        Output.Stop(v => v.Source == this);
    }

    /// <summary>A source that is off or on an inactive object stays quiet, as one that is missing would.</summary>
    bool CanPlay => objectOrNull is null || IsActiveAndEnabled;

    void StopMain()
    {
        if (main is { } playing)
            Output.Stop(v => v == playing);
        main = null;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
