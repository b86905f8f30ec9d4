/*
 * Checks how a save record is laid out as an uncompressed MessagePack map and how such maps are
 * read back. Some tests serialize a record through Plain and inspect the raw bytes with Pack;
 * others build a map by hand with Pack and feed it to Read. Both helpers fix compressed to false,
 * so the bytes under test are the bare map, and only the round trip also goes through the
 * compressed form. Each test builds its own input, so the order in which they run does not matter.
 */
using System.Buffers;
using MessagePack;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Save;

public class SaveRecordFormTests
{
    /// <summary>
    /// The array is compared as a sequence, so order counts as well as content. Keys are case
    /// sensitive: "PaidGem" is a computed total, while "paidGem" is the masked field it comes from.
    /// </summary>
    static readonly string[] SaveKeys =
    [
        "Gem", "PaidGem", "FreeGem", "VisitNodeUidSetCount", "NodeChoiceSetCount", "FirebaseUserId", "ServiceId",
        "version", "masterVolumeIsOn", "masterVolume", "notificationIsOn", "languageCode", "lastStacktrace",
        "lastStoreStartStacktrace", "dialog", "menu", "nodeChoiceSet", "visitNodeUidSet", "visitGemAddUidStack",
        "dailyEarned", "isInventoryEmpty", "linkCount", "paidGem", "freeGem", "cheatMode", "userPseudoId",
        "lastConsumedServiceIndex", "gemLackGuided", "choiceTagValueDict", "choiceTagValueDictCh2",
        "choiceTagValueDictCh3", "lastAdStartTime", "gemIndicatorRevealed", "achievementButtonRevealed",
        "menuButtonRevealed", "ch1Cleared", "ch2Cleared", "ch3Cleared", "lastStoreFailureConfirmed",
        "preregistrationReward", "disableAutoRecovery", "lastDailyRewardStartTime", "dailyRewardCount",
    ];

    static byte[] Plain(VornixSaveData data) => SaveFormats.Serialize(data, compressed: false);

    static T Read<T>(byte[] bytes) => SaveFormats.Deserialize<T>(bytes, compressed: false);

    [Fact]
    public void The_record_writes_its_43_keys_in_the_stored_order()
    {
        var bytes = Plain(SaveFixtures.Full());

        // A one-byte map header holds at most 15 entries, which is why the lead byte checked next
        // is the larger form.
        Assert.Equal(SaveKeys, Pack.MapKeys(bytes));
        Assert.Equal(0xde, bytes[0]); // 43 entries need the 16-bit map header
    }

    [Fact]
    public void A_full_record_round_trips_in_both_forms()
    {
        var bytes = Plain(SaveFixtures.Full());

        var fromPlain = Read<VornixSaveData>(bytes);
        var fromCompressed = SaveFormats.Deserialize<VornixSaveData>(SaveFormats.Serialize(SaveFixtures.Full(), compressed: true), compressed: true);

        // Serializing the result again compares the whole stored record in one step: a field lost
        // while reading would be written with another value and change the bytes.
        Assert.Equal(bytes, Plain(fromPlain));
        Assert.Equal(bytes, Plain(fromCompressed));
        Assert.Equal(123456789, fromPlain.userPseudoId.ToInt());
        // DateTime equality ignores Kind, so the kind needs its own check beside the ticks.
        Assert.Equal(DateTimeKind.Utc, fromPlain.lastAdStartTime.Kind);
        Assert.Equal(SaveFixtures.Full().lastAdStartTime.Ticks, fromPlain.lastAdStartTime.Ticks);
        // The entry is built here, so it can only be found by value equality, not by reference.
        Assert.Contains(new ProfileEntrySnapshot("face-key", "탐시", true, false), fromPlain.menu!.profileEntrySnapshotSet!);
        // A null list entry keeps its place through the round trip instead of being dropped, which
        // would shift the later entries.
        Assert.Null(fromPlain.dialog!.normalDialogGroupLeft!.centerImage!.centerImageEntryList![1]);
    }

