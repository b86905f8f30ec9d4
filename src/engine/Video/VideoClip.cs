using System.Text;
using SkiaSharp;
using SkiaSharp.Skottie;

namespace Vornix.Engine;

/// <summary>
/// A vector animation clip: the JSON text of its shapes and keyframes, with its frame rate and frame count inside.
/// It is only bytes until a player opens it, so that a broken file is reported by the player that tries to play it.
/// </summary>
public sealed class VideoClip(string name, byte[] json)
{
    public string Name { get; } = name;

    public byte[] Json { get; } = json;

    public static VideoClip FromText(string name, string json) => new(name, Encoding.UTF8.GetBytes(json));

    /// <summary>A fresh animation of its own for one player: seeking changes an animation, so players do not share one.</summary>
    internal Animation? Open()
    {
        using var data = SKData.CreateCopy(Json);
        return Animation.TryCreate(data, out var animation) ? animation : null;
    }

    public override string ToString() => Name;
}
