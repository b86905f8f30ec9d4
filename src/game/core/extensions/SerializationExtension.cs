using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A colour in the stored form of the snapshots: four floats, red, green, blue and alpha.</summary>
public static class SerializationExtension
{
    const int Components = 4;

    public static float[] Serialize(this Color color) => [color.R, color.G, color.B, color.A];

    /// <summary>An absent or short array reads as opaque black, as the oldest saves have it.</summary>
    public static Color Deserialize(this float[]? array) =>
        array is { Length: >= Components } ? new Color(array[0], array[1], array[2], array[3]) : Color.Black;
}
