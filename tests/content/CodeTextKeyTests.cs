using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Vornix.Content.Tests;

/// <summary>
/// Every interface text that the game's code names by a backslash reference has an entry in the string tables,
/// which the content build only accepts with its Korean, English and Spanish.
/// </summary>
public sealed partial class CodeTextKeyTests
{
    /// <summary>A C# string literal that starts with an escaped backslash: "\\..." names an interface text.</summary>
    [GeneratedRegex("""(?<![@$])"\\\\((?:[^"\\\n]|\\.)+)"(?!\s*\+)""")]
    private static partial Regex Reference();

    const string LineBreakMark = "n";

    static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vornix.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The repository's root is not above the tests.");
    }

    static HashSet<string> TableKeys(string root)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(root, "content", "strings"), "*.yaml"))
        {
            var yaml = new YamlStream();
            using var reader = File.OpenText(file);
            yaml.Load(reader);
            if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is not YamlSequenceNode entries)
                continue;
            foreach (var entry in entries.OfType<YamlMappingNode>())
                if (entry.Children.TryGetValue(new YamlScalarNode("key"), out var key) && key is YamlScalarNode { Value: { } value })
                    keys.Add(value);
        }
        return keys;
    }

    /// <summary>The literal's text as the program sees it, after C#'s escapes.</summary>
    static string Unescape(string literal) => Regex.Unescape(literal.Replace("\\\\", "\u0001", StringComparison.Ordinal))
        .Replace("\u0001", "\\", StringComparison.Ordinal);

    [Fact]
    public void Every_backslash_reference_in_the_game_code_has_a_text_in_the_tables()
    {
        var root = Root();
        var keys = TableKeys(root);
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(root, "src", "game"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                continue;
            foreach (Match match in Reference().Matches(File.ReadAllText(file)))
            {
                var key = Unescape(match.Groups[1].Value);
                // "\\n" is the written line break that texts carry, not a reference.
                if (key != LineBreakMark && !keys.Contains(key))
                    missing.Add($"{Path.GetRelativePath(root, file)}: \\{key}");
            }
        }
        Assert.True(missing.Count == 0, "References without a text:\n" + string.Join("\n", missing.Distinct()));
    }
}
