/*
 * Checks which framings the compressed reader accepts and how reading is bounded when input claims
 * more than it holds. A record may arrive as a plain map, as an array of LZ4 blocks or as one LZ4
 * extension, and the reader has to tell them apart by the leading type. The hostile rows are short
 * hand-written headers with large claims, read while allocations are measured. The remaining tests
 * step just past the limits in StoredFormLimits.
 */
using MessagePack;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class StoredFormFramingTests
{
    /// <summary>
    /// 4 MiB, far below the 40 MiB and 2 GiB claimed by the hostile rows, so a buffer sized from
    /// such a claim breaks the budget.
    /// </summary>
    const int AllocationBudget = 4 << 20;

    static byte[] Plain(VornixSaveData data) => SaveFormats.Serialize(data, compressed: false);

    /// <summary>
    /// SaveFormats writes compressed data as a block array, so the single-block framing is made
    /// with the library directly.
    /// </summary>
    static byte[] AsSingleBlock(VornixSaveData data) =>
        MessagePackSerializer.Serialize(data, SaveFormats.DefaultNoCompOptions.WithCompression(MessagePackCompression.Lz4Block));

    public static TheoryData<string> Framings => ["plain map", "block array", "single block"];

    [Theory]
    [MemberData(nameof(Framings))]
    public void Compressed_readers_take_every_framing(string framing)
    {
        var data = SaveFixtures.Full();
        var bytes = framing switch
        {
            "plain map" => Plain(data),
            "block array" => SaveFormats.Serialize(data, compressed: true),
            _ => AsSingleBlock(data),
        };
        var expectedLead = framing switch
        {
            "plain map" => MessagePackType.Map,
            "block array" => MessagePackType.Array,
            _ => MessagePackType.Extension,
        };

        // This confirms that the input really has the framing named by the row; otherwise the read
        // below would prove nothing about it.
        Assert.Equal(expectedLead, new MessagePackReader(bytes).NextMessagePackType);
        Assert.Equal(Plain(data), Plain(SaveFormats.Deserialize<VornixSaveData>(bytes, compressed: true)));
    }

    [Fact]
    public void The_block_array_names_its_lengths_in_an_extension_98_and_may_hold_many_blocks()
    {
        // Each id takes nine bytes, one for the header and eight for the digits, so the set alone
        // is about 900,000 bytes and does not fit one block.
        var data = new VornixSaveData { visitNodeUidSet = [.. Enumerable.Range(0, 100_000).Select(i => $"{i:x8}")] };

        var bytes = SaveFormats.Serialize(data, compressed: true);
        var reader = new MessagePackReader(bytes);

        // The first element holds the lengths and the rest are blocks, so more than 2 means at
        // least two blocks.
        Assert.True(reader.ReadArrayHeader() > 2);
        Assert.Equal(98, reader.ReadExtensionFormatHeader().TypeCode);
        Assert.Equal(100_000, SaveFormats.Deserialize<VornixSaveData>(bytes, compressed: true).visitNodeUidSet!.Count);
    }

    [Fact]
    public void The_uncompressed_reader_does_not_unpack()
    {
        var bytes = SaveFormats.Serialize(SaveFixtures.Full(), compressed: true);

        // The block array leads with an array where the record's map is expected.
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<VornixSaveData>(bytes, compressed: false));
    }

    /// <summary>
    /// The flag picks the reader. Lengths are big-endian: 0xd2 0x02 0x80 0x00 0x00 is the integer
    /// 41,943,040, or 40 MiB, and two of them make the 80 MiB that exceeds the total. In the last
    /// row the extension announces five bytes and only three follow.
    /// </summary>
    public static TheoryData<string, byte[], bool> Hostile => new()
    {
        // A map header claiming 2^31 entries, with nothing behind it.
        { "huge map", [0xdf, 0x80, 0x00, 0x00, 0x00], false },
        { "huge map, compressed reader", [0xdf, 0x80, 0x00, 0x00, 0x00], true },
        { "huge set", Pack.Map(("visitNodeUidSet", Pack.Raw([0xdd, 0x7f, 0xff, 0xff, 0xff]))), false },
        { "huge text", Pack.Map(("ServiceId", Pack.Raw([0xdb, 0x7f, 0xff, 0xff, 0xff, 0x41]))), false },
        { "huge binary", Pack.Map(("unknown", Pack.Raw([0xc6, 0x7f, 0xff, 0xff, 0xff, 0x00]))), false },
        // Extension 99 claiming 2 GiB unpacked from two bytes.
        { "single block of 2 GiB", [0xc7, 6, 99, 0xd2, 0x7f, 0xff, 0xff, 0xff, 0x10, 0x80], true },
        { "single block of negative length", [0xc7, 6, 99, 0xd2, 0xff, 0xff, 0xff, 0xff, 0x10, 0x80], true },
        // Extension 98 claiming 2 GiB for its one block.
        { "block array of 2 GiB", [0x92, 0xc7, 5, 98, 0xd2, 0x7f, 0xff, 0xff, 0xff, 0xc4, 2, 0x10, 0x80], true },
        // Two blocks of 40 MiB each: within the per-block cap, over the total.
        { "block array over the total", [0x93, 0xc7, 10, 98, 0xd2, 0x02, 0x80, 0x00, 0x00, 0xd2, 0x02, 0x80, 0x00, 0x00, 0xc4, 2, 0x10, 0x80, 0xc4, 2, 0x10, 0x80], true },
        // One block of 40 MiB that two compressed bytes could never hold.
        { "block array beyond what LZ4 can expand", [0x92, 0xc7, 5, 98, 0xd2, 0x02, 0x80, 0x00, 0x00, 0xc4, 2, 0x10, 0x80], true },
        { "block array claiming 2^31 blocks", [0xdd, 0x7f, 0xff, 0xff, 0xff, 0xd4, 98, 0x00], true },
        { "block array cut short", [0x92, 0xc7, 5, 98, 0xd2, 0x00, 0x00], true },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Hostile_headers_fail_cleanly_without_allocating_what_they_claim(string kind, byte[] bytes, bool compressed)
    {
        _ = kind;
        // A good read with the same flag comes first, so one-time costs such as JIT work and
        // formatter setup are not charged to the measured read.
        _ = SaveFormats.Deserialize<VornixSaveData>(Plain(new VornixSaveData()), compressed);

        // The counter covers only the current thread, so tests running in parallel do not disturb
        // it; the read has to stay synchronous for the figure to be complete.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<VornixSaveData>(bytes, compressed));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < AllocationBudget, $"allocated {allocated} bytes");
    }

    [Fact]
    public void Input_larger_than_any_stored_form_is_refused_before_reading()
    {
        // One byte past the limit is the smallest size that must be refused.
        var bytes = new byte[StoredFormLimits.MaxUncompressedBytes + 1];

        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<VornixSaveData>(bytes, compressed: true));
    }

    [Fact]
    public void A_collection_may_not_claim_more_elements_than_the_cap_even_when_the_bytes_are_there()
    {
        // Every claimed element is really written as a one-byte nil, so the failure cannot come
        // from running out of input, only from the count.
        var count = StoredFormLimits.MaxCollectionCount + 1;
        Pack.WriteValue nils = (ref w) =>
        {
            w.WriteArrayHeader(count);
            for (var i = 0; i < count; i++)
                w.WriteNil();
        };
        var bytes = Pack.Map(("visitNodeUidSet", nils));

        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<VornixSaveData>(bytes, compressed: false));
    }

    [Fact]
    public void Nesting_deeper_than_the_bound_fails_while_the_bound_itself_reads()
    {
        // 0x91 opens an array of one element and 0xc0 is nil, so Nested(2) gives 91 91 c0: two
        // arrays around a nil.
        static byte[] Nested(int depth) => [.. Enumerable.Repeat((byte)0x91, depth), 0xc0];

        // Reading as object accepts nested arrays, so depth is the only thing that separates this
        // call from the next.
        Assert.NotNull(SaveFormats.Deserialize<object>(Nested(StoredFormLimits.MaxDepth - 1), compressed: true));
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<object>(Nested(StoredFormLimits.MaxDepth + 1), compressed: true));
    }
}
