/*
 * Declares the content tool's command line and turns the outcome of each command into the process
 * exit code. The build command packs its options into BuildOptions for ContentBuild.Run, while
 * branches and export go through ScriptCommands. Those two read a folder that a build has already
 * written, so build has to come first.
 */
using System.CommandLine;
using Vornix.Content;

var content = new Option<DirectoryInfo>("--content") { Description = "The folder of content sources", Required = true };
var output = new Option<DirectoryInfo>("--out") { Description = "The folder the game reads content from", Required = true };
// Left out, this is 0: GeneratedAssets.WriteAppMeta records 0 as the build number but raises the
// store build numbers to 1.
var buildNumber = new Option<int>("--build-number") { Description = "The number of this build, recorded in the version data", DefaultValueFactory = _ => 0 };

var build = new Command("build", "Builds the asset catalog, pictures, sounds and data assets") { content, output, buildNumber };
build.SetAction(parsed =>
{
    // Both folders are required options, so a command line without one fails in parsing and
    // GetValue is not null here.
    var result = ContentBuild.Run(new BuildOptions
    {
        ContentFolder = parsed.GetValue(content)!.FullName,
        OutputFolder = parsed.GetValue(output)!.FullName,
        BuildNumber = parsed.GetValue(buildNumber),
        BuildStart = DateTime.UtcNow,
    });
    // Errors go to standard error, which keeps them apart from the summary on standard output.
    foreach (var error in result.Errors)
        Console.Error.WriteLine(error);
    if (!result.Succeeded)
        return 1;
    Console.WriteLine(result.Written.Count == 0
        ? $"content: {result.AssetCount} assets, up to date"
        : $"content: {result.AssetCount} assets, {result.Written.Count} files written");
    return 0;
});

var built = new Option<DirectoryInfo>("--built") { Description = "The folder the build wrote, beside the game", Required = true };
var branches = new Command("branches", "Counts the choices, gems, quizzes and gem rewards of every tree of the built story") { built };
branches.SetAction(parsed => ScriptCommands.Branches(parsed.GetValue(built)!.FullName));
var trees = new Option<string[]>("--tree") { Description = "A tree to export, by name; every tree that no other runs when none is given", AllowMultipleArgumentsPerToken = true };
var lines = new Option<bool>("--lines") { Description = "Only the speakers' lines, one per row" };
var outFile = new Option<FileInfo?>("--out") { Description = "The file to write; the console when none is given" };
var export = new Command("export", "Writes trees of the built story as plain text for review and translation") { built, trees, lines, outFile };
// Without --tree the list is empty, which ScriptTools.Export takes as every tree that no other
// tree runs; "--tree A B" names two.
export.SetAction(parsed => ScriptCommands.Export(parsed.GetValue(built)!.FullName, parsed.GetValue(trees) ?? [], parsed.GetValue(lines), parsed.GetValue(outFile)?.FullName));

var root = new RootCommand("Builds the game's content and reads the built story") { build, branches, export };
return root.Parse(args).Invoke();
