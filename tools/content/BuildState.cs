using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Content;

/// <summary>
/// What the last build made of each source, kept in the output folder, so that a build of unchanged sources
/// rewrites nothing: the hash of a source and its sidecar, its entries, and the files written for it.
/// </summary>
sealed class BuildState
{
    public const string FileName = ".content-state.json";

    /// <summary>Identifies the importer code; a new build of the tool imports everything again.</summary>
    public string Tool { get; set; } = "";

    /// <summary>The options that the version data was written with.</summary>
    public string Meta { get; set; } = "";

    public Dictionary<string, SourceState> Sources { get; set; } = [];

    /// <summary>Every file the last build produced, for removing those no longer made.</summary>
    public List<string> Outputs { get; set; } = [];

    public static string ToolIdentity => typeof(BuildState).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static BuildState Load(string outputFolder)
    {
        var path = Path.Combine(outputFolder, FileName);
        try
        {
            if (File.Exists(path) && JsonSerializer.Deserialize<BuildState>(File.ReadAllBytes(path), AssetCatalog.JsonOptions) is { } state)
                return state;
        }
        catch (JsonException)
        {
            // A damaged state only costs a full build.
        }
        return new BuildState();
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, AssetCatalog.JsonOptions);
}

/// <summary>One source as last built.</summary>
sealed class SourceState
{
    public string Hash { get; set; } = "";
    public List<AssetEntry> Entries { get; set; } = [];
    public List<string> Outputs { get; set; } = [];
}
