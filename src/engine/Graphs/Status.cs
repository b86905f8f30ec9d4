namespace Vornix.Engine.Graphs;

/// <summary>Where a node or a task stands. Presenting nodes return Running and later set Success themselves.</summary>
public enum Status
{
    Failure = 0,
    Success = 1,
    Running = 2,
    Resting = 3,
    Error = 4,
    Optional = 5,
}
