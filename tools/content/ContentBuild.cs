/*
 * Runs one incremental content build as a fixed series of stages. Run sorts the sources by folder
 * and extension into import jobs and lists of YAML files, imports the jobs in parallel or takes
 * their entries from the last build's state, then builds levels, strings and story in turn on the
 * entries gathered so far. Stages add slips to one shared error list instead of stopping, and a
 * build with errors ends before the catalog. Otherwise the generated assets, the catalog, the
 * version data, the removal of stale files and the new state follow in that order.
 */
using System.Security.Cryptography;
using System.Text;
using Vornix.Engine;

namespace Vornix.Content;

/// <summary>
/// Builds the content folder the game reads: pictures and sounds with their catalog entries, the scene list, the
/// generated data assets and the catalog, from the plain files of content/. Sources whose bytes did not change since
/// the last build are not imported again, and files whose bytes would not change are not written.
/// </summary>
public static class ContentBuild
{
    const string ArtFolder = "art";
    const string SoundFolder = "sounds";
    const string StringFolder = "strings";
    /// <summary>
    /// Also the extension of content in its own right, such as strings and stories; only the folder
    /// and a source of the same name make a file a sidecar.
    /// </summary>
    const string SidecarExtension = ".yaml";

    /// <summary>
    /// Runs on worker threads, several at a time with the same output. An importer fails its own
    /// source by throwing ContentErrorException.
    /// </summary>
    delegate ImportedSource Importer(string relative, string fullPath, string displayPath, AssetSettings settings, OutputFolder output);

    /// <summary>
    /// Picture selects the keys allowed in the sidecar and marks the job for the pairing of
    /// localized art.
    /// </summary>
    sealed record ImportJob(string Relative, bool Picture, Importer Importer);

    /// <summary>
    /// Holds either a state with its entries or an error, never both, so a failed source is not
    /// recorded as built.
    /// </summary>
    sealed record ImportOutcome(string Relative, List<(AssetEntry Entry, ContentError Origin)> Entries, SourceState? State, ContentError? Error);

