/*
 * Takes YAML string files through a content build, loads the result back through the asset store
 * and reads it as a DataSet. Slips feeds a theory that plants one mistake in a file and expects
 * one error naming its line and column. Dialogue skips the files: it goes to DataSetContent as
 * texts that already carry their places, and errors gather in a list. xUnit makes a new test
 * object, and so a new fixture, for each case and disposes it afterwards.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Content.Tests;

public sealed class StringFileTests : IDisposable
{
    const string Ok = "- key: 확인\n  ko: 확인\n  en: OK\n  es: Aceptar\n";

    readonly ContentBuildFixture content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_string_files_become_the_data_set_that_the_store_gives_as_a_text_asset()
    {
        // In a raw literal the \n stays a backslash and an n, and so it reaches the YAML. The
        // Spanish text repeats {0} where the Korean has it once, which is accepted: which
        // placeholders occur matters, not how often. The last entry may lack translations because
        // its Korean is empty too.
        content.Write("strings/ui.yaml", Ok + """
            - key: 젬을 {0}개 받았습니다!
              ko: '{0}개의 젬을 받았습니다!\n축하합니다.'
              en: You got {0} gems!\nWell done.
              es: '¡Has recibido {0} gemas! ({0})'
            - key: 빈 칸
              ko: ''
              en: ''
              es:
            """);
        content.Write("strings/platform.yaml", "- { key: 로그인 중..., ko: 로그인 중..., en: Signing in..., es: Iniciando sesión... }\n");
        // The leading backslash makes the name a reference to an interface text by its key, here
        // the one in Ok.
        content.Write("strings/paid-shop-items.yaml", """
            - id: 3
              productDefinitionId: gems.small
              rewardGemAmount: 120
              name: \확인
              desc: A small pack
            """);
        var catalog = content.BuildCatalog();

        Assert.Equal(AssetKind.Text, catalog.FindByAddress("Vornix-MsgPack")!.Kind);
        // The store is process-wide, so it is pointed at this build's output before loading and
        // reset in the finally block even when loading throws.
        Assets.Initialize(content.Output);
        DataSet data;
        try
        {
            var asset = Assets.LoadAsync<TextAsset>("Vornix-MsgPack").Result!;
            data = SaveFormats.Deserialize<DataSet>(asset.Bytes, compressed: true);
        }
        finally
        {
            Assets.Reset();
        }

        // Files in name order, entries in the order written.
        Assert.Equal(["로그인 중...", "확인", "젬을 {0}개 받았습니다!", "빈 칸"], data.StrKoData!.Keys);
        Assert.Equal("확인", data.StrKoData["확인"].id);
        // The line break stays the two characters that the game's lookup turns into one.
        Assert.Equal(@"You got {0} gems!\nWell done.", data.StrEnData!["젬을 {0}개 받았습니다!"].str);
        Assert.Equal("Iniciando sesión...", data.StrEsData!["로그인 중..."].str);
        Assert.Equal("", data.StrEsData["빈 칸"].str);
        Assert.Empty(data.StrDialogEnData!);
        var item = Assert.Single(data.PaidShopItemData!);
        // The reference is checked at build time but stored as written, backslash included. The
        // omitted buttonText comes back as null.
        Assert.Equal((3, "gems.small", 120, @"\확인", null, "A small pack"), (item.id, item.productDefinitionId, item.rewardGemAmount, item.name, item.buttonText, item.desc));
    }

    /// <summary>
    /// Places are (line, column) counted from 1: after "- key: " a value starts at column 8, after
    /// "  en: " at column 7. A missing translation is reported at the key, (5,8), but one given as
    /// '' at its own value, (8,7). In the more.yaml row the error falls on ui.yaml, since files are
    /// read in name order and the later entry is the duplicate. The unclosed "[" expects an empty
    /// message, so that row checks the place alone.
    /// </summary>
    public static TheoryData<string, string, string, string> Slips => new()
    {
        { "strings/ui.yaml", Ok + "- key: 취소\n  ko: 취소\n  es: Cancelar\n", "strings/ui.yaml(5,8)", "\"취소\" has no English translation" },
        { "strings/ui.yaml", Ok + "- key: 취소\n  ko: 취소\n  en: Cancel\n  es: ''\n", "strings/ui.yaml(8,7)", "\"취소\" has no Spanish translation" },
        { "strings/ui.yaml", Ok + "- key: 취소\n  en: Cancel\n  es: Cancelar\n", "strings/ui.yaml(5,8)", "\"취소\" has no Korean text" },
        { "strings/more.yaml", "- key: 확인\n  ko: 확인\n  en: Fine\n  es: Bien\n", "strings/ui.yaml(1,8)", "the interface text \"확인\" is already given at " },
        { "strings/ui.yaml", Ok + "- key: 확인\n  ko: 확인\n  en: Fine\n  es: Bien\n", "strings/ui.yaml(5,8)", Path.Combine("strings", "ui.yaml(1,8)") },
        { "strings/ui.yaml", Ok + "- key: n\n  ko: '{0}개'\n  en: '{1} pieces'\n  es: '{0} piezas'\n", "strings/ui.yaml(7,7)",
            "the English text of \"n\" uses the placeholders {1} where the Korean uses the placeholders {0}" },
        { "strings/ui.yaml", Ok + "- key: n\n  ko: '{0}개'\n  en: '{0} pieces'\n  es: piezas\n", "strings/ui.yaml(8,7)", "the Spanish text of \"n\" uses no placeholders where" },
        { "strings/ui.yaml", Ok + "- key: n\n  ko: '{0}개'\n  en: '{0} pieces {'\n  es: '{0} piezas'\n", "strings/ui.yaml(7,7)", "braces do not form placeholders" },
        { "strings/ui.yaml", "- key: \\확인\n  ko: 확인\n  en: OK\n  es: Aceptar\n", "strings/ui.yaml(1,8)", "without the backslash" },
        { "strings/ui.yaml", Ok + "- key: n\n  ko: 네\n  en: Yes\n  de: Ja\n", "strings/ui.yaml(8,3)", "unknown setting \"de\"" },
        { "strings/ui.yaml", "key: 확인\n", "strings/ui.yaml(1,1)", "expected a list of texts" },
        { "strings/ui.yaml", Ok + "- [\n", "strings/ui.yaml(6,1)", "" },
        { "strings/paid-shop-items.yaml", "- id: 1\n  productDefinitionId: a\n  rewardGemAmount: 10\n  name: \\없는 키\n", "strings/paid-shop-items.yaml(4,9)",
            "no interface text has the key \"없는 키\"" },
        { "strings/paid-shop-items.yaml", "- id: 1\n  productDefinitionId: a\n  rewardGemAmount: 10\n  name: x\n- id: 2\n  productDefinitionId: a\n  rewardGemAmount: 20\n  name: y\n",
            "strings/paid-shop-items.yaml(6,24)", "the product \"a\" is already sold at" },
        { "strings/paid-shop-items.yaml", "- id: 1\n  productDefinitionId: a\n  rewardGemAmount: 0\n  name: x\n", "strings/paid-shop-items.yaml(3,20)", "above 0" },
        { "strings/paid-shop-items.yaml", "- id: 1\n  productDefinitionId: a\n  rewardGemAmount: 10\n", "strings/paid-shop-items.yaml(1,3)", "needs \"name\"" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_in_a_string_file_is_one_error_at_its_place(string file, string text, string place, string message)
    {
        // The shop item rows need a valid interface file beside them. A row for ui.yaml itself
        // replaces this text, so its lines count from the row's own start.
        content.Write("strings/ui.yaml", Ok);
        content.Write(file, text);

        var error = content.SingleError();

        Assert.StartsWith(Path.Combine(content.Source, place) + ": error: ", error);
        Assert.Contains(message, error);
    }

    [Fact]
    public void Dialogue_lines_handed_over_by_the_story_fill_the_dialogue_tables_and_are_checked_at_their_places()
    {
        // At and Line lay out a made-up story file: the id at column 3 and the Korean at column 5
        // of the given line, the English one line below and the Spanish two. The Spanish of the
        // line at 20 is thus at 22.
        static PlacedText At(string text, int line) => new(text, new SourcePlace("story/ch1.yaml", line, 5));
        static TranslatedString Line(string id, int line, string ko, string? en, string? es) =>
            new(id, new SourcePlace("story/ch1.yaml", line, 3), At(ko, line), en is null ? null : At(en, line + 1), es is null ? null : At(es, line + 2));
        var data = new DataSetContent();
        var errors = new List<ContentError>();

        // Three of the four lines are faulty in different ways, which shows that checking goes on
        // after an error and reports in the order given.
        data.AddDialogue(
        [
            Line("ch1-001", 1, "어서 오세요, {0}님!", "Welcome, {0}!", "¡Bienvenido, {0}!"),
            Line("ch1-002", 10, "오늘도 별이...", "Another star tonight...", null),
            Line("ch1-003", 20, "{0}원입니다.", "That's {0} won.", "Son {1} wones."),
            Line("ch1-001", 30, "또?", "Again?", "¿Otra vez?"),
        ], errors);

        Assert.Equal(
        [
            "story/ch1.yaml(10,3): error: \"ch1-002\" has no Spanish translation",
            "story/ch1.yaml(22,5): error: the Spanish text of \"ch1-003\" uses the placeholders {1} where the Korean uses the placeholders {0}",
            "story/ch1.yaml(30,3): error: the dialogue line \"ch1-001\" is already given at story/ch1.yaml(1,3)",
        ], errors.Select(e => e.ToString()));
        // The data set can still be made after errors, and the first ch1-001 keeps its text
        // against the later duplicate.
        var dataSet = data.ToDataSet();
        Assert.Equal("Welcome, {0}!", dataSet.StrDialogEnData!["ch1-001"].str);
        Assert.Equal("¡Bienvenido, {0}!", dataSet.StrDialogEsData!["ch1-001"].str);
        Assert.Empty(dataSet.StrKoData!);
    }
}
