using Vornix.Engine;

namespace Vornix.Content.Tests;

/// <summary>A content folder and an output folder for one test, and builds between them.</summary>
sealed class ContentBuildFixture : IDisposable
{
    public static readonly DateTime BuildStart = new(2026, 12, 24, 18, 30, 0, DateTimeKind.Utc);

    readonly TempFolder folders = new();

    public string Source => folders["content"];
    public string Output => folders["out"];

    public void Write(string relative, string text) => folders.Write(Path.Combine("content", relative), text);
    public void Write(string relative, byte[] bytes) => folders.Write(Path.Combine("content", relative), bytes);
    public void Delete(string relative) => File.Delete(Path.Combine(Source, relative));

    public string OutputFile(string relative) => Path.Combine(Output, relative);

    public BuildResult Build(string? output = null, int buildNumber = 7)
    {
        Directory.CreateDirectory(Source);
        return ContentBuild.Run(new BuildOptions
        {
            ContentFolder = Source,
            OutputFolder = output ?? Output,
            BuildNumber = buildNumber,
            BuildStart = BuildStart,
            NodeAssemblies = [typeof(Vornix.Game.Dialogue.DialogueTree).Assembly, typeof(ContentBuildFixture).Assembly],
        });
    }

    /// <summary>Builds and fails the test with the build's errors if there are any.</summary>
    public AssetCatalog BuildCatalog()
    {
        var result = Build();
        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        return AssetCatalog.Load(OutputFile(AssetCatalog.FileName));
    }

    /// <summary>The one error of a build that must fail, as MSBuild would print it.</summary>
    public string SingleError()
    {
        var result = Build();
        return Assert.Single(result.Errors).ToString();
    }

    public void Dispose() => folders.Dispose();
}
