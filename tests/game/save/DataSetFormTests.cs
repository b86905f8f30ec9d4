/*
 * Pins the stored form of DataSet, the shop items and string tables kept as MessagePack. A sample
 * with awkward values goes through the compressed form and back, the key names are read from the
 * raw bytes, and a hand-built table with a nil key must be refused.
 */
using MessagePack;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

public class DataSetFormTests
{
    /// <summary>
    /// The doubled backslash stores a backslash and an n as two characters, not a line break, and
    /// the round trip must keep them so.
    /// </summary>
    static Dictionary<string, StrBaseData> Table(string prefix, int count) =>
        Enumerable.Range(0, count).ToDictionary(i => $"{prefix}{i}", i => new StrBaseData { id = $"{prefix}{i}", str = $"{prefix} 문장 {i}\\n다음 줄" });

    /// <summary>
    /// The sample mixes full tables with a null list element, a null string, an empty table and a
    /// null table, which must stay distinct after reading.
    /// </summary>
    static DataSet Sample() => new()
    {
        PaidShopItemData =
        [
            new() { id = 1, buttonText = "₩1,200", desc = "보석 100개", productDefinitionId = "gems_100", rewardGemAmount = 100, name = "작은 주머니" },
            null!,
        ],
        StrKoData = Table("ko", 500),
        StrEnData = Table("en", 500),
        StrEsData = new() { ["empty"] = new StrBaseData { id = "empty", str = null } },
        StrDialogEnData = [],
        StrDialogEsData = null,
    };

    [Fact]
    public void The_data_set_round_trips_compressed()
    {
        var bytes = SaveFormats.Serialize(Sample(), compressed: true);

        var read = SaveFormats.Deserialize<DataSet>(bytes, compressed: true);

        // Compressed output opens with an array header, whereas the plain form of a DataSet is a
        // map.
        Assert.Equal(MessagePackType.Array, new MessagePackReader(bytes).NextMessagePackType);
        Assert.Equal(SaveFormats.Serialize(Sample(), false), SaveFormats.Serialize(read, false));
        Assert.Equal("gems_100", read.PaidShopItemData![0].productDefinitionId);
        Assert.Null(read.PaidShopItemData[1]);
        Assert.Equal("ko 문장 7\\n다음 줄", read.StrKoData!["ko7"].str);
        Assert.Null(read.StrEsData!["empty"].str);
        Assert.Null(read.StrDialogEsData);
    }

    [Fact]
    public void The_data_set_is_stored_under_its_table_names()
    {
        Assert.Equal(
            ["PaidShopItemData", "StrKoData", "StrEnData", "StrEsData", "StrDialogEnData", "StrDialogEsData"],
            Pack.MapKeys(SaveFormats.Serialize(new DataSet(), compressed: false)));
        Assert.Equal(
            ["id", "buttonText", "desc", "productDefinitionId", "rewardGemAmount", "name"],
            Pack.MapKeys(SaveFormats.Serialize(new PaidShopItemData(), compressed: false)));
    }

    [Fact]
    public void A_map_key_of_nil_in_a_string_table_fails()
    {
        // The bytes are uncompressed, which the compressed reader also accepts; what fails is the
        // nil key, as a dictionary cannot hold null.
        var bytes = Pack.Map(("StrKoData", (ref w) => { w.WriteMapHeader(1); w.WriteNil(); w.WriteMapHeader(0); }));

        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.Deserialize<DataSet>(bytes, compressed: true));
    }
}