    public static BuildResult Run(BuildOptions options)
    {
        var errors = new List<ContentError>();
        // Checked before the output folder is created, so a wrong content path leaves the output
        // untouched.
        if (!Directory.Exists(options.ContentFolder))
        {
            errors.Add(new ContentError(options.ContentFolder, 0, 0, "the content folder does not exist"));
            return new BuildResult(errors, [], 0, new DataSetContent());
        }
        Directory.CreateDirectory(options.OutputFolder);
        var previous = BuildState.Load(options.OutputFolder);
        var next = new BuildState { Tool = BuildState.ToolIdentity };
        // Without a saved state, previous.Tool is empty and cannot equal the identity, so
        // everything is imported.
        var reuse = previous.Tool == next.Tool;
        var output = new OutputFolder(options.OutputFolder);
        var entries = new List<(AssetEntry Entry, ContentError Origin)>();
        var stringFiles = new List<(string, string)>();
        var linkFiles = new List<string>();
        var storyFiles = new List<(string, string)>();
        (string, string)? actorsFile = null;
        var storeLevelFiles = new List<string>();
        var files = SourceFiles(options.ContentFolder);
        var present = files.ToHashSet(StringComparer.Ordinal);
        string Display(string relative) => Path.Combine(options.ContentFolder, relative);

        // Called from several threads at once. It returns its errors and entries in the outcome
        // instead of adding them to the shared lists, which are not made for concurrent writes;
        // keep it that way when changing it.
        ImportOutcome Import(ImportJob job)
        {
            var (relative, picture, importer) = job;
            var sidecar = relative + SidecarExtension;
            var sidecarPath = present.Contains(sidecar) ? Path.Combine(options.ContentFolder, sidecar) : null;
            var fullPath = Path.Combine(options.ContentFolder, relative);
            var hash = Hash(fullPath, sidecarPath, next.Tool);
            var origin = new ContentError(Display(relative), 0, 0, "");
            // A matching hash is not enough: a file deleted from the output folder since the last
            // build also forces a new import.
            if (reuse && previous.Sources.TryGetValue(relative, out var built) && built.Hash == hash && built.Outputs.All(output.Exists))
            {
                // Claims the old files for this build, ahead of the removal of stale ones. The
                // sidecar is not read on this path, so the entries' origin is the source file
                // without a line.
                built.Outputs.ForEach(output.Keep);
                return new ImportOutcome(relative, [.. built.Entries.Select(e => (e, origin))], built, null);
            }
            try
            {
                var settings = sidecarPath is null ? AssetSettings.None : AssetSettings.Read(sidecarPath, Display(sidecar), picture);
                var result = importer(relative, fullPath, Display(relative), settings, output);
                // A GUID set by hand is what a clash would be about, so the origin moves to its
                // line in the sidecar. The message stays empty until CheckUnique fills it in.
                if (settings is { GuidNode: { } guidNode, Source: { } source })
                    origin = source.ErrorAt(guidNode, "");
                var state = new SourceState { Hash = hash, Entries = [.. result.Entries], Outputs = [.. result.Outputs] };
                return new ImportOutcome(relative, [.. result.Entries.Select(e => (e, origin))], state, null);
            }
            catch (ContentErrorException e)
            {
                return new ImportOutcome(relative, [], null, e.Error);
            }
        }

        var imports = new List<ImportJob>();
        foreach (var relative in files)
        {
            // "art/ui/icon.svg" gives "art"; a file directly in the content folder gives "".
            var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            var extension = Path.GetExtension(relative).ToLowerInvariant();
            // "art/icon.svg.yaml" is a sidecar only if "art/icon.svg" is among the sources.
            var isSidecar = extension == SidecarExtension && present.Contains(relative[..^SidecarExtension.Length]);
            if (isSidecar && folder is ArtFolder or SoundFolder or VideoImporter.Folder)
                continue;
            // The first matching case wins, so their order matters. A file that matches none, such
            // as a text file among the strings, is passed over without an error.
            switch (folder, extension)
            {
                case (ArtFolder, ".svg" or ".png"):
                    imports.Add(new ImportJob(relative, true, ArtImporter.Import));
                    break;
                case (SoundFolder, ".wav"):
                    imports.Add(new ImportJob(relative, false, SoundImporter.Import));
                    break;
                case (VideoImporter.Folder, ".json"):
                    imports.Add(new ImportJob(relative, false, VideoImporter.Import));
                    break;
                // Sidecars with a source were skipped above, so one that arrives here has lost its
                // own. It must come before the catch-all cases below, which would report a wrong
                // format instead.
                case (ArtFolder or SoundFolder or VideoImporter.Folder, SidecarExtension):
                    errors.Add(new ContentError(Display(relative), 0, 0, $"settings for \"{relative[..^SidecarExtension.Length]}\", which does not exist"));
                    break;
                case (ArtFolder, _):
                    errors.Add(new ContentError(Display(relative), 0, 0, "art is SVG or PNG"));
                    break;
                case (SoundFolder, _):
                    errors.Add(new ContentError(Display(relative), 0, 0, "sounds are 16-bit PCM WAV"));
                    break;
                case (VideoImporter.Folder, _):
                    errors.Add(new ContentError(Display(relative), 0, 0, "video clips are vector animations in JSON"));
                    break;
                case (StringFolder, SidecarExtension):
                    stringFiles.Add((Path.Combine(options.ContentFolder, relative), Display(relative)));
                    break;
                case (_, SidecarExtension) when LinkLevels.Owns(relative):
                    linkFiles.Add(relative);
                    break;
                // Must precede the general story case, which would otherwise take the actors file
                // for a story.
                case (StoryImporter.Folder, SidecarExtension) when relative == $"{StoryImporter.Folder}/{StoryImporter.ActorsFile}":
                    actorsFile = (Path.Combine(options.ContentFolder, relative), Display(relative));
                    break;
                case (StoryImporter.Folder, SidecarExtension):
                    storyFiles.Add((Path.Combine(options.ContentFolder, relative), Display(relative)));
                    break;
                case (_, SidecarExtension) when StoreLevelImporter.Owns(relative):
                    storeLevelFiles.Add(relative);
                    break;
                case ("", _) when relative == SceneList.FileName:
                    try
                    {
                        entries.AddRange(SceneList.Read(Path.Combine(options.ContentFolder, relative), Display(relative)));
                    }
                    catch (ContentErrorException e)
                    {
                        errors.Add(e.Error);
                    }
                    break;
            }
        }
        // Rasterising is most of a full build, and each source stands alone; the results are merged in file order.
        var outcomes = new ImportOutcome[imports.Count];
        // Each job writes only its own slot, so no lock is needed and the order of the results
        // does not depend on timing. An exception other than ContentErrorException ends the build,
        // wrapped in an AggregateException.
        Parallel.For(0, imports.Count, i => outcomes[i] = Import(imports[i]));
        foreach (var outcome in outcomes)
        {
            entries.AddRange(outcome.Entries);
            if (outcome.State is { } state)
                next.Sources[outcome.Relative] = state;
            if (outcome.Error is { } error)
                errors.Add(error);
        }
        // Jobs and outcomes share their indexes, so Zip joins each job to its result. A picture
        // that failed to import is still passed on, with a null entry.
        var pictures = imports.Zip(outcomes)
            .Where(p => p.First.Picture)
            .Select(p => (p.Second.Relative, Display(p.Second.Relative), p.Second.Entries.Count > 0 ? p.Second.Entries[0].Entry : (AssetEntry?)null));
        var artPairs = LocalizedArt.Pair(pictures, errors);
        entries.AddRange(LinkLevels.Import(linkFiles, options.ContentFolder, Display, [.. entries.Select(e => e.Entry)], output, errors));
        var dataSet = StringFileReader.Read(stringFiles, errors);
        // Addresses are not yet known to be unique, and ToDictionary would throw on a repeated
        // one. Grouping takes the first entry and leaves the report to CheckUnique.
        var pictureGuids = entries.Where(e => e.Entry.Kind is AssetKind.Sprite or AssetKind.SpriteSheet)
            .GroupBy(e => e.Entry.Address, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().Entry.Guid, StringComparer.Ordinal);
        entries.AddRange(StoreLevelImporter.Import(options.ContentFolder, storeLevelFiles, pictureGuids, output, errors));
        // Story nodes name pictures, sounds and levels, so the story comes after them, and before the data set is written.
        entries.AddRange(StoryImporter.Import(storyFiles, actorsFile, entries.Select(e => e.Entry), options.NodeAssemblies, dataSet, output, errors));
        // Sorted so that, of two clashing entries, the one later in file order gets the error,
        // whichever stage made it.
        CheckUnique([.. entries.OrderBy(e => e.Origin.File, StringComparer.Ordinal).ThenBy(e => e.Origin.Line)], errors);
        // Leaves the old state and stale files in place, so the next build compares its sources
        // with the last build that succeeded. Files already written by importers are still listed.
        if (errors.Count > 0)
            return new BuildResult(InFileOrder(errors), [.. output.Written.Order(StringComparer.Ordinal)], 0, dataSet);

        var assets = entries.Select(e => e.Entry).ToList();
        assets.Add(GeneratedAssets.WriteTextureSizes(assets, output));
        assets.Add(GeneratedAssets.WriteDataSet(dataSet.ToDataSet(), output));
        assets.AddRange(LocalizedArt.Tables.Select(t => LocalizedArt.Write(t.Code, artPairs[t.Code], output)));
        // BuildStart is left out, so a later start time alone does not cause a rewrite.
        var metaKey = options.BuildNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The entry goes into the catalog before its file is written, because the catalog must be
        // written first: a change in it counts in output.Written, which decides below whether the
        // version data is renewed.
        var meta = GeneratedAssets.AppMetaEntry();
        assets.Add(meta);
        var catalog = new AssetCatalog(assets.OrderBy(e => e.Address, StringComparer.Ordinal));
        output.Write(AssetCatalog.FileName, catalog.ToJson());
        // The version data records when content was last built, so it is rewritten only along with something else.
        if (output.Written.Count > 0 || previous.Meta != metaKey || !output.Exists(meta.Path!))
            GeneratedAssets.WriteAppMeta(options, output);
        else
            output.Keep(meta.Path!);

        output.RemoveStale(previous.Outputs);
        next.Meta = metaKey;
        next.Outputs = [.. output.Produced];
        // Saved last, so a build that breaks off earlier keeps the old hashes and imports changed
        // sources again. It is written without the output object, so it does not appear in the
        // result's written files.
        var statePath = Path.Combine(options.OutputFolder, BuildState.FileName);
        var stateBytes = next.ToJson();
        if (!File.Exists(statePath) || !File.ReadAllBytes(statePath).AsSpan().SequenceEqual(stateBytes))
            File.WriteAllBytes(statePath, stateBytes);
        return new BuildResult(errors, [.. output.Written.Order(StringComparer.Ordinal)], catalog.Entries.Count, dataSet);
    }

