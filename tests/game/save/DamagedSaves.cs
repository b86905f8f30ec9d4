namespace Vornix.Game.Tests.Save;

/// <summary>
/// Save files damaged in the ways a crash, a bad disk or a stranger's file would damage them: cut short, with bits
/// flipped, or noise from the start. Each damage is repeatable from its seed and index.
/// </summary>
static class DamagedSaves
{
    public const string Empty = "empty", EmptyMap = "empty map", Truncated = "truncated", BitFlipped = "bit-flipped", Noise = "random";

    /// <summary>The longest noise file.</summary>
    const int MaxNoiseBytes = 4096;

    /// <summary>Each of the three damages, <paramref name="each"/> times over, after the two empty files when asked.</summary>
    public static TheoryData<string, int> Kinds(int each, bool withEmpty = false)
    {
        var data = new TheoryData<string, int>();
        if (withEmpty)
        {
            data.Add(Empty, 0);
            data.Add(EmptyMap, 0);
        }
        for (var i = 0; i < each; i++)
        {
            data.Add(Truncated, i);
            data.Add(BitFlipped, i);
            data.Add(Noise, i);
        }
        return data;
    }

    /// <summary>The good file damaged as the kind says; a bit-flipped one has <paramref name="flips"/> bits turned.</summary>
    public static byte[] Damage(byte[] good, string kind, int index, int seed, int flips)
    {
        var random = new Random(seed + index);
        switch (kind)
        {
            case Empty:
                return [];
            case EmptyMap:
                // A MessagePack map with no entries.
                return [0x80];
            case Truncated:
                return good[..random.Next(1, good.Length)];
            case BitFlipped:
                var flipped = good.ToArray();
                for (var i = 0; i < flips; i++)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return flipped;
            case Noise:
                var noise = new byte[random.Next(1, MaxNoiseBytes)];
                random.NextBytes(noise);
                return noise;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }
}
