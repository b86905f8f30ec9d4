namespace Vornix.Engine;

/// <summary>
/// The sounds that are playing, mixed down to stereo for the host. The host's audio thread pulls samples with
/// <see cref="Mix"/> while the game thread starts and stops sounds; a lock keeps the two apart. With no device to
/// pull (headless, or the desktop without sound), sounds end by the game clock, and every start is kept in
/// <see cref="Played"/> so that tests can read what was heard.
/// </summary>
public sealed class AudioOutput(AudioMixer mixer)
{
    /// <summary>Starts kept in the record; older ones drop out so that a long evening of play does not grow it without end.</summary>
    public const int RecordLimit = 1024;

    /// <summary>Seconds over which a stopped sound fades out, short enough to feel immediate, long enough not to click.</summary>
    public const float StopFadeSeconds = 0.008f;

    /// <summary>Level above which the sum of many sounds is bent softly toward full scale instead of clipping.</summary>
    public const float SoftClipKnee = 0.8f;

    readonly object gate = new();
    readonly List<Voice> voices = [];
    readonly Queue<PlayedSound> played = new();
    bool pulled;

    /// <summary>The engine's output, which every source plays into.</summary>
    public static AudioOutput Main { get; } = new(AudioMixer.Main);

    public AudioMixer Mixer { get; } = mixer;

    /// <summary>Whether a device pulls samples; without one, sounds end by the game clock.</summary>
    public bool IsPulled
    {
        get { lock (gate) return pulled; }
        set { lock (gate) pulled = value; }
    }

    /// <summary>The sounds started so far, oldest first, up to <see cref="RecordLimit"/>.</summary>
    public IReadOnlyList<PlayedSound> Played
    {
        get { lock (gate) return [.. played]; }
    }

    public void ClearPlayed()
    {
        lock (gate) played.Clear();
    }

    /// <summary>Sounds currently playing, of every source.</summary>
    public int PlayingCount
    {
        get
        {
            lock (gate)
            {
                Prune();
                return voices.Count(v => !v.Stopping);
            }
        }
    }

    internal Voice Start(AudioSource? source, AudioClip clip, float volumeScale, bool loop)
    {
        var voice = new Voice(source, clip, volumeScale, loop, Time.UnscaledElapsed);
        lock (gate)
        {
            Prune();
            voices.Add(voice);
            played.Enqueue(new PlayedSound(clip.Name, source?.Name ?? "", Time.UnscaledElapsed, Time.FrameCount,
                Math.Clamp((source?.Volume ?? 1) * volumeScale, 0, 1)));
            while (played.Count > RecordLimit)
                played.Dequeue();
        }
        return voice;
    }

    /// <summary>Fades out the voices that match; the mixing thread removes them once they are silent.</summary>
    internal void Stop(Func<Voice, bool> which)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                if (which(voice))
                    voice.Stopping = true;
            Prune();
        }
    }

    internal bool IsPlaying(Func<Voice, bool> which)
    {
        lock (gate)
        {
            Prune();
            return voices.Any(v => !v.Stopping && which(v));
        }
    }

    /// <summary>Silence, full master volume and an empty record, as a new runtime starts with; whether a device pulls stays as it is.</summary>
    internal void Reset()
    {
        lock (gate)
        {
            voices.Clear();
            played.Clear();
        }
        Mixer.SetFloat(AudioMixer.MasterVolume, 0);
    }

    /// <summary>Drops voices that have ended: by the device when one pulls, else by the game clock.</summary>
    void Prune()
    {
        if (pulled)
            voices.RemoveAll(v => v.Finished);
        else
        {
            var now = Time.UnscaledElapsed;
            voices.RemoveAll(v => !v.SoundsAt(now));
        }
    }

    /// <summary>
    /// Fills interleaved stereo samples at the device's rate with the sum of every playing sound, resampled,
    /// scaled by its source's volume and the master volume, and bent softly below full scale.
    /// </summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0)
            return;
        lock (gate)
        {
            foreach (var voice in voices)
                MixVoice(voice, stereo[..(frames * 2)], sampleRate);
            voices.RemoveAll(v => v.Finished);
        }
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = SoftClip(stereo[i]);
    }

    void MixVoice(Voice voice, Span<float> stereo, int sampleRate)
    {
        var clip = voice.Clip;
        var frames = stereo.Length / 2;
        var step = (double)clip.SampleRate / sampleRate;
        var target = voice.TargetGain(Mixer);
        var start = float.IsNaN(voice.Gain) ? target : voice.Gain;
        // A stop falls from full gain to silence in a fixed time; other changes of gain spread over the buffer,
        // so that neither clicks.
        var gainStep = voice.Stopping
            ? -1f / Math.Max(1f, StopFadeSeconds * sampleRate)
            : (target - start) / frames;
        var gain = start;
        var length = clip.Frames;
        for (var i = 0; i < frames; i++)
        {
            if (voice.Stopping && gain <= 0)
            {
                voice.Finished = true;
                break;
            }
            var index = (int)voice.Position;
            if (index >= length)
            {
                if (!voice.Loop || length == 0)
                {
                    voice.Finished = true;
                    break;
                }
                voice.Position %= length;
                index = (int)voice.Position;
            }
            var fraction = (float)(voice.Position - index);
            var (l0, r0) = clip.Frame(index);
            var (l1, r1) = index + 1 < length ? clip.Frame(index + 1) : voice.Loop ? clip.Frame(0) : (0f, 0f);
            stereo[2 * i] += (l0 + (l1 - l0) * fraction) * gain;
            stereo[2 * i + 1] += (r0 + (r1 - r0) * fraction) * gain;
            voice.Position += step;
            gain = voice.Stopping ? gain + gainStep : start + gainStep * (i + 1);
        }
        voice.Gain = voice.Stopping ? Math.Max(0, gain) : target;
        if (voice.Stopping && voice.Gain <= 0)
            voice.Finished = true;
    }

    /// <summary>Leaves quiet samples as they are and bends loud ones smoothly toward ±1, never past it.</summary>
    public static float SoftClip(float x)
    {
        var magnitude = MathF.Abs(x);
        if (magnitude <= SoftClipKnee)
            return x;
        var room = 1 - SoftClipKnee;
        return MathF.CopySign(SoftClipKnee + room * MathF.Tanh((magnitude - SoftClipKnee) / room), x);
    }
}
