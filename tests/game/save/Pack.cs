using System.Buffers;
using MessagePack;

namespace Vornix.Game.Tests.Save;

/// <summary>Writes MessagePack by hand, for stored forms that our own writer would never produce.</summary>
static class Pack
{
    public delegate void WriteValue(ref MessagePackWriter writer);

    public static byte[] Bytes(WriteValue write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    public static byte[] Map(params (string Key, WriteValue Value)[] entries) => Bytes((ref writer) =>
    {
        writer.WriteMapHeader(entries.Length);
        foreach (var (key, value) in entries)
        {
            writer.Write(key);
            value(ref writer);
        }
    });

    /// <summary>A value already in MessagePack form, copied as it stands.</summary>
    public static WriteValue Raw(byte[] bytes) => (ref writer) => writer.WriteRaw(bytes);

    /// <summary>The keys of the map at the top of the bytes, in stored order.</summary>
    public static List<string> MapKeys(byte[] bytes)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        var keys = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            keys.Add(reader.ReadString()!);
            reader.Skip();
        }
        return keys;
    }

    /// <summary>The raw bytes of the value stored under a key of the top map.</summary>
    public static MessagePackReader ValueOf(byte[] bytes, string key)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        for (var i = 0; i < count; i++)
        {
            if (reader.ReadString() == key)
                return reader;
            reader.Skip();
        }
        throw new KeyNotFoundException(key);
    }
}
