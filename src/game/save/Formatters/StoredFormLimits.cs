namespace Vornix.Game.Save;

/// <summary>
/// Bounds on what stored bytes may claim. Saves come back from files and from the network, so a header is never
/// trusted to size an allocation beyond these.
/// </summary>
public static class StoredFormLimits
{
    /// <summary>Nesting of records and collections; the save record reaches about eight.</summary>
    public const int MaxDepth = 64;

    /// <summary>The most bytes a stored form may hold or unpack to; real saves and the data set are far smaller.</summary>
    public const int MaxUncompressedBytes = 64 << 20;

    /// <summary>Elements of one list, set, array or map.</summary>
    public const int MaxCollectionCount = 1 << 20;

    /// <summary>Collections grow past this as their elements arrive, so a header alone cannot reserve much memory.</summary>
    public const int MaxInitialCapacity = 1024;

    /// <summary>
    /// LZ4 turns one input byte into at most 255 output bytes; a block claiming more than this many bytes per
    /// compressed byte, plus slack for its headers, is lying.
    /// </summary>
    public const int MaxLz4Expansion = 256;

    public const int Lz4ExpansionSlack = 1024;
}
