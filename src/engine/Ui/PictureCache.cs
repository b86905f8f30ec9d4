using SkiaSharp;

namespace Vornix.Engine;

/// <summary>
/// Pictures already scaled to the pixel size they are drawn at, so that a big picture drawn every frame costs a
/// plain copy instead of a resampling. Bounded by bytes; the least recently drawn picture goes first.
/// </summary>
public static class PictureCache
{
    /// <summary>
    /// The default budget in screens' worth of the window's pixels. The busiest screens draw about three screens of
    /// pictures at once (a background wider than the window, figures, boxes, a card over them), so this keeps a screen
    /// and the one it came from without drawing its pictures anew, at whatever size the window is.
    /// </summary>
    public const int DefaultBudgetScreens = 8;

    const int BytesPerPixel = 4;

    static readonly Dictionary<PictureKey, LinkedListNode<Entry>> entries = [];
    static readonly LinkedList<Entry> recency = new();
    static long? fixedBudget;

    static long budget => fixedBudget ?? (long)DefaultBudgetScreens * Screen.Width * Screen.Height * BytesPerPixel;

    /// <summary>Bytes the cached pictures hold now.</summary>
    public static long Bytes { get; private set; }

    public static int Count => entries.Count;

    /// <summary>The bytes the cache may hold: set, a fixed figure; by default, a share of the window's size that follows it.</summary>
    public static long BudgetBytes
    {
        get => budget;
        set
        {
            fixedBudget = Math.Max(0, value);
            Trim(budget);
        }
    }

    /// <summary>Lets the budget follow the window's size again.</summary>
    public static void FollowScreen()
    {
        fixedBudget = null;
        Trim(budget);
    }

    /// <summary>Whether a picture of this size may be cached at all; larger ones are drawn without the cache.</summary>
    public static bool Fits(int width, int height) => (long)width * height * BytesPerPixel <= budget;

    /// <summary>The cached picture for the key, rendered by the callback on a miss.</summary>
    public static SKImage Get(in PictureKey key, Action<SKCanvas> render) =>
        Get(key, render, static (canvas, r) => r(canvas));

    /// <summary>
    /// The cached picture for the key, rendered on a miss by a callback that takes its state as an argument, so that
    /// a hit allocates nothing.
    /// </summary>
    public static SKImage Get<TState>(in PictureKey key, TState state, Action<SKCanvas, TState> render)
    {
        if (entries.TryGetValue(key, out var node))
        {
            recency.Remove(node);
            recency.AddFirst(node);
            return node.Value.Image;
        }
        var size = (long)key.Width * key.Height * BytesPerPixel;
        Trim(budget - size);
        // In the platform's own pixel order, which window surfaces use, so that drawing it is a straight copy. A plain
        // picture of an opaque texture covers every pixel, and saying so lets it be copied without blending.
        var opaque = key.Type == ImageType.Simple && key.Texture.AlphaType == SKAlphaType.Opaque;
        var info = new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        render(surface.Canvas, state);
        var image = surface.Snapshot();
        entries[key] = recency.AddFirst(new Entry(key, image, size));
        Bytes += size;
        return image;
    }

    /// <summary>Drops every picture cut from a texture, as when its asset is released.</summary>
    public static void Forget(SKImage texture)
    {
        for (var node = recency.First; node is not null;)
        {
            var next = node.Next;
            if (node.Value.Key.Texture == texture)
                Remove(node);
            node = next;
        }
    }

    public static void Clear() => Trim(0);

    static void Trim(long target)
    {
        while (Bytes > target && recency.Last is { } oldest)
            Remove(oldest);
    }

    static void Remove(LinkedListNode<Entry> node)
    {
        recency.Remove(node);
        entries.Remove(node.Value.Key);
        Bytes -= node.Value.Bytes;
        node.Value.Image.Dispose();
    }

    sealed record Entry(PictureKey Key, SKImage Image, long Bytes);
}

/// <summary>
/// What a cached picture was made from and at which size: the texture region, the way it was laid out, the pixels,
/// and the colour look baked into it (the default for none).
/// </summary>
public readonly record struct PictureKey(SKImage Texture, SKRectI Region, ImageType Type, int Width, int Height, SKRectI SlicePixels,
    PictureLook Look = default);

/// <summary>
/// A colour change baked into a cached picture: an opaque tint, greying, dimming, recolouring. Baked in, it costs
/// nothing per copy, where a colour filter on every copy would cost more than the copy itself.
/// </summary>
public readonly record struct PictureLook(Color Tint, bool Grey, float Dim, bool Recolor);
