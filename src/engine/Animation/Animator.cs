namespace Vornix.Engine;

/// <summary>
/// Plays the states of a controller on its object: it samples the current state's clip every frame in the animation
/// step, takes transitions on triggers, bools and exit times, and tells the states' behaviours.
/// </summary>
public sealed class Animator : Component
{
    static readonly List<Animator> playing = [];
    readonly HashSet<int> triggers = [];
    readonly Dictionary<int, bool> bools = [];
    readonly Dictionary<int, float> floats = [];
    float time;
    int firedEvents;
    AnimationClip? sampledClip;
    float sampledAt;

    AnimatorController controller = null!;

    /// <summary>The states it plays; a new controller starts again from its first state.</summary>
    public required AnimatorController Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
                return;
            var swapped = controller is not null;
            controller = value;
            if (!swapped)
                return;
            Current = null;
            if (IsActiveAndEnabled)
                Enter(controller.States.FirstOrDefault());
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Advance with unscaled time, for interfaces that move while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public AnimatorState? Current { get; private set; }

    /// <summary>Time in the current state as a share of its clip: 1 is one play through.</summary>
    public float NormalizedTime => Current?.Clip is { Length: > 0 } clip ? time / clip.Length : 1;

    /// <summary>A stable 32-bit identifier of a name (FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }
            return (int)hash;
        }
    }

    public void SetTrigger(int id) => triggers.Add(id);
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void ResetTrigger(int id) => triggers.Remove(id);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));
    public void SetBool(string name, bool value) => bools[StringToHash(name)] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(StringToHash(name));
    public void SetFloat(string name, float value) => floats[StringToHash(name)] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(StringToHash(name));

    /// <summary>Enters a state at once, from its start.</summary>
    public void Play(string state) => Enter(Controller.Find(state));

    public void Play(int stateHash) => Enter(Controller.Find(stateHash));

    protected internal override void OnEnable()
    {
        playing.Add(this);
        if (Current is null)
            Enter(Controller.States.FirstOrDefault());
    }

    protected internal override void OnDisable() => playing.Remove(this);

    protected internal override void OnDestroy() => playing.Remove(this);

    internal static void Reset() => playing.Clear();

    internal static void StepAll()
    {
        foreach (var animator in playing.ToArray())
        {
            if (!animator.IsActiveAndEnabled)
                continue;
            try { animator.Step(animator.UnscaledTime ? Time.UnscaledDelta : Time.Delta); }
            catch (Exception e) { Log.Exception(e, animator); }
        }
    }

    void Step(float delta)
    {
        if (TakeTransition())
            return;
        if (Current is null)
            return;
        time += delta * Speed * Current.Speed;
        Sample();
        foreach (var behaviour in Current.Behaviours.ToArray())
            behaviour.OnStateUpdate(this, Current);
    }

    bool TakeTransition()
    {
        foreach (var t in Controller.Transitions)
        {
            if (t.From is not null && t.From != Current?.Name)
                continue;
            var trigger = t.Trigger is null ? (int?)null : StringToHash(t.Trigger);
            if (trigger is { } id && !triggers.Contains(id))
                continue;
            if (t.Condition is { } c && bools.GetValueOrDefault(StringToHash(c.Name)) != c.Value)
                continue;
            if (t.ExitTime is { } exit && NormalizedTime < exit)
                continue;
            if (trigger is null && t.Condition is null && t.ExitTime is null)
                continue;
            if (trigger is { } used)
                triggers.Remove(used);
            Enter(Controller.Find(t.To));
            return true;
        }
        // Triggers that no transition took stay set, as a request waiting for its state.
        return false;
    }

    void Enter(AnimatorState? state)
    {
        if (state is null)
            return;
        var previous = Current;
        if (previous is not null)
            foreach (var behaviour in previous.Behaviours.ToArray())
                behaviour.OnStateExit(this, previous);
        Current = state;
        time = 0;
        firedEvents = 0;
        Sample();
        foreach (var behaviour in state.Behaviours.ToArray())
            behaviour.OnStateEnter(this, state);
    }

    void Sample()
    {
        if (Current?.Clip is not { } clip)
            return;
        var length = clip.Length;
        var at = clip.Loop && length > 0 ? time % length : Math.Min(time, length);
        clip.Sample(Object, at);
        var events = clip.Events;
        while (firedEvents < events.Count && events[firedEvents].Time <= time)
        {
            var e = events[firedEvents++];
            Object.SendMessage(e.Method, e.Argument);
        }
        if (clip.Loop && length > 0 && time >= length)
        {
            time %= length;
            firedEvents = 0;
        }
        // A clip that has come to its end sets the same values every frame, and those show no change.
        if (clip != sampledClip || at != sampledAt)
            RenderState.Invalidate(Object);
        sampledClip = clip;
        sampledAt = at;
    }
}
