namespace Vornix.Engine;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on game time: each frame it moves the play head, fires the markers it passed
/// in order, and sets the tracks' values on the objects below it. A marker handler that pauses, stops, seeks or
/// changes the timeline ends that frame's pass at the marker, so no later marker fires behind its back.
/// </summary>
public sealed class PlayableDirector : Component
{
    TimelineAsset? asset;
    double time;
    int changes;

    public TimelineAsset? Asset
    {
        get => asset;
        set
        {
            asset = value;
            time = 0;
            changes++;
        }
    }

    /// <summary>
    /// The object whose receivers hear the markers; the director's own by default. A marker calls its method on this
    /// object and on those above it, as named messages travel, so a window hears the timeline of its own part.
    /// </summary>
    public SceneObject? Receiver { get; set; }

    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.Hold;

    public bool PlayOnAwake { get; init; }

    public PlayState State { get; private set; } = PlayState.Paused;

    public double Duration => asset?.Duration ?? 0;

    /// <summary>The play head in seconds. Setting it moves the head without firing markers or sampling.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0, Math.Max(0, Duration));
            changes++;
        }
    }

    /// <summary>Raised when the play head stops, by <see cref="Stop"/> or at the end without wrapping.</summary>
    public event Action<PlayableDirector>? Stopped;

    protected internal override void Start()
    {
        if (PlayOnAwake && asset is not null)
            Play();
    }

    /// <summary>Plays from where the head is; a head at the end of a finished timeline starts again.</summary>
    public void Play()
    {
        if (asset is null)
            return;
        if (State == PlayState.Paused && time >= Duration && ExtrapolationMode != DirectorWrapMode.Hold)
            time = 0;
        State = PlayState.Playing;
        changes++;
        firesAtHead = time == 0;
        Evaluate();
    }

    public void Play(TimelineAsset timeline, DirectorWrapMode mode)
    {
        Asset = timeline;
        ExtrapolationMode = mode;
        Play();
    }

    public void Pause()
    {
        State = PlayState.Paused;
        changes++;
    }

    public void Resume()
    {
        if (asset is null)
            return;
        State = PlayState.Playing;
        changes++;
    }

    /// <summary>Stops and rewinds to the beginning, sampling it.</summary>
    public void Stop()
    {
        var wasPlaying = State == PlayState.Playing;
        State = PlayState.Paused;
        time = 0;
        changes++;
        Evaluate();
        if (wasPlaying)
            Stopped?.Invoke(this);
    }

    /// <summary>Sets the tracks' values for the head's time at once, firing nothing.</summary>
    public void Evaluate() => asset?.Sample(Object, time);

    /// <summary>Markers at the head itself fire on the first step after a play from the very beginning.</summary>
    bool firesAtHead;

    protected internal override void Update()
    {
        if (State != PlayState.Playing || asset is null)
            return;
        Advance(Engine.Time.Delta);
    }

    /// <summary>Moves the play head by a step of seconds, firing what it passes; for the frame loop and for tests.</summary>
    public void Advance(double seconds)
    {
        if (asset is null)
            return;
        var duration = Duration;
        var from = time;
        var to = time + Math.Max(0, seconds);
        var inclusive = firesAtHead;
        firesAtHead = false;
        var start = changes;
        if (to < duration)
        {
            if (Fire(from, to, inclusive, start))
                Finish(to);
            return;
        }
        if (!Fire(from, duration, inclusive, start))
            return;
        switch (ExtrapolationMode)
        {
            case DirectorWrapMode.Loop when duration > 0:
                var wrapped = (to - duration) % duration;
                if (Fire(0, wrapped, true, start))
                    Finish(wrapped);
                break;
            case DirectorWrapMode.None:
                time = duration;
                Evaluate();
                Stop();
                break;
            default:
                Finish(duration);
                break;
        }
    }

    void Finish(double at)
    {
        time = at;
        Evaluate();
    }

    /// <summary>Fires the markers in (from, to], or [from, to]; false when a handler took the head elsewhere.</summary>
    bool Fire(double from, double to, bool inclusive, int start)
    {
        foreach (var marker in asset!.Markers.OrderBy(m => m.Time).ToArray())
        {
            if (marker.Time > to || marker.Time < from || (!inclusive && marker.Time == from))
                continue;
            time = marker.Time;
            Evaluate();
            Notify(marker);
            if (changes != start || !IsAlive)
                return false;
        }
        return true;
    }

    void Notify(SignalMarker marker)
    {
        var target = Receiver ?? Object;
        target.SendMessageUpwards(marker.Method, marker.Argument);
        foreach (var receiver in target.GetComponents<INotificationReceiver>())
        {
            try
            {
                receiver.OnNotify(new Playable(this), marker, null);
            }
            catch (Exception e)
            {
                Log.Exception(e, receiver as Component);
            }
        }
    }
}
