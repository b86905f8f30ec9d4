/*
 * Checks the forms built on top of the binary record: Base64 text with its accompanying JSON, the
 * shortened summary JSON and the save file. Expected values come mostly from SaveFormats.Serialize
 * without compression, which ties each form to the plain map. The record's output includes the
 * user id from a static hook, so the class shares a collection with the tests that change that
 * hook.
 */
using System.Text.Json;
using MessagePack;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Save;

[Collection(SignedInUserCollection.Name)]
public class SaveTextFormTests
{
    static VornixSaveData WithVisits(int count)
    {
        var data = SaveFixtures.Full();
        // Each index gives a distinct eight-digit hex id, 249 being 000000f9, so the set holds
        // exactly count entries.
        data.visitNodeUidSet = [.. Enumerable.Range(0, count).Select(i => $"{i:x8}")];
        return data;
    }

    [Fact]
    public void Base64_text_round_trips_and_comes_with_the_json_of_the_plain_form()
    {
        var data = SaveFixtures.Full();

        var text = SaveFormats.SerializeSaveDataToBase64(data, out var json);
        var read = SaveFormats.DeserializeBase64ToSaveData(text);

        Assert.Equal(SaveFormats.Serialize(data, false), SaveFormats.Serialize(read!, false));
        Assert.Equal(MessagePackSerializer.ConvertToJson(SaveFormats.Serialize(data, false)), json);
        // The text carries the compressed form, which starts with an array; the plain map would
        // show Map here. The JSON still describes the plain form.
        Assert.Equal(MessagePackType.Array, new MessagePackReader(Convert.FromBase64String(text)).NextMessagePackType);
    }

    /// <summary>
    /// "AAA" uses valid characters but its length is not a multiple of four. Null input also gives
    /// null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAA")]
    [InlineData(null)]
    public void Text_that_is_not_base64_gives_null(string? text) => Assert.Null(SaveFormats.DeserializeBase64ToSaveData(text));

    /// <summary>
    /// 0x2a is valid Base64 content and a valid MessagePack integer, so only the record reader can
    /// object. Undecodable text gives null, but decodable text with wrong content throws.
    /// </summary>
    [Fact]
    public void Base64_of_bytes_that_are_not_a_record_raises_the_readers_error() =>
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.DeserializeBase64ToSaveData(Convert.ToBase64String([0x2a])));

    [Fact]
    public void The_summary_counts_visits_and_choices_instead_of_listing_them_and_leaves_the_record_alone()
    {
        // The fixture's own counter is 7 while the set holds 250, so the summary's 250 must have
        // been counted from the set.
        var data = WithVisits(250);

        using var summary = JsonDocument.Parse(SaveFormats.SerializeSaveDataToSummaryJson(data, pretty: false));
        var root = summary.RootElement;

        Assert.Equal(250, root.GetProperty("VisitNodeUidSetCount").GetInt32());
        Assert.Equal([SaveFormats.OmittedMarker], root.GetProperty("visitNodeUidSet").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(2, root.GetProperty("NodeChoiceSetCount").GetInt32());
        // All choices collapse into one object that keeps the usual shape, with the marker as its
        // uid and 0 as its choice.
        var choice = Assert.Single(root.GetProperty("nodeChoiceSet").EnumerateArray());
        Assert.Equal(SaveFormats.OmittedMarker, choice.GetProperty("nodeUid").GetString());
        Assert.Equal(0, choice.GetProperty("choice").GetInt32());
        // Shortening must not touch the record passed in: its set, its counter and its choices are
        // as before.
        Assert.Equal(250, data.visitNodeUidSet!.Count);
        Assert.Equal(7, data.VisitNodeUidSetCount);
        Assert.Contains(new NodeGuidChoiceData("choice-node", 2), data.nodeChoiceSet!);
    }

    [Fact]
    public void The_summary_keeps_the_stored_key_order_and_the_library_forms_of_values()
    {
        var json = SaveFormats.SerializeSaveDataToSummaryJson(new VornixSaveData { masterVolume = 0.5f }, pretty: false);

        Assert.StartsWith("{\"Gem\":0,\"PaidGem\":0,\"FreeGem\":0,\"VisitNodeUidSetCount\":0,", json);
        Assert.Contains("\"FirebaseUserId\":\"<>\"", json);
        Assert.Contains("\"masterVolume\":0.5,", json);
        Assert.Contains("\"lastAdStartTime\":\"0001-01-01T00:00:00.0000000Z\"", json);
        Assert.Contains("\"choiceTagValueDict\":null", json);
    }

    [Fact]
    public void The_pretty_summary_is_the_same_json_indented_with_its_text_readable()
    {
        var data = SaveFixtures.Full();

        var flat = SaveFormats.SerializeSaveDataToSummaryJson(data, pretty: false);
        var pretty = SaveFormats.SerializeSaveDataToSummaryJson(data, pretty: true);

        Assert.Contains("\n  \"Gem\": 42,", pretty);
        Assert.Contains("첫 출근", pretty);
        // Parsing and writing both again removes differences in whitespace and escaping, leaving
        // content and key order to compare.
        Assert.Equal(JsonSerializer.Serialize(JsonDocument.Parse(flat)), JsonSerializer.Serialize(JsonDocument.Parse(pretty)));
    }

    [Fact]
    public void The_save_file_form_is_the_plain_map_and_must_hold_a_record()
    {
        var data = SaveFixtures.Full();

        var bytes = SaveFormats.SerializeSaveFile(data);

        Assert.Equal(SaveFormats.Serialize(data, false), bytes);
        Assert.Equal(bytes, SaveFormats.SerializeSaveFile(SaveFormats.DeserializeSaveFile(bytes)));
        // 0xc0 is nil, a complete MessagePack value that holds no record; the empty array below
        // holds no value at all.
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.DeserializeSaveFile(new byte[] { 0xc0 }));
        Assert.Throws<MessagePackSerializationException>(() => SaveFormats.DeserializeSaveFile(Array.Empty<byte>()));
    }
}
