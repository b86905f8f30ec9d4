namespace Vornix.Engine;

/// <summary>The one random generator of the game, seeded by the host so that a seed repeats a run.</summary>
public static class GameRandom
{
    static Random random = new(0);

    public static int Seed { get; private set; }

    public static void Reset(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => (float)random.NextDouble();

    public static void NextBytes(Span<byte> buffer) => random.NextBytes(buffer);
}
