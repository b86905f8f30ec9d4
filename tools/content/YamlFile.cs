using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content;

/// <summary>One YAML content file with its marks, and typed reads that fail with the place of the value.</summary>
sealed class YamlFile
{
    YamlFile(string displayPath, YamlNode? root)
    {
        DisplayPath = displayPath;
        Root = root;
    }

    /// <summary>The path that errors name.</summary>
    public string DisplayPath { get; }

    /// <summary>The document's top node; none for an empty file.</summary>
    public YamlNode? Root { get; }

    /// <summary>How the scanner's own errors begin, as opposed to the parser's.</summary>
    const string ScanningPrefix = "While scanning";

    /// <summary>Reads a file; a syntax error is a <see cref="ContentErrorException"/> at its place.</summary>
    public static YamlFile Load(string path, string displayPath)
    {
        using var reader = new StreamReader(path);
        var scanner = new Scanner(reader);
        try
        {
            var stream = new YamlStream();
            stream.Load(new Parser(scanner));
            return new YamlFile(displayPath, stream.Documents.Count == 0 ? null : stream.Documents[0].RootNode);
        }
        catch (SyntaxErrorException e) when (e.Message.StartsWith(ScanningPrefix, StringComparison.Ordinal) && scanner.CurrentPosition.Index > e.Start.Index)
        {
            // The scanner marks such an error with the start of what it was reading, which can be many lines up; the
            // slip is where it stopped.
            var at = scanner.CurrentPosition;
            throw new ContentErrorException(new ContentError(displayPath, (int)at.Line, (int)at.Column,
                $"{e.Message.TrimEnd('.')} (it begins at line {e.Start.Line}, column {e.Start.Column})"));
        }
        catch (YamlException e)
        {
            var message = e.InnerException?.Message ?? e.Message;
            throw new ContentErrorException(new ContentError(displayPath, (int)e.Start.Line, (int)e.Start.Column, message));
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up without a mark of its own on some unfinished flow collections; where it stopped
            // reading is the place to look.
            var at = scanner.CurrentPosition;
            throw new ContentErrorException(new ContentError(displayPath, (int)at.Line, (int)at.Column,
                "the YAML cannot be read from here on; look for an unclosed bracket, brace or quote above"));
        }
    }

    public SourcePlace PlaceOf(YamlNode node) => new(DisplayPath, (int)node.Start.Line, (int)node.Start.Column);

    public ContentError ErrorAt(YamlNode node, string message) =>
        new(DisplayPath, (int)node.Start.Line, (int)node.Start.Column, message);

    public ContentErrorException Fail(YamlNode node, string message) => new(ErrorAt(node, message));

    public YamlSequenceNode RootSequence(string what) =>
        Root as YamlSequenceNode ?? throw new ContentErrorException(Root is null
            ? new ContentError(DisplayPath, 1, 1, $"the file is empty; expected {what}")
            : ErrorAt(Root, $"expected {what}"));

    public YamlMappingNode RootMapping(string what) =>
        Root as YamlMappingNode ?? throw new ContentErrorException(Root is null
            ? new ContentError(DisplayPath, 1, 1, $"the file is empty; expected {what}")
            : ErrorAt(Root, $"expected {what}"));

    /// <summary>Fails on the first key that is not one of the known ones, with the closest known one as a hint.</summary>
    public void CheckKeys(YamlMappingNode map, params string[] known)
    {
        foreach (var key in map.Children.Keys)
        {
            var name = (key as YamlScalarNode)?.Value ?? "";
            if (!known.Contains(name))
                throw Fail(key, $"unknown setting \"{name}\"{Suggestions.Hint(name, known)}");
        }
    }

    public static YamlNode? Find(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var value) ? value : null;

    public string String(YamlNode node)
    {
        if (node is not YamlScalarNode { Value: { } text })
            throw Fail(node, "expected a text");
        return text;
    }

    public float Number(YamlNode node)
    {
        if (node is YamlScalarNode { Value: { } text } &&
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return value;
        throw Fail(node, "expected a number");
    }

    public int WholeNumber(YamlNode node)
    {
        if (node is YamlScalarNode { Value: { } text } &&
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        throw Fail(node, "expected a whole number");
    }

    public float[] Numbers(YamlNode node, int count, string meaning)
    {
        if (node is not YamlSequenceNode list || list.Children.Count != count)
            throw Fail(node, $"expected {count} numbers [{meaning}]");
        return [.. list.Children.Select(Number)];
    }

    public YamlSequenceNode Sequence(YamlNode node, string what) =>
        node as YamlSequenceNode ?? throw Fail(node, $"expected a list of {what}");

    public YamlMappingNode Mapping(YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Fail(node, $"expected {what}");
}
