/*
 * Pairs keyed values with setters that AnimationClip.Sample runs on the object at the path,
 * overwriting what other code set there.
 */
using System.Numerics;

namespace Vornix.Engine;

/// <summary>Ready-made tracks for the values that interface animations move.</summary>
public static class Tracks
{
    /// <summary>
    /// Does nothing on an object without a CanvasGroup.
    /// </summary>
    public static Track Alpha(string path, params Key[] keys) =>
        new(path, (o, v) => { if (o.GetComponent<CanvasGroup>() is { } g) g.Alpha = v; }, keys);

    public static Track Scale(string path, params Key[] keys) =>
        new(path, (o, v) => o.Transform.LocalScale = new Vector3(v, v, 1), keys);

    /// <summary>
    /// Keeps Y, so an X and a Y track can move one RectTransform together.
    /// </summary>
    public static Track X(string path, params Key[] keys) =>
        new(path, (o, v) => { if (o.Transform is RectTransform r) r.AnchoredPosition = r.AnchoredPosition with { X = v }; }, keys);

    public static Track Y(string path, params Key[] keys) =>
        new(path, (o, v) => { if (o.Transform is RectTransform r) r.AnchoredPosition = r.AnchoredPosition with { Y = v }; }, keys);

    public static Track Rotation(string path, params Key[] keys) =>
        new(path, (o, v) => o.Transform.LocalRotationDegrees = v, keys);

    /// <summary>
    /// Values blend between keys: linear keys from 0 at 0 s to 1 at 1 s switch the object on at 0.5
    /// s.
    /// </summary>
    public static Track Active(string path, params Key[] keys) =>
        new(path, (o, v) => o.SetActive(v >= 0.5f), keys);
}
