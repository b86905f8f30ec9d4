/*
 * Runs the script tools for the command line: each command loads the built trees, has ScriptTools
 * make the text and returns 0, and the shared Run wrapper turns expected failures into a message
 * and exit code 1.
 */
namespace Vornix.Content;

/// <summary>The command-line side of the script tools: reading the built story, printing or writing, and exit codes.</summary>
public static class ScriptCommands
{
    public static int Branches(string builtFolder) => Run(() =>
    {
        Console.Write(ScriptTools.Branches(ScriptTools.LoadTrees(builtFolder)));
        return 0;
    });

    public static int Export(string builtFolder, IReadOnlyList<string> trees, bool speakerLines, string? outFile) => Run(() =>
    {
        // The text is complete before the output file is opened, so an unknown tree name leaves an
        // existing file as it was.
        var text = ScriptTools.Export(ScriptTools.LoadTrees(builtFolder), trees, speakerLines);
        if (outFile is null)
            Console.Write(text);
        else
            File.WriteAllText(outFile, text);
        return 0;
    });

    static int Run(Func<int> command)
    {
        try
        {
            // Exceptions outside the filter below pass through with their stack trace.
            return command();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or System.Text.Json.JsonException or Vornix.Engine.AssetCatalogException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
    }
}
