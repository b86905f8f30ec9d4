using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Content;

/// <summary>Checks that a JSON file under video/ is a vector animation with frames, and copies it.</summary>
static class VideoImporter
{
    public const string Folder = "video";

    /// <summary>The catalog kind of a clip; the game registers its loader under this name.</summary>
    public const string Kind = "video";

    public static ImportedSource Import(string relative, string fullPath, string displayPath, AssetSettings settings, OutputFolder output)
    {
        var bytes = File.ReadAllBytes(fullPath);
        Check(bytes, displayPath);
        output.Write(relative, bytes);
        var address = settings.Address ?? ContentPaths.AddressOf(relative);
        var entry = new AssetEntry
        {
            Guid = settings.Guid ?? AssetGuids.FromAddress(address),
            Address = address,
            Kind = Kind,
            Path = relative,
        };
        return new ImportedSource([entry], [relative]);
    }

    /// <summary>A clip states its frame rate and its first and last frame; without them nothing would play.</summary>
    static void Check(byte[] bytes, string displayPath)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            double Number(string name) =>
                root.ValueKind == JsonValueKind.Object && root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number
                    ? value.GetDouble()
                    : throw Fail(displayPath, $"a video clip needs the number \"{name}\"");
            if (Number("fr") <= 0)
                throw Fail(displayPath, "the frame rate \"fr\" must be above 0");
            if (Number("op") <= Number("ip"))
                throw Fail(displayPath, "the last frame \"op\" must come after the first frame \"ip\"");
        }
        catch (JsonException e)
        {
            throw Fail(displayPath, $"a video clip is JSON: {e.Message}", (int)(e.LineNumber + 1 ?? 0), (int)(e.BytePositionInLine + 1 ?? 0));
        }
    }

    static ContentErrorException Fail(string displayPath, string message, int line = 0, int column = 0) =>
        new(new ContentError(displayPath, line, column, message));
}
