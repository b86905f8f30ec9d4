namespace Vornix.Engine;

/// <summary>Told when an animator enters, stays in and leaves a state.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorState state) { }
    public virtual void OnStateExit(Animator animator, AnimatorState state) { }
}

/// <summary>A state of an animator: a clip played at a speed, with behaviours that hear its enter and exit.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip = null)
{
    public string Name { get; } = name;
    public int Hash { get; } = Animator.StringToHash(name);
    public AnimationClip? Clip { get; } = clip;
    public float Speed { get; init; } = 1;
    public List<StateBehaviour> Behaviours { get; init; } = [];
}

/// <summary>
/// A way from one state (or from any, when <see cref="From"/> is null) to another: on a trigger, on a bool parameter,
/// or when the clip has played to its exit time.
/// </summary>
public sealed record AnimatorTransition(string? From, string To)
{
    public string? Trigger { get; init; }

    /// <summary>A bool parameter and the value that takes the transition.</summary>
    public (string Name, bool Value)? Condition { get; init; }

    /// <summary>Normalized time after which the transition is taken without a trigger.</summary>
    public float? ExitTime { get; init; }
}

/// <summary>States and the transitions between them; the first state is where an animator starts.</summary>
public sealed class AnimatorController
{
    public List<AnimatorState> States { get; init; } = [];
    public List<AnimatorTransition> Transitions { get; init; } = [];

    public AnimatorState? Find(string name) => States.FirstOrDefault(s => s.Name == name);
    public AnimatorState? Find(int hash) => States.FirstOrDefault(s => s.Hash == hash);
}
