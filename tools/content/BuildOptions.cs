namespace Vornix.Content;

/// <summary>What one content build is asked to do.</summary>
public sealed record BuildOptions
{
    public required string ContentFolder { get; init; }
    public required string OutputFolder { get; init; }

    /// <summary>Counts builds; it becomes the version data's build number and both stores' build numbers.</summary>
    public int BuildNumber { get; init; }

    /// <summary>When the build started, as the version data records it.</summary>
    public DateTime BuildStart { get; init; }

    /// <summary>The assemblies whose node and task classes story files may name.</summary>
    public IReadOnlyList<System.Reflection.Assembly> NodeAssemblies { get; init; } = [typeof(Vornix.Game.Dialogue.DialogueTree).Assembly];
}