    [Fact]
    public void Values_are_stored_in_their_fixed_encodings()
    {
        var data = SaveFixtures.Full();
        var bytes = Plain(data);

        // ValueOf hands back a reader standing on the value of the given key, so each check below
        // reads straight from there.
        var gem = Pack.ValueOf(bytes, "Gem");
        Assert.Equal(42, gem.ReadInt32());

        var service = Pack.ValueOf(bytes, "ServiceId");
        Assert.Equal("123-456-789", service.ReadString());

        // The masked word travels, never the value it stands for.
        var paid = Pack.ValueOf(bytes, "paidGem");
        // A masked integer is stored as an array with one element, the word itself, and not as a
        // bare number.
        Assert.Equal(1, paid.ReadArrayHeader());
        Assert.Equal(new ScInt(40).MaskedWord, paid.ReadInt32());

        var volume = Pack.ValueOf(bytes, "masterVolume");
        // Looking at the type code rather than the value makes a 64-bit float or an integer fail
        // here.
        Assert.Equal(MessagePackCode.Float32, volume.NextCode);

        var language = Pack.ValueOf(bytes, "languageCode");
        Assert.Equal(2, language.ReadInt32());

        // The least time needs the 12-byte timestamp form: ext 8, length 12, type -1.
        var fresh = Plain(new VornixSaveData());
        var time = Pack.ValueOf(fresh, "lastAdStartTime");
        // Slicing by Position does not advance the reader, so ReadDateTime below still starts at
        // the timestamp's header.
        Assert.Equal(new byte[] { 0xc7, 12, 0xff }, time.Sequence.Slice(time.Position, 3).ToArray());
        Assert.Equal(DateTime.MinValue, time.ReadDateTime());
    }

    [Fact]
    public void A_local_time_is_stored_as_the_same_moment_in_utc()
    {
        // The expected value is converted with the machine's own zone, so the test holds anywhere:
        // at UTC+9, 12:00 local must come back as 03:00 UTC.
        var local = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

        var read = Read<VornixSaveData>(Plain(new VornixSaveData { lastDailyRewardStartTime = local }));

        Assert.Equal(local.ToUniversalTime(), read.lastDailyRewardStartTime);
    }

    [Fact]
    public void Keys_missing_from_the_map_leave_zero_false_or_null_and_not_the_constructor_values()
    {
        var empty = Read<VornixSaveData>(Pack.Map());

        // A fresh record has version 1 and volume 1, so the zeros here show that the reader does
        // not fall back on the constructor's values.
        Assert.Equal(0, empty.version);
        Assert.False(empty.masterVolumeIsOn);
        Assert.Equal(0, empty.masterVolume);
        Assert.Null(empty.lastStacktrace);
        Assert.Null(empty.lastStoreStartStacktrace);
        Assert.Null(empty.dialog);
        Assert.Null(empty.menu);
        Assert.Null(empty.visitNodeUidSet);
        Assert.Equal(0, empty.paidGem.MaskedWord);
        // A masked word of zero does not unmask to the number zero. A record lacking this key
        // therefore differs from a fresh one, where paidGem.ToInt() is 0.
        Assert.NotEqual(0, empty.paidGem.ToInt());
        Assert.Equal(DateTime.MinValue, empty.lastAdStartTime);

        var fade = Read<CanvasGroupAlphaSnapshot>(Pack.Map(("targetAlpha", (ref w) => w.Write(0.5f))));
        Assert.Equal(0.5f, fade.targetAlpha);
        Assert.Equal(0, fade.alphaSpeed);

        Assert.Equal(0, Read<CanvasGroupAlphaSnapshot>(Pack.Map()).targetAlpha);
        Assert.Null(Read<DialogTreeStacktrace>(Pack.Map()).rootDialogTreeGuid);
        Assert.Equal(SpeakerPortraitMode.HideAll, Read<SpeakerPortraitGroupSnapshot>(Pack.Map()).mode);
    }

