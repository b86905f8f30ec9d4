using MessagePack;

namespace Vornix.Game.Save;

/// <summary>
/// Looks at the LZ4 framing of compressed bytes before they are unpacked, and refuses lengths that are out of bounds
/// or that the compressed bytes could never produce. The unpacker sizes its buffers by these claims.
/// </summary>
static class CompressedFramingCheck
{
    const sbyte BlockArrayType = 98;
    const sbyte SingleBlockType = 99;

    public static void ThrowIfImplausible(ReadOnlyMemory<byte> bytes)
    {
        var reader = new MessagePackReader(bytes);
        if (reader.End)
            return;
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Array:
                CheckBlockArray(ref reader);
                break;
            case MessagePackType.Extension:
                CheckSingleBlock(ref reader);
                break;
        }
    }

    // An array whose first element is an extension 98: the block lengths, then one binary block each.
    static void CheckBlockArray(ref MessagePackReader reader)
    {
        var elements = reader.ReadArrayHeader();
        if (elements == 0 || reader.NextMessagePackType != MessagePackType.Extension)
            return;
        if (reader.ReadExtensionFormatHeader().TypeCode != BlockArrayType)
            return;

        var blocks = elements - 1;
        var lengths = new long[CollectionCount.Checked(blocks)];
        long total = 0;
        for (var i = 0; i < blocks; i++)
        {
            lengths[i] = reader.ReadInt32();
            total += lengths[i];
            CheckTotal(lengths[i], total);
        }
        for (var i = 0; i < blocks; i++)
            CheckExpansion(lengths[i], reader.ReadBytes()?.Length ?? 0);
    }

    // An extension 99: the unpacked length as an integer, then one block.
    static void CheckSingleBlock(ref MessagePackReader reader)
    {
        var extension = reader.ReadExtensionFormat();
        if (extension.Header.TypeCode != SingleBlockType)
            return;
        var payload = new MessagePackReader(extension.Data);
        long length = payload.ReadInt32();
        CheckTotal(length, length);
        CheckExpansion(length, payload.Sequence.Slice(payload.Position).Length);
    }

    static void CheckTotal(long length, long total)
    {
        if (length < 0 || total > StoredFormLimits.MaxUncompressedBytes)
            throw new MessagePackSerializationException(
                $"Compressed data claims {total} unpacked bytes; at most {StoredFormLimits.MaxUncompressedBytes} are accepted.");
    }

    static void CheckExpansion(long length, long compressedLength)
    {
        if (length > compressedLength * StoredFormLimits.MaxLz4Expansion + StoredFormLimits.Lz4ExpansionSlack)
            throw new MessagePackSerializationException(
                $"A compressed block of {compressedLength} bytes claims {length} unpacked bytes, more than it can hold.");
    }
}
