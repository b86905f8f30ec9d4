using System.CommandLine;
using Vornix.Content;

var content = new Option<DirectoryInfo>("--content") { Description = "The folder of content sources", Required = true };
var output = new Option<DirectoryInfo>("--out") { Description = "The folder the game reads content from", Required = true };
var buildNumber = new Option<int>("--build-number") { Description = "The number of this build, recorded in the version data", DefaultValueFactory = _ => 0 };

var build = new Command("build", "Builds the asset catalog, pictures, sounds and data assets") { content, output, buildNumber };
build.SetAction(parsed =>
{
    var result = ContentBuild.Run(new BuildOptions
    {
        ContentFolder = parsed.GetValue(content)!.FullName,
        OutputFolder = parsed.GetValue(output)!.FullName,
        BuildNumber = parsed.GetValue(buildNumber),
        BuildStart = DateTime.UtcNow,
    });
    foreach (var error in result.Errors)
        Console.Error.WriteLine(error);
    if (!result.Succeeded)
        return 1;
    Console.WriteLine(result.Written.Count == 0
        ? $"content: {result.AssetCount} assets, up to date"
        : $"content: {result.AssetCount} assets, {result.Written.Count} files written");
    return 0;
});

var root = new RootCommand("Builds the game's content") { build };
return root.Parse(args).Invoke();