    static List<ContentError> InFileOrder(List<ContentError> errors) =>
        [.. errors.OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line).ThenBy(e => e.Column)];

    /// <summary>Every file under the folder, relative and sorted, leaving out hidden files and notes.</summary>
    static List<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => ContentPaths.Relative(folder, f))
            .Where(r => !r.Split('/').Any(part => part.StartsWith('.')) && !r.EndsWith(".md", StringComparison.OrdinalIgnoreCase))
            .OrderBy(r => r, StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Covers all that decides an import: the tool, the source's bytes and the sidecar's. Anything
    /// new that affects an importer's result must be added here, or old output would be reused.
    /// </summary>
    static string Hash(string source, string? sidecar, string tool)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(tool));
        hash.AppendData(File.ReadAllBytes(source));
        // A marker keeps "no sidecar" apart from an empty one.
        hash.AppendData(sidecar is null ? [0] : [1, .. File.ReadAllBytes(sidecar)]);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>
    /// Expects the entries in file order, since the first holder of an address or GUID keeps it and
    /// later ones are reported. If "art/a.png" and "art/a.svg" both take the address AddressOf
    /// gives, "art/a", the error falls on the SVG.
    /// </summary>
    static void CheckUnique(List<(AssetEntry Entry, ContentError Origin)> entries, List<ContentError> errors)
    {
        var guids = new Dictionary<string, (AssetEntry Entry, ContentError Origin)>(StringComparer.OrdinalIgnoreCase);
        var addresses = new Dictionary<string, (AssetEntry Entry, ContentError Origin)>(StringComparer.Ordinal);
        foreach (var item in entries)
        {
            // An entry gets at most one error. GUIDs derived from equal addresses are equal too,
            // so checking both would report the same clash twice.
            if (!addresses.TryAdd(item.Entry.Address, item))
                errors.Add(item.Origin with { Message = $"the address \"{item.Entry.Address}\" is also made by {addresses[item.Entry.Address].Origin.File}; give one of them another address in its sidecar" });
            else if (!guids.TryAdd(item.Entry.Guid, item))
                errors.Add(item.Origin with { Message = $"the GUID {item.Entry.Guid} is also that of \"{guids[item.Entry.Guid].Entry.Address}\"" });
        }
    }
}
