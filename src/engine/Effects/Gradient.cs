namespace Vornix.Engine;

/// <summary>Colours at points from 0 to 1, blended in between: a particle's colour and alpha over its life.</summary>
public sealed class Gradient
{
    readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>A fade of one colour from fully there to gone.</summary>
    public static Gradient FadeOut(Color color) => new((0, color), (1, color.WithAlpha(0)));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1);
            }
        return keys[^1].Color;
    }
}
