/*
 * Gives a test a uniquely named folder under the system's temporary path, made on construction and
 * deleted with its contents on disposal.
 */
using System.Text;

namespace Vornix.Content.Tests;

/// <summary>A folder of files for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    /// <summary>
    /// Property initializers run before the constructor body, so Root already has its path here.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "vornix-content-tests", Guid.NewGuid().ToString("N"));

    public string this[string relative] => Path.Combine(Root, relative);

    public string Write(string relative, string text) => Write(relative, Encoding.UTF8.GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        var path = this[relative];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        // An IOException, such as from a file still held open, leaves the folder behind without
        // failing the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
