using System.Buffers.Binary;
using System.Globalization;

namespace Vornix.Game.DevTools;

/// <summary>
/// One event of the play log: when it happened, what kind of event it was and two numbers whose meaning the kind
/// gives. It is stored as 24 little-endian bytes, so the log is a plain array of records.
/// </summary>
public readonly record struct PalvaneLogEntry(long ticks, int type, int arg1, long arg2)
{
    /// <summary>Bytes of one stored record: ticks, type, first and second number.</summary>
    public const int Size = 24;

    const int TypeOffset = 8;
    const int Arg1Offset = 12;
    const int Arg2Offset = 16;
    const string TimeFormat = "MM/dd HH:mm";
    const string GemSubtractPrefix = "GemSubtract";
    const string GemAddPrefix = "GemAdd";

    /// <summary>The kinds of event, by thousands: start-up, story, store, link board, gems, menus, platform, saves.</summary>
    public enum Type
    {
        AppStart = 1000,
        AppPause = 1001,
        AppResume = 1002,
        AppQuit = 1003,
        DialogTreeStart = 2000,
        DialogTreeFinish = 2001,
        ChoiceSelected = 2002,
        ChapterStart = 2003,
        StoreStart = 3000,
        StoreSuccess = 3001,
        StoreFailure = 3002,
        StoreOrderServed = 3003,
        LinkStart = 4000,
        LinkSuccess = 4001,
        LinkFailure = 4002,
        GemAddReward = 5000,
        GemAddAd = 5001,
        GemAddPurchase = 5002,
        GemSubtractChoice = 5100,
        GemSubtractHint = 5101,
        MenuOpen = 6000,
        LanguageChange = 6001,
        SignIn = 7000,
        SignInFailed = 7001,
        RemoteSaveWrite = 7002,
        SaveWrite = 8000,
        SaveLoad = 8001,
        SaveLoadFailed = 8002,
        SaveMigrated = 8114,
    }

    /// <summary>The moment of the event, UTC.</summary>
    public DateTime UtcTime => new(ticks, DateTimeKind.Utc);

    public void WriteTo(Span<byte> destination)
    {
        BinaryPrimitives.WriteInt64LittleEndian(destination, ticks);
        BinaryPrimitives.WriteInt32LittleEndian(destination[TypeOffset..], type);
        BinaryPrimitives.WriteInt32LittleEndian(destination[Arg1Offset..], arg1);
        BinaryPrimitives.WriteInt64LittleEndian(destination[Arg2Offset..], arg2);
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[Size];
        WriteTo(bytes);
        return bytes;
    }

    public static PalvaneLogEntry ReadFrom(ReadOnlySpan<byte> source) => new(
        BinaryPrimitives.ReadInt64LittleEndian(source),
        BinaryPrimitives.ReadInt32LittleEndian(source[TypeOffset..]),
        BinaryPrimitives.ReadInt32LittleEndian(source[Arg1Offset..]),
        BinaryPrimitives.ReadInt64LittleEndian(source[Arg2Offset..]));

    /// <summary>The whole records of a buffer, in order; a partial record at its end is left out.</summary>
    public static List<PalvaneLogEntry> Decode(ReadOnlySpan<byte> bytes)
    {
        var entries = new List<PalvaneLogEntry>(bytes.Length / Size);
        for (var offset = 0; offset + Size <= bytes.Length; offset += Size)
            entries.Add(ReadFrom(bytes[offset..]));
        return entries;
    }

    public string TypeStr => Enum.IsDefined((Type)type) ? ((Type)type).ToString() : type.ToString(CultureInfo.InvariantCulture);

    string LocalTime => UtcTime.ToLocalTime().ToString(TimeFormat, CultureInfo.InvariantCulture);

    public string ToStringAligned(string typeStr) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1,-20} {2,6:n0} {3:n0}", LocalTime, typeStr, arg1, arg2);

    public override string ToString() => ToStringAligned(TypeStr);

    public static string ToColoredTypeString(string typeStr) =>
        typeStr.StartsWith(GemSubtractPrefix, StringComparison.Ordinal) ? "<color=red>" + typeStr + "</color>"
        : typeStr.StartsWith(GemAddPrefix, StringComparison.Ordinal) ? "<color=green>" + typeStr + "</color>"
        : typeStr;

    public string ToColoredString() => ToStringAligned(ToColoredTypeString(TypeStr));

    public string ToStringTabbed(string typeStr) =>
        string.Format(CultureInfo.InvariantCulture, "{0}\t{1}\t{2}\t{3}", LocalTime, typeStr, arg1, arg2);

    public string ToTabbedString() => ToStringTabbed(TypeStr);
}
