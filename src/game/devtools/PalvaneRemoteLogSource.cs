using Vornix.Engine;

namespace Vornix.Game.DevTools;

/// <summary>
/// The play log of another device, fetched by the code its player reads out and kept in memory in the stored
/// record form, so the viewer pages through it as through the local log.
/// </summary>
public sealed class PalvaneRemoteLogSource : IPalvaneLogSource
{
    public const string LoadingMessage = "Loading play log";

    readonly MemoryStream readLogStream = new();

    public List<PalvaneLogEntry> Read(long logEntryStartIndex, int count) =>
        PalvaneLogManager.ReadRecords(readLogStream, logEntryStartIndex, count);

    public long Count() => readLogStream.Length / PalvaneLogEntry.Size;

    public void Flush() { }

    /// <summary>
    /// Reads the document uploaded under the code and keeps its records. A failure is logged and leaves the source
    /// empty; blanks around the code are ignored, and the code is one path segment whatever it holds.
    /// </summary>
    public async Task LoadPlayLogAsync(string playLogCode)
    {
        var progress = PalvaneLogManager.ProgressDisplay;
        progress?.Open(LoadingMessage);
        try
        {
            using var client = new HttpClient { Timeout = PalvaneLogManager.RequestTimeout };
            using var response = await client.GetAsync(PalvaneLogManager.PlayLogUri(playLogCode.Trim()));
            if (!response.IsSuccessStatusCode)
            {
                Log.Error("Loading play log failed - status code " + response.StatusCode);
                return;
            }
            var body = await response.Content.ReadAsStringAsync();
            var records = PlayLogFile.FromJson(body)?.PlayLogBytes() ?? [];
            readLogStream.SetLength(0);
            readLogStream.Write(records);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
        finally
        {
            progress?.Close();
        }
    }
}