    /// <summary>
    /// Each row is a MessagePack kind the reader must step over whole. The nested map reuses the
    /// known key "alphaSpeed" one level down, so a reader that skipped only the outer header would
    /// take that inner text for its own field.
    /// </summary>
    public static TheoryData<string, byte[]> ExtraValues => new()
    {
        { "nil", Pack.Bytes((ref w) => w.WriteNil()) },
        { "integer", Pack.Bytes((ref w) => w.Write(long.MinValue)) },
        { "text", Pack.Bytes((ref w) => w.Write("알 수 없음")) },
        { "float", Pack.Bytes((ref w) => w.Write(1.5)) },
        { "binary", Pack.Bytes((ref w) => w.Write(new byte[300])) },
        { "extension", Pack.Bytes((ref w) => { w.WriteExtensionFormatHeader(new ExtensionHeader(42, 3)); w.WriteRaw(new byte[3]); }) },
        { "timestamp", Pack.Bytes((ref w) => w.Write(DateTime.UnixEpoch)) },
        { "nested map", Pack.Map(("alphaSpeed", (ref w) => w.Write("not ours")), ("deep", (ref w) => { w.WriteArrayHeader(2); w.WriteMapHeader(0); w.WriteArrayHeader(0); })) },
    };

    [Theory]
    [MemberData(nameof(ExtraValues))]
    public void An_unknown_key_of_any_type_is_skipped(string kind, byte[] extra)
    {
        // The text only labels the case in the test output.
        _ = kind;
        // The unknown key sits between two known ones: alphaSpeed reads as 2 only if the skip
        // stopped exactly at the end of the extra value.
        var withExtra = Pack.Map(
            ("targetAlpha", (ref w) => w.Write(0.5f)),
            ("somethingNew", Pack.Raw(extra)),
            ("alphaSpeed", (ref w) => w.Write(2f)));

        var read = Read<CanvasGroupAlphaSnapshot>(withExtra);

        Assert.Equal(0.5f, read.targetAlpha);
        Assert.Equal(2, read.alphaSpeed);
    }

    [Fact]
    public void Computed_gems_are_dropped_and_counters_come_from_the_masked_fields()
    {
        // The stored totals contradict the masked fields on purpose. Gem must be 5 + 6 = 11 and
        // not 999, whereas VisitNodeUidSetCount keeps its stored 250 although the map holds no
        // visit set.
        var bytes = Pack.Map(
            ("Gem", (ref w) => w.Write(999)),
            ("PaidGem", (ref w) => w.Write(998)),
            ("paidGem", Pack.Raw(Pack.Bytes((ref w) => { w.WriteArrayHeader(1); w.Write(new ScInt(5).MaskedWord); }))),
            ("freeGem", Pack.Raw(Pack.Bytes((ref w) => { w.WriteArrayHeader(1); w.Write(new ScInt(6).MaskedWord); }))),
            ("FirebaseUserId", (ref w) => w.Write("someone")),
            ("VisitNodeUidSetCount", (ref w) => w.Write(250)));

        var read = Read<VornixSaveData>(bytes);

        Assert.Equal(11, read.Gem);
        Assert.Equal(5, read.PaidGem);
        Assert.Equal(250, read.VisitNodeUidSetCount);
    }

    [Fact]
    public void A_repeated_key_keeps_its_last_value_and_sets_merge_duplicates()
    {
        Pack.WriteValue uids = (ref w) =>
        {
            w.WriteArrayHeader(3);
            w.Write("b");
            w.Write("a");
            w.Write("b");
        };
        // The two version entries stand on either side of another key, so the later 6 has to
        // replace the 3 already read.
        var bytes = Pack.Map(("version", (ref w) => w.Write(3)), ("visitNodeUidSet", uids), ("version", (ref w) => w.Write(6)));

        var read = Read<VornixSaveData>(bytes);

        Assert.Equal(6, read.version);
        // A set promises no enumeration order, so the ids are sorted before the comparison.
        Assert.Equal(["a", "b"], read.visitNodeUidSet!.Order());
    }

    /// <summary>
    /// The header's count decides how many elements to consume. In the last row the reader takes
    /// 77, then must skip a whole map and a nil to end at the right place.
    /// </summary>
    public static TheoryData<string, byte[]> MaskedForms => new()
    {
        { "one word", Pack.Bytes((ref w) => { w.WriteArrayHeader(1); w.Write(77); }) },
        { "two words", Pack.Bytes((ref w) => { w.WriteArrayHeader(2); w.Write(77); w.Write(5); }) },
        { "word and a nested extra", Pack.Bytes((ref w) => { w.WriteArrayHeader(3); w.Write(77); w.WriteMapHeader(1); w.Write("x"); w.Write(1); w.WriteNil(); }) },
    };

