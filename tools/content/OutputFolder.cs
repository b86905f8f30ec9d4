namespace Vornix.Content;

/// <summary>
/// The build's output folder: writes a file only when its bytes change, and remembers what this build produced.
/// Sources are imported side by side, so the lists are guarded.
/// </summary>
sealed class OutputFolder(string root)
{
    readonly Lock gate = new();
    readonly SortedSet<string> produced = new(StringComparer.Ordinal);
    readonly List<string> written = [];

    public string Root { get; } = root;

    /// <summary>Every file this build produced or kept, relative, with '/' separators.</summary>
    public IReadOnlyCollection<string> Produced => produced;

    /// <summary>The files whose bytes this build changed.</summary>
    public IReadOnlyList<string> Written => written;

    public string FullPath(string relative) => Path.Combine(Root, relative);

    public void Write(string relative, ReadOnlySpan<byte> bytes)
    {
        Keep(relative);
        var path = FullPath(relative);
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes.ToArray());
        lock (gate)
            written.Add(relative);
    }

    /// <summary>Keeps a file that an earlier build wrote and that nothing changed.</summary>
    public void Keep(string relative)
    {
        lock (gate)
            produced.Add(relative);
    }

    public bool Exists(string relative) => File.Exists(FullPath(relative));

    /// <summary>Removes files an earlier build wrote that this one no longer makes, and the folders they leave empty.</summary>
    public void RemoveStale(IEnumerable<string> earlier)
    {
        foreach (var relative in earlier)
        {
            if (produced.Contains(relative) || !Exists(relative))
                continue;
            File.Delete(FullPath(relative));
            for (var folder = Path.GetDirectoryName(FullPath(relative)); folder is not null &&
                 Path.GetFullPath(folder) != Path.GetFullPath(Root) && Directory.Exists(folder) &&
                 !Directory.EnumerateFileSystemEntries(folder).Any(); folder = Path.GetDirectoryName(folder))
                Directory.Delete(folder);
        }
    }
}
