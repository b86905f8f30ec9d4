using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Vornix.Engine;

namespace Vornix.Content;

/// <summary>
/// Turns a picture under art/ into a PNG and its catalog entry: SVG is rasterised (at <see cref="DefaultScale"/> unless
/// the sidecar gives a scale), PNG passes through. A sidecar's grid or sprite list makes it a sheet of named sprites.
/// </summary>
static class ArtImporter
{
    const int PngQuality = 100;

    /// <summary>
    /// Bitmap pixels per canvas unit of an SVG picture whose sidecar gives no scale: the canvas is 2560 × 1280 units
    /// and the largest window the game is laid out for is 1920 × 960, where a picture at this scale is drawn pixel for
    /// pixel and smaller windows draw it smaller. A bitmap at the canvas's own size would hold 16 pixels for every 9
    /// that are shown, in memory and in decoding time.
    /// </summary>
    public const float DefaultScale = 0.75f;

    public static ImportedSource Import(string relative, string fullPath, string displayPath, AssetSettings settings, OutputFolder output)
    {
        var isSvg = relative.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        if (!isSvg && settings.ScaleNode is { } scaleNode)
            throw settings.Source!.Fail(scaleNode, "a scale applies to SVG; a PNG keeps its own size");
        var sheet = settings.Grid is not null || settings.Sprites.Count > 0;
        var (png, scale) = isSvg ? Rasterise(fullPath, displayPath, settings.Scale, sheet) : (ReadPng(fullPath, displayPath), 1f);
        var outputPath = Path.ChangeExtension(relative, ".png").Replace('\\', '/');
        output.Write(outputPath, png.Bytes);
        var address = settings.Address ?? LocalizedArt.AddressOf(relative);
        var subs = SubSprites(settings, png.Width, png.Height, scale, ContentPaths.NameOf(address));
        var entry = new AssetEntry
        {
            Guid = settings.Guid ?? AssetGuids.FromAddress(address),
            Address = address,
            Kind = subs.Count > 0 ? AssetKind.SpriteSheet : AssetKind.Sprite,
            Path = outputPath,
            Width = png.Width,
            Height = png.Height,
            Pivot = settings.Pivot,
            Border = settings.Border * scale,
            PixelsPerUnit = settings.PixelsPerUnit ?? scale,
            SubAssets = subs,
        };
        return new ImportedSource([entry], [outputPath]);
    }

    sealed record Png(byte[] Bytes, int Width, int Height);

    /// <summary>
    /// The SVG as a bitmap at the scale asked for, else at <see cref="DefaultScale"/> when its canvas comes to whole
    /// pixels there, so that its size on the canvas stays exact; a sheet, whose cells are laid out in the source's
    /// units, and any other picture keep one pixel per unit.
    /// </summary>
    static (Png Png, float Scale) Rasterise(string path, string displayPath, float? requested, bool sheet)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(path);
        }
        catch (XmlException e)
        {
            throw new ContentErrorException(new ContentError(displayPath, e.LineNumber, e.LinePosition, "the SVG is not well-formed: " + e.Message));
        }
        catch (Exception e) when (e is not ContentErrorException)
        {
            throw new ContentErrorException(new ContentError(displayPath, 0, 0, "the SVG cannot be read: " + e.Message));
        }
        var bounds = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
            throw new ContentErrorException(new ContentError(displayPath, 1, 1, "the SVG has no size; give its root a width and height or a viewBox"));
        var scale = requested ?? (!sheet && WholePixels(bounds.Width) && WholePixels(bounds.Height) ? DefaultScale : 1);
        var width = (int)Math.Ceiling(bounds.Width * scale);
        var height = (int)Math.Ceiling(bounds.Height * scale);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, PngQuality);
        return (new Png(data.ToArray(), width, height), scale);
    }

    static bool WholePixels(float units) => units * DefaultScale is var pixels && pixels == MathF.Round(pixels);

    static Png ReadPng(string path, string displayPath)
    {
        var bytes = File.ReadAllBytes(path);
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png)
            throw new ContentErrorException(new ContentError(displayPath, 0, 0, "not a PNG file that can be decoded"));
        return new Png(bytes, codec.Info.Width, codec.Info.Height);
    }

    static List<SubAssetEntry> SubSprites(AssetSettings settings, int width, int height, float scale, string baseName)
    {
        var subs = new List<SubAssetEntry>();
        if (settings.Grid is { } grid)
        {
            var file = settings.Source!;
            if (width % grid.Columns != 0 || height % grid.Rows != 0)
                throw file.Fail(grid.Node, $"a picture of {width}×{height} pixels does not split into {grid.Columns} columns and {grid.Rows} rows of whole pixels");
            var cellWidth = width / grid.Columns;
            var cellHeight = height / grid.Rows;
            for (var i = 0; i < grid.Columns * grid.Rows; i++)
            {
                var name = i < grid.Names.Count ? grid.Names[i] : $"{baseName}_{i}";
                subs.Add(new SubAssetEntry
                {
                    Name = name,
                    X = i % grid.Columns * cellWidth,
                    Y = i / grid.Columns * cellHeight,
                    Width = cellWidth,
                    Height = cellHeight,
                });
            }
            CheckUnique(file, grid.Node, subs);
        }
        foreach (var sprite in settings.Sprites)
        {
            var file = settings.Source!;
            var r = sprite.Rect.Select(v => (int)MathF.Round(v * scale)).ToArray();
            if (r[0] + r[2] > width || r[1] + r[3] > height)
                throw file.Fail(sprite.Node, $"sprite \"{sprite.Name}\" reaches outside the {width}×{height} pixel picture");
            subs.Add(new SubAssetEntry
            {
                Name = sprite.Name,
                X = r[0],
                Y = r[1],
                Width = r[2],
                Height = r[3],
                Pivot = sprite.Pivot,
                Border = sprite.Border * scale,
            });
            CheckUnique(file, sprite.Node, subs);
        }
        return subs;
    }

    static void CheckUnique(YamlFile file, YamlDotNet.RepresentationModel.YamlNode node, List<SubAssetEntry> subs)
    {
        var twice = subs.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
            throw file.Fail(node, $"the sprite name \"{twice.Key}\" is given twice");
    }
}
