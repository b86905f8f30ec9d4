using System.Diagnostics;
using Vornix.Game.Save;

namespace Vornix.Desktop.Tests;

/// <summary>A process killed outright while it writes saves leaves a save that loads, whenever the kill comes.</summary>
public class SaveKillTests
{
    const int Kills = 12;

    /// <summary>The kills come after up to this many finished writes, at points the seed picks.</summary>
    const int MaxWritesBeforeKill = 40;

    [Fact]
    public void Killing_the_writer_at_random_moments_always_leaves_a_loadable_save()
    {
        var folder = Directory.CreateTempSubdirectory("vornix-kill-").FullName;
        var path = Path.Combine(folder, SaveLoadManager.localSaveFileName);
        var random = new Random(20261229);
        try
        {
            var lastCount = 0;
            for (var kill = 0; kill < Kills; kill++)
            {
                var writes = random.Next(1, MaxWritesBeforeKill);
                using var child = StartWriter(path);
                for (var done = 0; done < writes; done++)
                    Assert.NotNull(child.StandardOutput.ReadLine());
                child.Kill();
                child.WaitForExit();

                var save = SaveFileUtil.DeserializeSaveData(path);
                Assert.NotNull(save);
                // The file holds a whole write, and none older than the last one reported finished. The writer goes
                // on while its reports wait in the pipe, so on a busy machine it may be several writes further.
                var count = save.visitNodeUidSet!.Count;
                Assert.Equal(0, count % SaveWriterProcess.NodesPerWrite);
                Assert.True(count / SaveWriterProcess.NodesPerWrite >= writes, $"{count / SaveWriterProcess.NodesPerWrite} writes kept, {writes} reported");
                lastCount = count;
            }
            Assert.True(lastCount > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Process StartWriter(string path)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(SaveWriterProcess).Assembly.Location);
        info.ArgumentList.Add(SaveWriterProcess.Command);
        info.ArgumentList.Add(path);
        return Process.Start(info)!;
    }
}
