using Vornix.Engine;

namespace Vornix.Game.DevTools;

/// <summary>
/// Owns the play log, "palvane.log" in the data folder: an append-only file of 24-byte records that support staff
/// read on the device or have uploaded. It keeps the file open for appending while the story scene lives and reads
/// it through handles of its own, so the viewer can page through it while events are still being added.
/// </summary>
public sealed partial class PalvaneLogManager : Component, IPalvaneLogSource
{
    public const string LogFileName = "palvane.log";

    /// <summary>The live manager; appends and the upload reach the file through it.</summary>
    public static PalvaneLogManager? Instance { get; set; }

    /// <summary>The viewer that is refreshed after each append under the editor.</summary>
    public PalvaneLogViewer? logViewer { get; set; }

    FileStream? writeLogStream;

    public static string LogFilePath => Path.Combine(Application.PersistentDataPath, LogFileName);

    public bool IsOpen => writeLogStream is not null;

    /// <summary>Opens at once, before any panel of the scene is enabled, so a viewer shown from the start reads the log.</summary>
    protected override void Awake()
    {
        Instance = this;
        try
        {
            writeLogStream = OpenForAppend();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The play log could not be opened: " + e.Message, this);
        }
    }

    /// <summary>
    /// A write that was cut off leaves a partial record at the end; appending after it would shift every later
    /// record by the same few bytes, so the partial record is cut off first.
    /// </summary>
    static FileStream OpenForAppend()
    {
        var stream = new FileStream(LogFilePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        var torn = stream.Length % PalvaneLogEntry.Size;
        if (torn != 0)
        {
            Log.Warning($"The play log ended in a partial record of {torn} bytes, which was cut off.");
            stream.SetLength(stream.Length - torn);
        }
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>Appends an event stamped with the current time. Logging never disturbs its caller, so every failure is swallowed.</summary>
    public static void Add(PalvaneLogEntry.Type type, int arg1, long arg2) => Add((int)type, arg1, arg2);

    public static void Add(int type, int arg1, long arg2)
    {
        try
        {
            if (Instance is not { writeLogStream: { } stream } manager)
                return;
            stream.Write(GetLogEntryBytes(type, arg1, arg2));
            if (Application.IsEditor)
                manager.logViewer?.Refresh();
        }
        catch (Exception)
        {
            // A full disk or a closed file must not reach the game code that logged the event.
        }
    }

    public static byte[] GetLogEntryBytes(int type, int arg1, long arg2) => new PalvaneLogEntry(Time.WallClock.ToUniversalTime().Ticks, type, arg1, arg2).ToBytes();

    /// <summary>A read-only handle that shares the file with the append handle; the file must exist.</summary>
    public static FileStream OpenReadLogStream() =>
        new(LogFilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    public long Count()
    {
        using var stream = OpenReadLogStream();
        return stream.Length / PalvaneLogEntry.Size;
    }

    public List<PalvaneLogEntry> Read(long logEntryStartIndex, int count)
    {
        using var stream = OpenReadLogStream();
        return ReadRecords(stream, logEntryStartIndex, count);
    }

    /// <summary>One read of at most <paramref name="count"/> records from the index; a trailing partial record is ignored.</summary>
    public static List<PalvaneLogEntry> ReadRecords(Stream stream, long logEntryStartIndex, int count)
    {
        if (count <= 0 || logEntryStartIndex < 0)
            return [];
        stream.Seek(logEntryStartIndex * PalvaneLogEntry.Size, SeekOrigin.Begin);
        var buffer = new byte[(long)PalvaneLogEntry.Size * count];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return PalvaneLogEntry.Decode(buffer.AsSpan(0, read));
    }

    public void Flush() => writeLogStream?.Flush(flushToDisk: true);

    protected override void OnApplicationPause(bool paused)
    {
        if (writeLogStream is not null)
            Flush();
    }

    protected override void OnApplicationQuit() => FinalizeLog();

    protected override void OnDestroy()
    {
        FinalizeLog();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Flushes and closes the log; a log that cannot be flushed is deleted, so the next start begins a sound one.</summary>
    void FinalizeLog()
    {
        if (writeLogStream is not { } stream)
            return;
        var delete = false;
        try
        {
            stream.Flush(flushToDisk: true);
        }
        catch (IOException e)
        {
            Log.Error("Log flush failed with exception " + e.Message + ". Log file will be deleted.", this);
            delete = true;
        }
        finally
        {
            try
            {
                stream.Dispose();
            }
            catch (IOException)
            {
                // The flush above already failed; the file is deleted below.
                delete = true;
            }
            writeLogStream = null;
        }
        if (delete)
        {
            File.Delete(LogFilePath);
            Log.Error("Log file $" + Path.GetFullPath(LogFilePath) + " deleted.", this);
        }
    }
}
