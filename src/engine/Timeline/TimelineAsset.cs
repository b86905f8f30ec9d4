namespace Vornix.Engine;

/// <summary>
/// A sequence over time that a <see cref="PlayableDirector"/> plays: tracks that set values of the objects below the
/// director, and markers that fire once as the play head passes them.
/// </summary>
public sealed class TimelineAsset(string name, double duration = 0)
{
    public string Name { get; } = name;

    public List<Track> Tracks { get; init; } = [];

    public List<SignalMarker> Markers { get; init; } = [];

    /// <summary>Seconds; at least as long as the longest track and the latest marker.</summary>
    public double Duration => Math.Max(duration, Math.Max(
        Tracks.Count == 0 ? 0 : Tracks.Max(t => t.End),
        Markers.Count == 0 ? 0 : Markers.Max(m => m.Time)));

    internal void Sample(SceneObject root, double time)
    {
        foreach (var track in Tracks)
            if ((track.Path.Length == 0 ? root : root.Find(track.Path)) is { } target)
                track.Apply(target, track.Evaluate((float)time));
    }

    public override string ToString() => Name;
}
