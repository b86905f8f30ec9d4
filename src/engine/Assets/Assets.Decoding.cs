using SkiaSharp;

namespace Vornix.Engine;

public static partial class Assets
{
    static readonly Dictionary<string, Func<AssetEntry, byte[], object>> loaders = new(StringComparer.Ordinal);

    /// <summary>The decoded bitmaps by file, with the number of loaded assets that use each: a sheet's sprites share one.</summary>
    static readonly Dictionary<string, (SKImage Image, int Users)> images = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers how the game turns the file of a data asset of one kind into its object; the kind is the name that
    /// the content build wrote for the asset's type. A later registration of the same kind replaces the earlier one.
    /// </summary>
    public static void RegisterLoader(string kind, Func<AssetEntry, byte[], object> load)
    {
        if (AssetKind.IsBuiltIn(kind))
            throw new ArgumentException($"'{kind}' is decoded by the store itself.", nameof(kind));
        loaders[kind] = load;
    }

    static object Decode(LoadedAsset load)
    {
        var entry = load.Location.Entry;
        if (entry.Kind == AssetKind.Scene)
            return entry.Address;
        if (load.Raw)
            return new TextAsset(entry.Address, ReadFile(entry));
        return entry.Kind switch
        {
            AssetKind.Sprite => MakeSprite(load, entry.Name, new SKRectI(0, 0, entry.Width, entry.Height), entry.Pivot, entry.Border),
            AssetKind.SpriteSheet => load.Location.SubName is { } subName ? MakeSubSprite(load, entry.FindSubAsset(subName)!) : MakeSheet(load),
            AssetKind.Audio => WavDecoder.Decode(entry.Name, ReadFile(entry)),
            AssetKind.Text => new TextAsset(entry.Address, ReadFile(entry)),
            _ => loaders.TryGetValue(entry.Kind, out var loader)
                ? loader(entry, ReadFile(entry)) ?? throw new InvalidDataException($"The loader of kind '{entry.Kind}' gave nothing for '{entry.Address}'.")
                : throw new InvalidOperationException($"No loader is registered for assets of kind '{entry.Kind}' ('{entry.Address}')."),
        };
    }

    static SpriteSheet MakeSheet(LoadedAsset load)
    {
        var entry = load.Location.Entry;
        var sprites = entry.SubAssets.Select(sub => MakeSubSprite(load, sub)).ToArray();
        return new SpriteSheet(entry.Name, sprites);
    }

    static Sprite MakeSubSprite(LoadedAsset load, SubAssetEntry sub) =>
        MakeSprite(load, sub.Name, new SKRectI(sub.X, sub.Y, sub.X + sub.Width, sub.Y + sub.Height),
            sub.Pivot ?? load.Location.Entry.Pivot, sub.Border, AssetKey.Compose(load.Location.Entry.Guid, sub.Name));

    static Sprite MakeSprite(LoadedAsset load, string name, SKRectI region, System.Numerics.Vector2 pivot, System.Numerics.Vector4 border, string? key = null)
    {
        var entry = load.Location.Entry;
        var image = AcquireImage(load);
        // A plain sprite whose catalog size is unset covers its whole bitmap.
        if (region.IsEmpty)
            region = new SKRectI(0, 0, image.Width, image.Height);
        if (region.Left < 0 || region.Top < 0 || region.Right > image.Width || region.Bottom > image.Height)
            throw new InvalidDataException($"Sprite '{name}' of '{entry.Address}' reaches outside its {image.Width}×{image.Height} bitmap.");
        return new Sprite(name, image, region)
        {
            Pivot = pivot,
            Border = border,
            PixelsPerUnit = entry.PixelsPerUnit,
            Key = key ?? load.Location.PrimaryKey,
        };
    }

    /// <summary>
    /// Bitmaps being read and decoded on the thread pool, by file, with the number of queued loads that will take
    /// each. A load starts its bitmap's decode when it is requested and takes the result in the frame after, waiting
    /// for it if need be, so that the pictures a scene preloads decode side by side while the frame in which each load
    /// completes stays the same as when they decoded one after another on the game thread.
    /// </summary>
    static readonly Dictionary<string, (Task<SKImage> Decode, int Loads)> decoding = new(StringComparer.Ordinal);

    static bool NeedsImage(LoadedAsset load) =>
        !load.Raw && load.Location.Entry is { Kind: AssetKind.Sprite or AssetKind.SpriteSheet, Path: not null };

