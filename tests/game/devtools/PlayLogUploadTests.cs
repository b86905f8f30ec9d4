/*
 * Follows the play log from the manager to the viewer's pages, and through an upload to a
 * LoopbackServer and back by device code. Each test points the document database setting at its
 * own server, and waits through LogRig.Await while frames are stepped. The viewer is created by
 * the test but joins the scene through LogRig's more callback, so its first page is already drawn
 * when the rig's constructor returns. RemoteLogFilePath is static and outlives a rig, so the tests
 * that change it put it back in a finally block.
 */
using System.Text.Json.Nodes;
using Vornix.Engine;
using Vornix.Game.DevTools;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.DevTools;

public sealed class PlayLogUploadTests
{
    static byte[] Records(int count) =>
        [.. Enumerable.Range(0, count).SelectMany(i => new PalvaneLogEntry(i, (int)PalvaneLogEntry.Type.StoreStart, i, 0).ToBytes())];

    static GameSettings Root(string root) => GameSettings.With(new Dictionary<string, string> { [SettingKeys.DocumentDatabaseRoot] = root });

    static string Folder() => Path.Combine(Path.GetTempPath(), "vornix-devtools-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The labels are returned beside the viewer so that a test can read what it shows without
    /// searching the scene.
    /// </summary>
    static (Label Log, Label Page, PalvaneLogViewer Viewer) NewViewer()
    {
        var log = new Label();
        var page = new Label();
        return (log, page, new PalvaneLogViewer { logText = log, pageText = page });
    }

    /// <summary>
    /// Each label sits on a child object of its own, so that the scene brings it up together with
    /// the viewer.
    /// </summary>
    static IEnumerable<SceneObject> ViewerObjects(PalvaneLogViewer viewer) =>
        [new SceneObject("Viewer") { Components = { viewer }, Children = { new SceneObject("Log") { Components = { viewer.logText } }, new SceneObject("Page") { Components = { viewer.pageText } } } }];

    [Fact]
    public void The_viewer_pages_through_the_log_and_sees_records_added_while_it_is_open()
    {
        var (log, page, viewer) = NewViewer();
        var folder = Folder();
        using (var rig = new LogRig(folder, beforeStart: f => File.WriteAllBytes(Path.Combine(f, PalvaneLogManager.LogFileName), Records(45)), more: () => ViewerObjects(viewer)))
        {
            // A page holds 20 records, so 45 of them make pages of 20, 20 and 5.
            Assert.Equal("1/3", page.Text);
            Assert.Equal(20, log.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

            viewer.GoToPrevPage();
            Assert.Equal("1/3", page.Text);
            // Going forward from the last page must stay there, just as going back from the first
            // did above.
            viewer.GoToLastPage();
            viewer.GoToNextPage();
            Assert.Equal("3/3", page.Text);
            Assert.Equal(5, log.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

            // 45 + 16 = 61 records need a fourth page, while 15 more would have filled the third
            // exactly. Nothing is flushed here, so the viewer has to see the new records without
            // the test's help.
            for (var i = 0; i < 16; i++)
                PalvaneLogManager.Add(PalvaneLogEntry.Type.LinkStart, 0, 0);
            viewer.GoToNextPage();
            Assert.Equal("4/4", page.Text);
        }
        LogRig.DeleteFolder(folder);
    }

    [Fact]
    public void An_empty_log_shows_that_it_is_empty()
    {
        var (log, page, viewer) = NewViewer();
        using var rig = new LogRig(more: () => ViewerObjects(viewer));
        viewer.GoToLastPage();
        // With no records, the page index stays 0 even after asking for the last page, and does
        // not become -1.
        Assert.Equal((PalvaneLogViewer.EmptyText, PalvaneLogViewer.NoPagesText, 0), (log.Text, page.Text, viewer.curPage));
        LogRig.DeleteFolder(rig.DataFolder);
    }

    /// <summary>
    /// An upload holds at most 10000 records. Of 10001, the oldest (arg1 0) is left out and the
    /// first one sent has arg1 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(10001, 1, 10000)]
    public void An_upload_carries_the_newest_records_with_their_size(int stored, int first, int sent)
    {
        using var server = new LoopbackServer();
        var folder = Folder();
        using (var rig = new LogRig(folder, Root(server.Root), f => File.WriteAllBytes(Path.Combine(f, PalvaneLogManager.LogFileName), Records(stored))))
        {
            Assert.Equal("", rig.Await(PalvaneLogManager.DumpAndUploadPlayLog(null)));

            // The document is filed under this device's id, which is why it must be looked up
            // while the rig and its preferences are still loaded.
            var document = JsonNode.Parse(server.Document("/playLog/" + ErrorDeviceId.GetOrCreate())!)!["fields"]!;
            var records = PalvaneLogEntry.Decode(Convert.FromBase64String((string)document["playLogData"]!["bytesValue"]!));
            // The size is in bytes, not records: 10000 records give 240000. The cast to long works
            // only if the value is a JSON number, not a string.
            Assert.Equal(sent * PalvaneLogEntry.Size, (long)document["playLogUncompressedSizeData"]!["integerValue"]!);
            Assert.Equal(sent, records.Count);
            Assert.Equal(first, records[0].arg1);
            Assert.Equal("2026-12-24T18:30:00Z", (string)document["uploadDate"]!["timestampValue"]!);
            // The rig's scene has no save to send, and the field then carries the Failed marker
            // instead of being left out.
            Assert.Equal(PlayLogFile.Failed, (string)document["saveData"]!["bytesValue"]!);
        }
        LogRig.DeleteFolder(folder);
    }

    [Fact]
    public void A_log_uploaded_from_one_data_folder_is_read_back_by_its_code_in_another()
    {
        using var server = new LoopbackServer();
        var (sender, receiver) = (Folder(), Folder());
        string code;
        using (var rig = new LogRig(sender, Root(server.Root)))
        {
            foreach (var gem in new[] { 5, 7, 9 })
                PalvaneLogManager.Add(PalvaneLogEntry.Type.GemAddReward, gem, 100);
            Assert.Equal("", rig.Await(PalvaneLogManager.DumpAndUploadPlayLog("uploading")));
            // Read before the sender's rig is disposed, because the id belongs to the data folder:
            // under the receiver's rig GetOrCreate gives another one, as checked below.
            code = ErrorDeviceId.GetOrCreate();
        }

        var (log, page, viewer) = NewViewer();
        // Set before the rig starts, so that the fetched log is written in the receiver's folder
        // and not under the bare default file name.
        PalvaneLogViewer.RemoteLogFilePath = Path.Combine(receiver, PalvaneLogViewer.RemoteLogFileName);
        try
        {
            // Declared inside the try block, so the rig is disposed before the finally block
            // deletes the folders.
            using var rig = new LogRig(receiver, Root(server.Root), more: () => ViewerObjects(viewer));
            Assert.NotEqual(code, ErrorDeviceId.GetOrCreate());
            Assert.Equal(PalvaneLogViewer.EmptyText, log.Text);

            // The server finds documents by exact path, so the lookup succeeds only if the viewer
            // trims the spaces and the tab around the code.
            rig.Await(viewer.ShowRemoteLogAsync("  " + code + "\t"));

            Assert.Equal("1/1", page.Text);
            Assert.Equal([5, 7, 9], viewer.logSource!.Read(0, 20).Select(e => e.arg1));
            Assert.Contains("<color=green>GemAddReward</color>", log.Text);
            // The fetched log is kept as text with one line per record, unlike the binary log of
            // the manager.
            Assert.Equal(3, File.ReadAllLines(PalvaneLogViewer.RemoteLogFilePath).Length);
        }
        finally
        {
            PalvaneLogViewer.RemoteLogFilePath = PalvaneLogViewer.RemoteLogFileName;
            LogRig.DeleteFolder(sender);
            LogRig.DeleteFolder(receiver);
        }
    }

    [Fact]
    public void A_typed_code_stays_one_path_segment_and_an_unknown_one_shows_an_empty_log()
    {
        using var server = new LoopbackServer();
        var (log, page, viewer) = NewViewer();
        var folder = Folder();
        PalvaneLogViewer.RemoteLogFilePath = Path.Combine(folder, PalvaneLogViewer.RemoteLogFileName);
        try
        {
            using var rig = new LogRig(folder, Root(server.Root), more: () => ViewerObjects(viewer));
            // The server holds no such document and answers 404, which the viewer logs as an
            // error. Without this line the rig would fail the test on Dispose.
            rig.ExpectedErrors.Add("Loading play log failed - status code NotFound");

            rig.Await(viewer.ShowRemoteLogAsync("../save/x?y"));

            // The slashes must arrive as %2F and the question mark as %3F. Unescaped, the code
            // would lead out of /playLog to /save/x with a query. The server's Log is checked
            // because it keeps the path as sent, while Requests is keyed by the decoded one.
            Assert.Contains(server.Log, r => r.Path == "/playLog/..%2Fsave%2Fx%3Fy");
            Assert.Equal((PalvaneLogViewer.EmptyText, PalvaneLogViewer.NoPagesText), (log.Text, page.Text));
        }
        finally
        {
            PalvaneLogViewer.RemoteLogFilePath = PalvaneLogViewer.RemoteLogFileName;
            LogRig.DeleteFolder(folder);
        }
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("status")]
    [InlineData("unset")]
    public void A_failed_upload_says_what_went_wrong(string failure)
    {
        using var server = new LoopbackServer();
        // The three cases fail at different points: no server expected on port 1, a server that
        // replies 403, and no address at all.
        var root = failure switch { "refused" => "http://127.0.0.1:1", "unset" => "", _ => server.Root + "/readonly" };
        var folder = Folder();
        using (var rig = new LogRig(folder, Root(root)))
        {
            rig.ExpectedErrors.AddRange(["Play log upload"]);
            // The path contains the device id, so this reply can be set only after the rig has
            // loaded its preferences.
            if (failure == "status")
                server.Reply("/readonly/playLog/" + ErrorDeviceId.GetOrCreate(), 403, "");
            var result = rig.Await(PalvaneLogManager.UploadPlayLogAsync(Records(1), PalvaneLogEntry.Size, null));
            // The upload reports failure through its result, where an empty string means success,
            // and does not throw.
            Assert.NotEqual("", result);
            Assert.Contains(rig.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("Play log upload"));
        }
        LogRig.DeleteFolder(folder);
    }
}
