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
            AssetKind.Audio => ReadSound(entry),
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
            return DecodeImage(entry, ReadFile(entry));
        if (!SharedImages.TryGetValue(file, out var image))
            SharedImages[file] = image = DecodeImage(entry, ReadFile(entry));
        return image;
    }

    /// <summary>
    /// Bytes of decoded pixels that the drawing library keeps for pictures drawn lately: more than the busiest screen
    /// needs at once (two backgrounds crossing and a row of portraits, some 21 MB), so that what is on screen stays
    /// decoded. Most pictures are drawn from copies already scaled to the screen, so their own pixels are needed
    /// only when such a copy is made.
    /// </summary>
    public const long DecodedPixelBudgetBytes = 32L * 1024 * 1024;

    /// <summary>
    /// The picture of a file, kept encoded: its pixels are decoded when it is first drawn, into a cache of
    /// <see cref="DecodedPixelBudgetBytes"/> that lets the least recently drawn go. Only what the screens show is ever
    /// decoded, and a loaded picture that nothing draws holds its file's bytes only.
    /// </summary>
    static SKImage DecodeImage(AssetEntry entry, byte[] bytes)
    {
        using (var codec = SKCodec.Create(new MemoryStream(bytes)))
        {
            if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
                throw new InvalidDataException($"'{entry.Path}' is not a picture that can be decoded.");
        }
        return SKImage.FromEncodedData(bytes) ?? throw new InvalidDataException($"'{entry.Path}' could not be turned into an image.");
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

    /// <summary>A sound read from its file straight into its samples: a long ambience has no copy of its file beside it.</summary>
    static AudioClip ReadSound(AssetEntry entry)
    {
        using var file = File.OpenRead(FilePath(entry));
        return WavDecoder.Decode(entry.Name, file);
    }

    /// <summary>How many pictures the store holds now, one for each file that loaded assets use.</summary>
    public static int DecodedImageCount => images.Count;
}
