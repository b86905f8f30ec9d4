using System.Globalization;
using System.Text;
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Save;

namespace Vornix.Game.DevTools;

public sealed partial class PalvaneLogManager
{
    /// <summary>The most records one upload carries: the newest ones.</summary>
    public const int MaxDumpedEntries = 10000;

    public const string PlayLogCollection = "playLog";

    /// <summary>How long an upload or a remote load may take before it counts as failed.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    const string TimestampFormat = "yyyy-MM-ddTHH:mm:ssZ";
    const string NotSetUpMessage = "The document database root is not set up.";

    /// <summary>What the uploads show while they wait; the developer tools point it at their layer's popup.</summary>
    public static IProgressDisplay? ProgressDisplay { get; set; }

    /// <summary>The document address of a code: the collection under the documents root, the code as one path segment.</summary>
    public static string PlayLogUri(string code) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ConfigPopup.BaseUrl.TrimEnd('/') + "/" + PlayLogCollection, Uri.EscapeDataString(code));

    /// <summary>
    /// Uploads the newest records of the play log with the save file. The result is empty text when the document was
    /// written, else what went wrong.
    /// </summary>
    public static async Task<string> DumpAndUploadPlayLog(string? progressMessage)
    {
        // Appended records may still sit in the append handle's buffer.
        Instance?.writeLogStream?.Flush();
        byte[] buffer;
        int read;
        using (var stream = OpenReadLogStream())
        {
            stream.Seek(Math.Max(0, stream.Length - (long)PalvaneLogEntry.Size * MaxDumpedEntries), SeekOrigin.Begin);
            buffer = new byte[PalvaneLogEntry.Size * MaxDumpedEntries];
            read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        }
        if (read % PalvaneLogEntry.Size != 0)
        {
            var message = string.Format(CultureInfo.InvariantCulture, "Log dump failed! readByteCount={0:n0}, logEntrySize={1:n0}. Abort!", read, PalvaneLogEntry.Size);
            Log.Error(message);
            return message;
        }
        return await UploadPlayLogAsync(buffer[..read], read, progressMessage);
    }

    /// <summary>
    /// Writes the play-log document of this device. The records go as they are stored, so the uncompressed size is
    /// their length. The result is empty text on success, else the reason of the failed status or of the exception.
    /// </summary>
    public static async Task<string> UploadPlayLogAsync(byte[] playLogBytes, long uncompressedBytesLength, string? progressMessage)
    {
        var progress = string.IsNullOrEmpty(progressMessage) ? null : ProgressDisplay;
        progress?.Open(progressMessage!);
        try
        {
            if (string.IsNullOrEmpty(ConfigPopup.BaseUrl))
            {
                Log.Error("Play log upload failed: " + NotSetUpMessage);
                return NotSetUpMessage;
            }
            var uri = PlayLogUri(ErrorDeviceId.GetOrCreate());
            var document = MakeDocument(playLogBytes, uncompressedBytesLength);
            var result = "";
            try
            {
                using var client = new HttpClient { Timeout = RequestTimeout };
                using var content = new StringContent(document.ToJson(), Encoding.UTF8);
                using var response = await client.PatchAsync(uri, content);
                if (!response.IsSuccessStatusCode)
                {
                    Log.Error("Play log upload failed: status code=" + response.StatusCode);
                    result = response.ReasonPhrase ?? response.StatusCode.ToString();
                }
            }
            catch (Exception e)
            {
                // A throw is a failed upload, and the caller must hear so rather than read an empty success.
                Log.Error("Play log upload exception: " + e);
                result = "Play log upload exception: " + e.Message;
            }
            return result;
        }
        finally
        {
            progress?.Close();
        }
    }

    /// <summary>Each member is computed on its own, so one that fails leaves its failure value and the rest still go.</summary>
    static PlayLogFile MakeDocument(byte[] playLogBytes, long uncompressedBytesLength)
    {
        var document = new PlayLogFile();
        var fields = document.fields;
        Guard(() => fields.saveData = new BytesValueData(Convert.ToBase64String(File.ReadAllBytes(SaveLoadManager.LoadFileName))));
        Guard(() => fields.playLogData = new BytesValueData(Convert.ToBase64String(playLogBytes)));
        Guard(() => fields.playLogUncompressedSizeData = new IntegerValueData(uncompressedBytesLength));
        Guard(() => fields.uploadDate = new TimestampValueData(Time.WallClock.ToUniversalTime().ToString(TimestampFormat, CultureInfo.InvariantCulture)));
        Guard(() => fields.appMetaInfo = new StringValueData(ConfigPopup.Instance?.GetAppMetaInfo() ?? AppMetaInfo.GetAppMetaInfoString()));
        Guard(() => fields.userId = new StringValueData(Menu.GetUserId()));
        Guard(() => fields.gemStr = new StringValueData("0"));
        Guard(() => fields.socialUserName = new StringValueData(MenuNeighbours.SocialUserName() ?? ""));
        return document;
    }

    static void Guard(Action fill)
    {
        try
        {
            fill();
        }
        catch (Exception e)
        {
            Log.Warning("A member of the play-log document could not be computed: " + e.Message);
        }
    }
}
