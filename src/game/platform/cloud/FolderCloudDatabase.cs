using System.Text.Json;
using Vornix.Engine;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The embedded database: one JSON file per entry under a folder, each written whole through a temporary file so
/// that a crash leaves the previous value. Two games that share the folder see each other's entries.
/// </summary>
public sealed class FolderCloudDatabase(string folder) : ICloudDatabase
{
    public const string FileExtension = ".json";

    public Task<CloudSnapshot> GetAsync(string path)
    {
        var file = FileOf(path);
        if (!File.Exists(file))
            return Task.FromResult(CloudSnapshot.Missing);
        try
        {
            return Task.FromResult(CloudSnapshot.FromJson(File.ReadAllText(file)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Task.FromException<CloudSnapshot>(new CloudServiceException($"The database entry {path} could not be read: {e.Message}", e));
        }
    }

    public Task PutJsonAsync(string path, string json)
    {
        try
        {
            // Only whole JSON values go in, so that every entry reads back.
            using (JsonDocument.Parse(json)) { }
            var file = FileOf(path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            SafeFile.WriteAllText(file, json);
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Task.FromException(new CloudServiceException($"The database entry {path} could not be written: {e.Message}", e));
        }
    }

    public Task DeleteAsync(string path)
    {
        try
        {
            var file = FileOf(path);
            if (File.Exists(file))
                File.Delete(file);
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Task.FromException(new CloudServiceException($"The database entry {path} could not be removed: {e.Message}", e));
        }
    }

    string FileOf(string path) => Path.Combine([folder, .. CloudPath.Segments(path)]) + FileExtension;
}