    [Theory]
    [MemberData(nameof(MaskedForms))]
    public void A_masked_integer_reads_the_first_element_of_its_array(string kind, byte[] masked)
    {
        _ = kind;
        var read = Read<VornixSaveData>(Pack.Map(("linkCount", Pack.Raw(masked))));

        // 77 is the stored word, not the number it unmasks to, so the check goes through
        // MaskedWord.
        Assert.Equal(77, read.linkCount.MaskedWord);
    }

    [Fact]
    public void An_empty_masked_array_is_the_word_zero()
    {
        // An array without elements is accepted and gives the same word as a missing key, while
        // nil or a bare integer in this place fails the read.
        var read = Read<VornixSaveData>(Pack.Map(("linkCount", (ref w) => w.WriteArrayHeader(0))));

        Assert.Equal(0, read.linkCount.MaskedWord);
    }

    [Fact]
    public void Enumerations_read_back_any_number()
    {
        // The number is cast without a check against the named members, so 99 survives reading
        // unchanged.
        var bytes = Pack.Map(("mode", (ref w) => w.Write(99)));

        Assert.Equal((SpeakerPortraitMode)99, Read<SpeakerPortraitGroupSnapshot>(bytes).mode);
    }

    [Fact]
    public void Nil_inside_a_list_gives_a_null_entry_but_nil_in_place_of_a_value_record_fails()
    {
        // The list holds a nil and an empty map: the first becomes null, the second an object with
        // nothing set.
        var images = Pack.Map(("centerImageEntryList", (ref w) => { w.WriteArrayHeader(2); w.WriteNil(); w.WriteMapHeader(0); }));
        var read = Read<CenterImageSnapshot>(images);
        Assert.Null(read.centerImageEntryList![0]);
        Assert.NotNull(read.centerImageEntryList[1]);

        // A profile entry cannot be null, so nil has no value to turn into and the read fails.
        var profiles = Pack.Map(("profileEntrySnapshotSet", (ref w) => { w.WriteArrayHeader(1); w.WriteNil(); }));
        Assert.Throws<MessagePackSerializationException>(() => Read<MenuSnapshot>(profiles));
    }

    /// <summary>
    /// Each row is well-formed MessagePack of the wrong type, except the last, which has no bytes.
    /// Computed values such as Gem are dropped after reading, yet their type is still checked, so
    /// text there fails too.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "text for an integer", Pack.Map(("version", (ref w) => w.Write("six"))) },
        { "integer for a bool", Pack.Map(("cheatMode", (ref w) => w.Write(1))) },
        { "integer for a record", Pack.Map(("dialog", (ref w) => w.Write(5))) },
        { "text for a computed integer", Pack.Map(("Gem", (ref w) => w.Write("many"))) },
        { "nil masked integer", Pack.Map(("paidGem", (ref w) => w.WriteNil())) },
        { "plain masked integer", Pack.Map(("paidGem", (ref w) => w.Write(5))) },
        { "nil choice", Pack.Map(("nodeChoiceSet", (ref w) => { w.WriteArrayHeader(1); w.WriteNil(); })) },
        { "integer key", Pack.Bytes((ref w) => { w.WriteMapHeader(1); w.Write(1); w.Write(1); }) },
        { "array for the record", Pack.Bytes((ref w) => w.WriteArrayHeader(0)) },
        { "empty input", [] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_maps_fail_the_whole_read(string kind, byte[] bytes)
    {
        _ = kind;
        // Assert.Throws accepts only this exact exception type, so lower-level reader errors have
        // to arrive wrapped in it. One bad value gives no partial record.
        Assert.Throws<MessagePackSerializationException>(() => Read<VornixSaveData>(bytes));
    }

    [Fact]
    public void Truncated_input_fails_at_every_cut()
    {
        var bytes = Plain(SaveFixtures.Full());

        // A cut at 1 falls inside the three-byte map header, a cut at 3 leaves the header without
        // entries, and the last one drops a single byte from the end.
        foreach (var length in new[] { 1, 3, bytes.Length / 3, bytes.Length / 2, bytes.Length - 1 })
            Assert.Throws<MessagePackSerializationException>(() => Read<VornixSaveData>(bytes[..length]));
    }
}
