namespace Vornix.Engine;

/// <summary>A handle on whatever plays a notification's time line: a director, or nothing.</summary>
public readonly record struct Playable(PlayableDirector? Director)
{
    public static Playable Null => default;

    public bool IsValid => Director is { IsAlive: true };

    /// <summary>The play head of the origin in seconds; 0 for an invalid one.</summary>
    public double Time => IsValid ? Director!.Time : 0;
}