    static void StartDecode(LoadedAsset load)
    {
        if (!NeedsImage(load))
            return;
        var entry = load.Location.Entry;
        var file = FilePath(entry);
        if (images.ContainsKey(file) || SharedImages?.ContainsKey(file) == true)
            return;
        if (decoding.TryGetValue(file, out var pending))
            decoding[file] = (pending.Decode, pending.Loads + 1);
        else
            decoding[file] = (Task.Run(() => DecodeImage(entry, File.ReadAllBytes(file))), 1);
    }

    /// <summary>The decoded bitmap of a file whose decode a load started, waiting for it; none when no decode runs.</summary>
    static SKImage? TakeDecode(string file)
    {
        if (!decoding.Remove(file, out var pending))
            return null;
        // The decode needs nothing of the game thread, so waiting for it here cannot stall it.
        return pending.Decode.GetAwaiter().GetResult();
    }

    /// <summary>A load that went before its frame came gives up its share of the decode it started.</summary>
    static void AbandonDecode(LoadedAsset load)
    {
        if (!NeedsImage(load) || load.ImageFile is not null)
            return;
        var file = FilePath(load.Location.Entry);
        if (!decoding.TryGetValue(file, out var pending))
            return;
        if (pending.Loads > 1)
            decoding[file] = (pending.Decode, pending.Loads - 1);
        else
        {
            decoding.Remove(file);
            DisposeWhenDone(pending.Decode);
        }
    }

    static void AbandonAllDecodes()
    {
        foreach (var (decode, _) in decoding.Values)
            DisposeWhenDone(decode);
        decoding.Clear();
    }

    static void DisposeWhenDone(Task<SKImage> decode) =>
        decode.ContinueWith(t => t.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);

    static SKImage AcquireImage(LoadedAsset load)
    {
        var entry = load.Location.Entry;
        var file = FilePath(entry);
        if (load.ImageFile is null)
        {
            if (!images.TryGetValue(file, out var held))
                held = (SharedImage(file, entry), 0);
            images[file] = (held.Image, held.Users + 1);
            load.ImageFile = file;
        }
        return images[file].Image;
    }

    /// <summary>
    /// When set, every decoded bitmap is also kept here by file, past the store's own release and reset, and a later
    /// load of the same file takes it from here instead of decoding it again. For a process that starts the game many
    /// times over the same content, such as a test that quits and restarts at every line; the game leaves it unset.
    /// </summary>
    public static Dictionary<string, SKImage>? SharedImages { get; set; }

    static SKImage SharedImage(string file, AssetEntry entry)
    {
        if (SharedImages is null)
            return TakeDecode(file) ?? DecodeImage(entry, ReadFile(entry));
        if (!SharedImages.TryGetValue(file, out var image))
            SharedImages[file] = image = TakeDecode(file) ?? DecodeImage(entry, ReadFile(entry));
        return image;
    }

    static SKImage DecodeImage(AssetEntry entry, byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes)) ?? throw new InvalidDataException($"'{entry.Path}' is not a picture that can be decoded.");
        using var bitmap = SKBitmap.Decode(codec) ?? throw new InvalidDataException($"'{entry.Path}' could not be decoded.");
        // An immutable bitmap lends the image its pixels; a mutable one would be copied whole.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap) ?? throw new InvalidDataException($"'{entry.Path}' could not be turned into an image.");
    }

    /// <summary>
    /// Gives back an asset's use of its bitmap. The image is not disposed: a sprite that the game still draws after
    /// releasing it would otherwise draw freed memory; the bitmap goes with the last sprite that points to it.
    /// </summary>
    static void ReleaseImage(LoadedAsset load)
    {
        if (load.ImageFile is not { } file)
            return;
        load.ImageFile = null;
        if (!images.TryGetValue(file, out var held))
            return;
        if (held.Users <= 1)
            images.Remove(file);
        else
            images[file] = (held.Image, held.Users - 1);
    }

    static string FilePath(AssetEntry entry) =>
        Path.Combine(contentFolder, entry.Path ?? throw new InvalidDataException($"Asset '{entry.Address}' names no file."));

    static byte[] ReadFile(AssetEntry entry) => File.ReadAllBytes(FilePath(entry));

    /// <summary>How many bitmaps the store holds decoded now.</summary>
    public static int DecodedImageCount => images.Count;
}
