using Vornix.Engine;

namespace Vornix.Content;

/// <summary>What one source file became: its catalog entries and the output files written for them.</summary>
sealed record ImportedSource(IReadOnlyList<AssetEntry> Entries, IReadOnlyList<string> Outputs);
