/*
 * Checks decisions that depend on the operating system without needing that system: the language,
 * the default data folder and the command that opens an address are worked out from values passed
 * in, such as a lookup function, a culture, a home path or an OperatingSystemKind. No opener is
 * started, since the tests only inspect the start information. DataFolder.Prepare is the exception
 * that touches the disk, inside a temporary folder deleted afterwards.
 */
using System.Globalization;

namespace Vornix.Desktop.Tests;

/// <summary>The language, the data folder and the address opener, which follow each system's conventions.</summary>
public class SystemServicesTests
{
    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG. An empty value counts as unset, so the second row
    /// falls through to es_ES@euro, but "C" counts as set and gives English although LANG is
    /// Korean.
    /// </summary>
    [Theory]
    [InlineData("ko", "ko_KR.UTF-8", null, "en_US.UTF-8")]
    [InlineData("es", "", "es_ES@euro", "ko_KR.UTF-8")]
    [InlineData("ko", null, null, "ko")]
    [InlineData("en", "C", null, "ko_KR.UTF-8")]
    [InlineData("en", "POSIX", null, null)]
    [InlineData("es", null, null, "spa")]
    [InlineData("en", null, null, "C.UTF-8")]
    public void The_language_comes_from_the_first_locale_variable_that_is_set(string expected, string? all, string? messages, string? lang)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // The culture is French, which no row expects, so a Korean or Spanish answer must have
        // come from the variables.
        Assert.Equal(expected, SystemLocale.Language(name => environment.GetValueOrDefault(name), CultureInfo.GetCultureInfo("fr-FR")));
    }

    [Fact]
    public void Without_locale_variables_the_language_is_the_culture_s_and_the_invariant_culture_speaks_english()
    {
        Assert.Equal("ko", SystemLocale.Language(_ => null, CultureInfo.GetCultureInfo("ko-KR")));
        Assert.Equal("en", SystemLocale.Language(_ => null, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A relative XDG_DATA_HOME is ignored in favour of the folder under the home path, as the
    /// third row shows. The last folder name is lower case on Linux and capitalised on the other
    /// two.
    /// </summary>
    [Theory]
    [InlineData(OperatingSystemKind.Linux, null, "/home/tamsi/.local/share/vornix")]
    [InlineData(OperatingSystemKind.Linux, "/data/xdg", "/data/xdg/vornix")]
    [InlineData(OperatingSystemKind.Linux, "relative/xdg", "/home/tamsi/.local/share/vornix")]
    [InlineData(OperatingSystemKind.MacOS, null, "/home/tamsi/Library/Application Support/Vornix")]
    [InlineData(OperatingSystemKind.Windows, "/roaming", "/roaming/Vornix")]
    public void The_default_data_folder_follows_the_system_s_convention(OperatingSystemKind system, string? variable, string expected)
    {
        // One value answers for both names, so a row needs no column per system; other names read
        // as unset.
        string? Environment(string name) => name is "XDG_DATA_HOME" or "APPDATA" ? variable : null;

        Assert.Equal(expected, DataFolder.Default(system, Environment, "/home/tamsi"));
    }

    [Fact]
    public void The_data_folder_is_created_and_one_that_cannot_be_written_stops_the_start_with_a_remedy()
    {
        var root = Directory.CreateTempSubdirectory("vornix-data-").FullName;
        try
        {
            var nested = Path.Combine(root, "a", "b");
            Assert.Equal(nested, DataFolder.Prepare(nested));
            Assert.True(Directory.Exists(nested));
            // Prepare must leave nothing behind in the folder, whatever it does to learn that it
            // can write there.
            Assert.Empty(Directory.EnumerateFileSystemEntries(nested));

            // A file where a folder should be cannot be written into, whoever runs the test.
            var blocker = Path.Combine(root, "file");
            File.WriteAllText(blocker, "");
            var failure = Assert.Throws<StartupException>(() => DataFolder.Prepare(Path.Combine(blocker, "saves")));

            Assert.Equal(ExitCodes.Usage, failure.ExitCode);
            Assert.Contains("--data-dir", failure.Message);
            // The message has to fit the single error line that a failed start prints.
            Assert.DoesNotContain('\n', failure.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("https://example.org/store?day=1", OperatingSystemKind.Linux, "xdg-open")]
    [InlineData("http://example.org/", OperatingSystemKind.MacOS, "open")]
    [InlineData("mailto:help@example.org?subject=Vornix", OperatingSystemKind.Windows, "explorer")]
    public void Web_and_mail_addresses_go_to_the_system_opener_as_one_argument_without_a_shell(string url, OperatingSystemKind system, string opener)
    {
        var info = UrlLauncher.StartInfo(url, system);

        Assert.NotNull(info);
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // The argument is compared with the normalised form of the address, not with the text as
        // given. As a single list entry it needs no quoting.
        Assert.Equal([new Uri(url).AbsoluteUri], info.ArgumentList);
    }

    /// <summary>
    /// Null means refused. Beyond schemes other than web and mail, the rows cover text with no
    /// scheme, an option that the opener might take as its own, and an empty string.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_addresses_are_not_opened(string url)
    {
        Assert.Null(UrlLauncher.StartInfo(url, OperatingSystemKind.Linux));
    }

    [Fact]
    public void An_address_with_shell_characters_stays_one_argument()
    {
        var info = UrlLauncher.StartInfo("https://example.org/a;rm -rf ~&x=`id`", OperatingSystemKind.Linux);

        Assert.NotNull(info);
        var argument = Assert.Single(info.ArgumentList);
        Assert.StartsWith("https://example.org/", argument);
        // The address contains two spaces, which must arrive escaped (%20) rather than raw.
        Assert.DoesNotContain(' ', argument);
    }
}
