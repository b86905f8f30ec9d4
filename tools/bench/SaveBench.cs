using System.Security.Cryptography;
using System.Text;
using Vornix.Game.Save;

namespace Vornix.Bench;

/// <summary>
/// The save's figure: encoding a record that has visited 50,000 nodes and writing it beside the save, renamed over
/// the old file as the game does, without the flush to disk that only the disk decides.
/// </summary>
public static class SaveBench
{
    const int VisitedNodes = 50_000, WarmUps = 10, Runs = 41;

    public static IEnumerable<Figure> Run()
    {
        var save = new VornixSaveData
        {
            // Node identifiers are 32 hex digits; hashes of the index give as many distinct ones as a long story.
            visitNodeUidSet = [.. Enumerable.Range(0, VisitedNodes).Select(i => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"node {i}"))))],
        };
        var folder = Directory.CreateTempSubdirectory("vornix-bench-save-").FullName;
        var path = Path.Combine(folder, SaveLoadManager.localSaveFileName);
        var temporary = path + ".tmp";
        try
        {
            void EncodeAndWrite()
            {
                var bytes = SaveFormats.SerializeSaveFile(save);
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                    stream.Write(bytes);
                File.Move(temporary, path, overwrite: true);
            }
            Samples.Time(WarmUps, EncodeAndWrite);
            var times = Samples.Time(Runs, EncodeAndWrite);
            if (SaveFormats.DeserializeSaveFile(File.ReadAllBytes(path)).visitNodeUidSet?.Count != VisitedNodes)
                throw new InvalidDataException("The written save does not read back whole.");
            yield return new Figure("save_encode_50k", Samples.Median(times), "ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
