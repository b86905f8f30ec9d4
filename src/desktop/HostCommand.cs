/*
 * Turns the command-line arguments into a HostOptions record in two steps. Parse runs the
 * arguments through the root command, where the custom parsers for platform, size and seed report
 * bad values as errors on the result instead of throwing. Program.Main then looks at those errors
 * and prints ErrorLine if there are some; Options may be called only on a result without them,
 * since a failed parser returns just null or a default size.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Vornix.Engine;

namespace Vornix.Desktop;

/// <summary>The command line of <c>vornix</c>: its options, their checks and the help they print.</summary>
public sealed class HostCommand
{
    /// <summary>
    /// Keys match by exact case, so "Android" is refused; the error message lists these same keys.
    /// </summary>
    static readonly Dictionary<string, RuntimePlatform> platforms = new()
    {
        ["android"] = RuntimePlatform.Android,
        ["ios"] = RuntimePlatform.IPhonePlayer,
        ["editor"] = RuntimePlatform.Editor,
    };

    readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder for saves and preferences (default: the system's folder for application data)",
        HelpName = "DIR",
    };

    readonly Option<RuntimePlatform?> platform = new("--platform")
    {
        Description = "Device the game believes it runs on; editor shows the developer tools (default: android)",
        HelpName = "android|ios|editor",
        CustomParser = ParsePlatform,
    };

    readonly Option<WindowSize> size = new("--size")
    {
        Description = "Window size in points",
        HelpName = "WxH",
        DefaultValueFactory = _ => WindowSize.Default,
        CustomParser = ParseSize,
    };

    readonly Option<string?> scene = new("--scene")
    {
        Description = "Scene to open first instead of the start-up scene",
        HelpName = "NAME",
    };

    /// <summary>
    /// Nullable so that an explicit seed of 0 stays distinct from no seed, which Options replaces
    /// with newSeed().
    /// </summary>
    readonly Option<int?> seed = new("--seed")
    {
        Description = "Seed of the game's random numbers, to repeat a run (default: a new one, printed at start)",
        HelpName = "N",
        CustomParser = ParseSeed,
    };

    /// <summary>
    /// Options reads values through these same option objects, so a new option must be added here
    /// as well as declared.
    /// </summary>
    public HostCommand()
    {
        Root = new RootCommand("Vornix: an evening at the corner store, told in Korean, English and Spanish.")
        {
            dataDir, platform, size, scene, seed,
        };
    }

    public RootCommand Root { get; }

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>The options of a parse without errors; the default data folder and a fresh seed fill what was left out.</summary>
    public HostOptions Options(ParseResult result, Func<string> defaultDataFolder, Func<int> newSeed) => new(
        result.GetValue(dataDir) is { Length: > 0 } folder ? folder : defaultDataFolder(),
        result.GetValue(platform) ?? RuntimePlatform.Android,
        result.GetValue(size),
        result.GetValue(scene),
        result.GetValue(seed) ?? newSeed());

    /// <summary>The one line that tells what was wrong with the command line.</summary>
    public static string ErrorLine(ParseResult result) =>
        $"{result.Errors[0].Message} See 'vornix --help'.";

    /// <summary>
    /// The null returned after AddError is no answer in itself; the recorded error keeps it from
    /// being taken for an omitted option.
    /// </summary>
    static RuntimePlatform? ParsePlatform(ArgumentResult result)
    {
        var text = Token(result);
        if (platforms.TryGetValue(text, out var parsed))
            return parsed;
        result.AddError($"--platform: '{text}' is not a platform; use one of {string.Join(", ", platforms.Keys)}.");
        return null;
    }

    static int? ParseSeed(ArgumentResult result)
    {
        var text = Token(result);
        // Accepts "-5" in the same way under every system language, but refuses "1,000" and
        // 2147483648, which is one past the int range.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
            return parsed;
        result.AddError($"--seed: '{text}' is not a whole number from {int.MinValue} to {int.MaxValue}.");
        return null;
    }

    /// <summary>
    /// Anything but exactly one token becomes an empty text, which the platform and seed parsers
    /// then reject with their own messages.
    /// </summary>
    static string Token(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : "";

    static WindowSize ParseSize(ArgumentResult result)
    {
        var text = Token(result);
        if (WindowSize.TryParse(text, out var parsed, out var error))
            return parsed;
        result.AddError($"--size: {error}");
        return default;
    }
}
