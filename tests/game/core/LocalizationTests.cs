/*
 * Checks how localized text reaches the screen: the lookup behind backslash references, the custom
 * formatter, and the components that put text and font sizes on labels. Lookup tests load a data
 * object built from one shared set and then compare the returned text and the log together. The
 * language and data come from static instances, so the affected tests assign those first, and the
 * class joins the runtime collection because that state is shared. The static text test instead
 * holds its data back, to show what a label does while it waits.
 */
using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class LocalizationTests
{
    /// <summary>
    /// The key two holds a backslash followed by the letter n, while real holds an actual line
    /// break; both must come out of the lookup as a line break. The null entry is a key that exists
    /// without a text, which is logged as an error, whereas a key that is absent gives only a
    /// warning.
    /// </summary>
    static readonly DataSet set = new()
    {
        StrKoData = CoreRig.Table(("greet", "안녕 {0}"), ("two", "첫째\\n둘째"), ("real", "첫째\n둘째"), ("null", null)),
        StrEnData = CoreRig.Table(("greet", "Hello {0}")),
        StrEsData = CoreRig.Table(),
    };

    /// <summary>
    /// Mounts the data object in a scene before publishing it through the static instance, which is
    /// where the lookup finds its tables. The rig must therefore exist first.
    /// </summary>
    static void LoadData(CoreRig rig)
    {
        var data = CoreRig.DataWith(set);
        rig.Load("Dialog", new SceneObject("Data") { Components = { data } });
        Data.Instance = data;
    }

    [Theory]
    // Reference, language, arguments, expected text, expected log (W warning, E error, empty none).
    [InlineData("\\greet", 0, "타미", "안녕 타미", "")]
    [InlineData("\\greet", 1, "Tamsi", "Hello Tamsi", "")]
    [InlineData("\\two", 0, null, "첫째\n둘째", "")]
    [InlineData("\\real", 0, null, "첫째\n둘째", "")]
    [InlineData("\\", 0, null, "", "W:Localized string ref cannot be parsed: \\")]
    [InlineData("plain", 0, "x", "", "W:Localized string ref cannot be parsed: plain")]
    [InlineData("\\missing", 1, null, "\\missing", "W:Invalid(not found) localized string key: key:'missing' on language code En")]
    [InlineData("\\null", 0, null, "\\null", "E:Invalid(null) localized string index: key:'null' on language code Ko.")]
    [InlineData("\\greet {0}", 3, "x", "\\greet x", "")]
    public void References_resolve_in_the_language_and_every_slip_is_logged(string strRef, int language, string? argument, string expected, string log)
    {
        using var rig = new CoreRig();
        LoadData(rig);
        // The expected error has to be registered before the call that logs it. A warning needs no
        // such entry and is only compared at the end.
        if (log.StartsWith("E:"))
            rig.ExpectedErrors.Add(log[2..]);
        // Drops whatever loading the scene logged, so that the comparison below sees nothing but
        // the lookup's own messages.
        rig.Logged.Clear();

        // A null argument becomes a null argument array, not an array holding one null, so those
        // rows run the lookup with nothing to insert.
        var text = FontManager.ToLocalized(strRef, language, null, argument is null ? null : [argument]);

        Assert.Equal(expected, text);
        // Info messages are left out and the level is turned back into the W or E prefix of the
        // test rows. The whole sequence is then compared, so a second or unexpected message fails
        // the test too.
        var logged = rig.Logged.Where(e => e.Level != LogLevel.Info).Select(e => (e.Level == LogLevel.Warning ? "W:" : "E:") + e.Message);
        Assert.Equal(log == "" ? [] : [log], logged);
    }

    [Fact]
    public void Without_a_data_set_the_lookup_keeps_the_reference_with_an_error()
    {
        using var rig = new CoreRig();
        rig.ExpectedErrors.Add("LookupLocalizedDictionary strBaseData null!");

        Assert.Equal("\\greet", FontManager.ToLocalized("\\greet", 0, null, []));
    }

    /// <summary>
    /// The type of the argument matters: the long 1234 under msec3 reads as 1.234, but the string
    /// "1234" passes through unchanged. The plural formats do read strings, and "1.000" counts as
    /// one. A format that is not special, such as D3, keeps its ordinary meaning, so 7 gives 007.
    /// </summary>
    [Theory]
    [InlineData("{0:msec3}", 1234L, "1.234")]
    [InlineData("{0:usec3}", 500L, "2,000")]
    [InlineData("{0:usec3}", 2_500_000L, "2.500")]
    [InlineData("{0:plural_s}", 1, "")]
    [InlineData("{0:plural_s}", "1.000", "")]
    [InlineData("{0:plural_s}", 2, "s")]
    [InlineData("{0:plural_yies}", 1, "y")]
    [InlineData("{0:plural_yies}", 3, "ies")]
    [InlineData("{0:plural_isare}", "1", "is")]
    [InlineData("{0:plural_isare}", "2", "are")]
    [InlineData("{0:to_lower}", "ABC", "abc")]
    [InlineData("{0:to_lower_single_line}", "A\nB", "a b")]
    [InlineData("{0:msec3}", "1234", "1234")]
    [InlineData("{0:D3}", 7, "007")]
    public void The_formatter_knows_durations_plurals_and_lower_case(string format, object argument, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // The expected texts contain a decimal point and a group comma, so the culture is pinned
        // for the call. The finally block puts it back even when the assertion throws, because
        // later code on this thread would otherwise inherit it.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, string.Format(FontManager.Formatter, format, argument));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_fractional_duration_is_a_format_error()
    {
        // The duration formats take whole numbers; 1.5 is a double and is refused with an
        // exception, neither rounded nor printed as it is.
        Assert.Throws<FormatException>(() => string.Format(FontManager.Formatter, "{0:msec3}", 1.5));
    }

    [Fact]
    public void A_static_text_waits_for_the_data_then_shows_its_key_in_the_current_language()
    {
        using var rig = new CoreRig();
        MenuState.Instance = new FakeMenu { CurrentLanguageCode = 1 };
        // This task stays pending until the test sets its result, which gives exact control over
        // the moment when the data arrives.
        var bytes = new TaskCompletionSource<byte[]?>();
        var data = new Data { LoadDataSetBytesAsync = () => bytes.Task };
        var label = new Label { Text = "before" };
        var empty = new Label { Text = "before" };
        rig.Load(
            new SceneObject("Data") { Components = { data } },
            new SceneObject("Text") { Components = { label, new StaticLocalizedText { Text = label, StrRef = "greet" } } },
            new SceneObject("Empty") { Components = { empty, new StaticLocalizedText { Text = empty } } });
        Data.Instance = data;
        Data.CachedTexNatDimInfo = new NoSizes();
        // Half a second of frames passes with the data still pending, and the label must keep the
        // text it had.
        rig.Steps(10, 0.05f);
        Assert.Equal("before", label.Text);

        // Completing the task only makes the bytes available; the frames that follow let the data
        // load and the waiting texts pick it up.
        bytes.SetResult(Vornix.Game.Save.SaveFormats.Serialize(set, compressed: true));
        rig.Steps(4, 0.05f);

        // The component is given the bare key greet and no arguments, so language 1 yields the
        // English entry with its placeholder still in it.
        Assert.Equal("Hello {0}", label.Text);
        // An empty key makes the reference a lone backslash, which is no reference at all.
        Assert.Equal("", empty.Text);
        Assert.Contains("Localized string ref cannot be parsed: \\", rig.Warnings);
    }

    /// <summary>
    /// Knows no texture at all: each lookup reports failure with a size of zero by zero.
    /// </summary>
    sealed class NoSizes : ITextureSizeTable
    {
        public bool TryGetSize(string assetGuid, out int width, out int height)
        {
            width = height = 0;
            return false;
        }
    }

    [Fact]
    public void A_replacement_table_pairs_its_lists_up_to_the_shorter_and_refuses_a_repeated_key()
    {
        // Three keys meet two values, so the third key has no partner and the table ends with two
        // entries instead of failing.
        var info = new LocalizedAddressableInfo { Key = ["a", "b", "c"], Value = [new("1"), new("2")] };
        info.OnAfterDeserialize();
        Assert.Equal(2, info.Dict.Count);

        var repeated = new LocalizedAddressableInfo { Key = ["a", "a"], Value = [new("1"), new("2")] };
        Assert.Throws<ArgumentException>(repeated.OnAfterDeserialize);
    }

    [Theory]
    [InlineData(0, 80, 1f)]
    [InlineData(1, 60, 0.9f)]
    [InlineData(2, 50, 0.8f)]
    public void Font_sizes_follow_the_language_in_use_when_created(int language, float size, float xScale)
    {
        using var rig = new CoreRig();
        // The language must be set before the load, since the component applies its size when it
        // is created. Language 0 has no size configured here, so its row expects the 80 and the
        // scale of 1 that hold when nothing is overridden.
        MenuState.Instance = new FakeMenu { CurrentLanguageCode = language };
        Data.Instance = CoreRig.DataWith(new DataSet());
        var label = new Label();
        rig.Load(new SceneObject("Text")
        {
            Components = { label, new StaticLocalizedFontSize { Text = label, SizeEn = 60, XScaleEn = 0.9f, SizeEs = 50, XScaleEs = 0.8f } },
        });

        Assert.Equal(size, label.FontSize);
        Assert.Equal(xScale, label.Transform.LocalScale.X);
    }
}
