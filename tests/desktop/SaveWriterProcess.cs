using System.Globalization;
using Vornix.Game.Save;

namespace Vornix.Desktop.Tests;

/// <summary>
/// The child process of the kill tests: it writes the save file again and again through the game's own save writer,
/// a record that grows by a few visited nodes each time, and says after each write how many it has done, until it is killed or
/// its time is up.
/// </summary>
public static class SaveWriterProcess
{
    public const string Command = "write-saves";

    /// <summary>A child that nobody kills stops by itself after this long.</summary>
    static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    /// <summary>The record grows by this many visited nodes a write, so that files differ in length as well.</summary>
    public const int NodesPerWrite = 97;

    public static int Main(string[] args)
    {
        if (args is not [Command, var path])
        {
            Console.Error.WriteLine($"usage: {Command} SAVE-PATH");
            return 2;
        }
        var record = SaveFileUtil.MakeStartSaveData();
        var end = DateTime.UtcNow + Lifetime;
        for (var written = 1; DateTime.UtcNow < end; written++)
        {
            for (var i = 0; i < NodesPerWrite; i++)
                record.visitNodeUidSet!.Add($"{written:x8}{i:x24}");
            SaveFileUtil.WriteSaveData(path, record);
            Console.WriteLine(written.ToString(CultureInfo.InvariantCulture));
        }
        return 0;
    }
}
