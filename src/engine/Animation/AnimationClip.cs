namespace Vornix.Engine;

/// <summary>One key of a track: at a time, a value, reached from the previous key along an easing curve.</summary>
public readonly record struct Key(float Time, float Value, Func<float, float>? Ease = null);

/// <summary>A value of an object below the animator that changes over a clip's time.</summary>
public sealed class Track
{
    readonly Key[] keys;

    public Track(string path, Action<SceneObject, float> apply, params Key[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Apply = apply;
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The object, as a path of child names from the animator's object; empty for that object.</summary>
    public string Path { get; }

    public Action<SceneObject, float> Apply { get; }

    public float End => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time)
                continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1 : (time - a.Time) / span;
            return a.Value + (b.Value - a.Value) * (b.Ease ?? (x => x))(t);
        }
        return keys[^1].Value;
    }
}

/// <summary>A named call made when a clip passes a time, as a named message to the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>Tracks and events over a length of time; it plays once or loops.</summary>
public sealed class AnimationClip(string name, float length = 0)
{
    public string Name { get; } = name;
    public List<Track> Tracks { get; init; } = [];
    public List<AnimationEvent> Events { get; init; } = [];
    public bool Loop { get; init; }

    /// <summary>Seconds; at least as long as the longest track.</summary>
    public float Length => Math.Max(length, Tracks.Count == 0 ? 0 : Tracks.Max(t => t.End));

    internal void Sample(SceneObject root, float time)
    {
        foreach (var track in Tracks)
            if ((track.Path.Length == 0 ? root : root.Find(track.Path)) is { } target)
                track.Apply(target, track.Evaluate(time));
    }
}
