/*
 * Checks how Data loads its data set and texture sizes, looks up strings by language, picks the
 * first language and turns saves into bytes. CoreRig clears the static instances and loaders both
 * when it is built and when it is disposed, so a test creates the rig first and sets statics
 * afterwards. LoadWithMenu then installs a fake menu, loads a scene with the shared data set and
 * steps one frame to let the load finish. A failed load shows up twice, in the static LoadFailed
 * event and as logged errors, and the test must list those errors as expected or the rig fails it
 * on dispose.
 */
using MessagePack;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class DataTests
{
    /// <summary>
    /// Knows no size at all: the waiting test needs a table that is not null, and the entries in it
    /// play no part.
    /// </summary>
    sealed class SizeTable : ITextureSizeTable
    {
        public bool TryGetSize(string assetGuid, out int width, out int height)
        {
            width = height = 0;
            return false;
        }
    }

    /// <summary>
    /// The gaps are deliberate inputs: "blank" has an entry with null text, "ui" is absent from the
    /// Korean table, and "empty" exists in the English dialogue alone. Changing an entry shifts the
    /// expected values of the lookup tests below.
    /// </summary>
    static readonly DataSet set = new()
    {
        StrKoData = CoreRig.Table(("name", "타미"), ("blank", null)),
        StrEnData = CoreRig.Table(("name", "Tamsi"), ("ui", "Interface")),
        StrEsData = CoreRig.Table(("name", "Tamsi (es)")),
        StrDialogEnData = CoreRig.Table(("line1", "Hello"), ("empty", "")),
        StrDialogEsData = CoreRig.Table(("line1", "Hola")),
    };

    /// <summary>
    /// Needs a live rig, since building one would clear both statics set here. Language 0 reads the
    /// Korean tables, 1 the English and 2 the Spanish.
    /// </summary>
    static Data LoadWithMenu(CoreRig rig, int language)
    {
        MenuState.Instance = new FakeMenu { CurrentLanguageCode = language };
        var data = CoreRig.DataWith(set);
        rig.Load("Dialog", new SceneObject("Data") { Components = { data } });
        Data.Instance = data;
        // The load is asynchronous, so lookups are valid only once a frame has let it complete.
        rig.Step();
        return data;
    }

    [Fact]
    public void The_data_set_arrives_but_the_story_waits_until_the_texture_sizes_are_cached_too()
    {
        using var rig = new CoreRig();
        // No Data instance exists yet, and that already counts as missing data.
        Assert.True(Data.ShouldWaitForMissingData);

        var data = LoadWithMenu(rig, 0);

        Assert.True(data.DataSetIsReady);
        Assert.Equal("타미", data.DataSet!.StrKoData!["name"].str);
        Assert.True(Data.ShouldWaitForMissingData);

        Data.TextureSizeTableLoader = _ => Task.FromResult<ITextureSizeTable?>(new SizeTable());
        // Start puts the game's context in place, so an await inside the load resumes in the next
        // Step. The 0 is there because Start takes a function with a result.
        rig.Start(() => { Data.LoadTexNatDimInfoAsync(); return 0; });
        rig.Step();

        Assert.False(Data.ShouldWaitForMissingData);
    }

    /// <summary>
    /// Three ways to get no data set: bytes that cannot be read, bytes that read as null, and no
    /// bytes at all.
    /// </summary>
    public static TheoryData<string, byte[]?> UnusableDataSets => new()
    {
        { "damaged", [0xC1, 0x00, 0x13] },
        { "nil", [0xC0] },
        { "absent", null },
    };

    [Theory]
    [MemberData(nameof(UnusableDataSets))]
    public void An_unusable_data_set_names_the_file_and_raises_the_failure_instead_of_leaving_the_game_waiting(string what, byte[]? bytes)
    {
        using var rig = new CoreRig();
        rig.ExpectedErrors.AddRange(["Vornix-MsgPack", "Exception"]);
        var folder = Path.Combine(Path.GetTempPath(), "vornix-data-" + Guid.NewGuid().ToString("N"));
        // The bytes come from the delegate below, so nothing has to exist on disk. The entry
        // serves to resolve the key to a path under the folder, which the failure text must
        // contain.
        Assets.Initialize(new AssetCatalog([new AssetEntry
        {
            Guid = new string('d', 32), Address = Data.DataSetKey, Kind = AssetKind.Text, Path = "data/Vornix-MsgPack.bytes",
        }]), folder);
        var failures = new List<string>();
        // The rig does not reset this event or the asset catalogue, so the finally block has to
        // undo both, or later tests would still reach this list and catalogue.
        Data.LoadFailed += failures.Add;
        try
        {
            var data = new Data { LoadDataSetBytesAsync = () => Task.FromResult(bytes) };
            rig.Load("Dialog", new SceneObject("Data") { Components = { data } });
            Data.Instance = data;
            rig.Steps(2);

            Assert.False(data.DataSetIsReady, what);
            Assert.True(Data.ShouldWaitForMissingData, what);
            // Single also proves that the failure is raised once and not again on the second
            // frame.
            var failure = Assert.Single(failures);
            Assert.Contains(Path.Combine(folder, "data", "Vornix-MsgPack.bytes"), failure);
        }
        finally
        {
            Data.LoadFailed -= failures.Add;
            Assets.Reset();
        }
    }

    [Fact]
    public void The_save_file_form_is_the_plain_map_which_reads_back_and_names_no_type_to_build()
    {
        var record = new VornixSaveData { languageCode = 2, lastStacktrace = new() { rootDialogTreeGuid = "chapter-2" } };

        var bytes = Data.SerializeBinaryFormatter(record);

        Assert.Equal(SaveFormats.SerializeSaveFile(record), bytes);
        Assert.Equal("chapter-2", Data.DeserializeBinaryFormatter<VornixSaveData>(bytes)!.lastStacktrace!.rootDialogTreeGuid);
        // A null record still gives bytes, and they read back as null, while a bare number in
        // place of the map is rejected with an exception.
        Assert.Null(Data.DeserializeBinaryFormatter<VornixSaveData>(Data.SerializeBinaryFormatter(null)));
        Assert.Throws<MessagePackSerializationException>(() => Data.DeserializeBinaryFormatter<VornixSaveData>(Data.SerializeBinaryFormatter(42)));
    }

    [Fact]
    public void A_missing_texture_size_table_is_reported_by_name()
    {
        using var rig = new CoreRig();
        rig.ExpectedErrors.AddRange(["Tex Nat Dim Info", "Exception"]);
        var failures = new List<string>();
        Data.LoadFailed += failures.Add;
        try
        {
            // The loader succeeds but hands back null, which must be reported like a failed load.
            Data.TextureSizeTableLoader = _ => Task.FromResult<ITextureSizeTable?>(null);
            rig.Start(() => { Data.LoadTexNatDimInfoAsync(); return 0; });
            rig.Step();

            Assert.Contains(failures, f => f.Contains("Tex Nat Dim Info"));
        }
        finally
        {
            Data.LoadFailed -= failures.Add;
        }
    }

    [Theory]
    // Language, id, Korean text, expected.
    [InlineData(1, null, "안녕", "안녕")]
    [InlineData(2, "", "안녕", "안녕")]
    [InlineData(1, "line1", "안녕", "Hello")]
    [InlineData(2, "line1", "안녕", "Hola")]
    [InlineData(0, "line1", "안녕", "안녕")]
    [InlineData(1, "empty", "안녕", "안녕")]
    [InlineData(1, "empty", "", "")]
    [InlineData(1, "missing", "안녕", "안녕")]
    [InlineData(3, "line1", "안녕", "안녕")]
    [InlineData(1, "\\ui", "안녕", "Interface")]
    [InlineData(1, "line1", "\\ui", "Interface")]
    public void Dialogue_strings_fall_back_to_the_Korean_text(int language, string? id, string korean, string expected)
    {
        using var rig = new CoreRig();
        var data = LoadWithMenu(rig, language);

        Assert.Equal(expected, data.GetLocalizedDialogString(id, korean));
    }

    [Fact]
    public void Interface_strings_give_the_id_when_missing_and_null_for_an_entry_without_text()
    {
        using var rig = new CoreRig();
        var data = LoadWithMenu(rig, 0);

        Assert.Equal("타미", data.GetLocalizedString("name"));
        Assert.Equal("nowhere", data.GetLocalizedString("nowhere"));
        // The entry exists, so its null text is returned as it is; the id stands in only when
        // there is no entry.
        Assert.Null(data.GetLocalizedString("blank"));
        ((FakeMenu)MenuState.Instance!).CurrentLanguageCode = 2;
        // The language is read from the menu at each lookup, so the switch takes effect without a
        // reload or a frame.
        Assert.Equal("Tamsi (es)", data.GetLocalizedString("name"));
    }

    /// <summary>
    /// Korean gives 0 and Spanish 2, while Japanese, which has no table, falls to English, 1. With
    /// left shift held, a Spanish device still gives 0.
    /// </summary>
    [Theory]
    [InlineData("ko", false, 0)]
    [InlineData("es", false, 2)]
    [InlineData("en", false, 1)]
    [InlineData("ja", false, 1)]
    [InlineData("es", true, 0)]
    public void A_first_start_takes_the_device_language_unless_left_shift_forces_Korean(string system, bool shift, int expected)
    {
        using var rig = new CoreRig(language: system);
        if (shift)
        {
            rig.Host.Send(new KeyEvent(KeyCode.LeftShift, true));
            // The frame lets the runtime take in the key event before the language is asked for.
            rig.Step();
        }

        Assert.Equal(expected, Data.GetInitialLanguageCode());
        // The new data folder holds no stored language, so this falls back to the initial one.
        // Once 2 is stored it wins over both the device language and the held shift key.
        Assert.Equal(expected, Data.GetLanguageCodeFromPrefs());
        Preferences.SetInt(Data.LanguageCode, 2);
        Assert.Equal(2, Data.GetLanguageCodeFromPrefs());
    }

    [Fact]
    public void Without_a_menu_the_language_is_Korean_with_an_error()
    {
        // Building the rig leaves MenuState.Instance null, which is the state under test.
        using var rig = new CoreRig();
        rig.ExpectedErrors.Add("Menu instance not ready!");

        Assert.Equal(0, Data.CurrentLanguageCode);
        Assert.Contains("Menu instance not ready! Language cannot be retrieved. Returning Korean...", rig.Errors);
    }
}
