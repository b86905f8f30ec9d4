/*
 * Checks how the desktop program's arguments become HostOptions and how mistakes become a single
 * line of text. Parse and Error both run a fresh HostCommand: Parse insists on no errors and
 * resolves the options, while Error insists on at least one and returns the line for the user.
 * WindowSize.TryParse is also tested directly.
 */
using Vornix.Engine;

namespace Vornix.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The two delegates stand for the default data folder and seed, so "/default/data" and 7 in a
    /// result show that the option was not given.
    /// </summary>
    static HostOptions Parse(params string[] args)
    {
        var command = new HostCommand();
        var result = command.Parse(args);
        Assert.Empty(result.Errors);
        return command.Options(result, () => "/default/data", () => 7);
    }

    static string Error(params string[] args)
    {
        var result = new HostCommand().Parse(args);
        Assert.NotEmpty(result.Errors);
        return HostCommand.ErrorLine(result);
    }

    [Fact]
    public void Without_options_the_game_runs_as_on_a_phone_in_the_default_window()
    {
        var options = Parse();

        Assert.Equal(new HostOptions("/default/data", RuntimePlatform.Android, new WindowSize(1280, 640), null, 7), options);
    }

    [Fact]
    public void Every_option_is_taken_as_given()
    {
        // The -42 must be taken as the value of --seed and not as another option, despite its
        // dash.
        var options = Parse("--data-dir", "/srv/vornix/saves", "--platform", "editor", "--size", "1600x900", "--scene", "Dialog", "--seed", "-42");

        Assert.Equal(new HostOptions("/srv/vornix/saves", RuntimePlatform.Editor, new WindowSize(1600, 900), "Dialog", -42), options);
        Assert.Equal(RuntimePlatform.IPhonePlayer, Parse("--platform", "ios").Platform);
    }

    /// <summary>
    /// In each row the first string is the expected text and the rest are the arguments. 319 is one
    /// below the width of 320 accepted further down. Platform names are case-sensitive, so
    /// "Android" fails where "android" is offered. 99999999999 is whole but too large for an int.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--fullscreen'", "--fullscreen")]
    [InlineData("'wide' is not a size", "--size", "wide")]
    [InlineData("'1280x' is not a size", "--size", "1280x")]
    [InlineData("'-1280x640' is not a size", "--size", "-1280x640")]
    [InlineData("'1280x640x2' is not a size", "--size", "1280x640x2")]
    [InlineData("a window of 319x640 is out of bounds", "--size", "319x640")]
    [InlineData("a window of 1280x99999 is out of bounds", "--size", "1280x99999")]
    [InlineData("'pc' is not a platform; use one of android, ios, editor", "--platform", "pc")]
    [InlineData("'Android' is not a platform", "--platform", "Android")]
    [InlineData("'1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("'99999999999' is not a whole number", "--seed", "99999999999")]
    public void A_bad_option_or_value_gives_one_line_that_says_what_is_wrong(string expected, params string[] args)
    {
        var line = Error(args);

        Assert.Contains(expected, line);
        Assert.EndsWith("See 'vornix --help'.", line);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("320x160", 320, 160)]
    [InlineData("2560X1280", 2560, 1280)]
    [InlineData(" 800x600 ", 800, 600)]
    public void Sizes_are_width_by_height_in_either_case(string text, int width, int height)
    {
        // The x may be a capital and blanks around the text are ignored; the third value, the
        // error, does not matter here.
        Assert.True(WindowSize.TryParse(text, out var size, out _));
        Assert.Equal(new WindowSize(width, height), size);
    }
}
