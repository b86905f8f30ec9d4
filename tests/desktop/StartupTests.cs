/*
 * Starts vornix.dll from the test's own output folder through the dotnet host and checks what a
 * user would see: the exit status, standard error and standard output. Run launches the process,
 * drains both streams and waits for the end. The theory hands it arguments that must stop the
 * start with a single line, while the fact asks for the help text.
 */
using System.Diagnostics;

namespace Vornix.Desktop.Tests;

/// <summary>The executable itself, started as a user would, for the start-ups that must stop with one clear line.</summary>
public class StartupTests
{
    static (int Code, string Output, string Errors) Run(IEnumerable<string> args, bool display = true, string? fontConfig = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "vornix.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(program);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        // The child inherits this process's environment, so both variables must go for a desktop
        // machine to behave like one without X11 or Wayland.
        if (!display)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (fontConfig is not null)
            info.Environment["FONTCONFIG_FILE"] = fontConfig;
        using var process = Process.Start(info)!;
        // Standard output is read in the background while standard error is drained here. Reading
        // one to its end before touching the other could hang: the child would block on a full
        // pipe that nobody empties.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors);
    }

    /// <summary>A font configuration that finds no fonts at all.</summary>
    const string NoFonts = """
        <?xml version="1.0"?>
        <!DOCTYPE fontconfig SYSTEM "fonts.dtd">
        <fontconfig><dir>/nonexistent</dir></fontconfig>
        """;

    /// <summary>
    /// Each row runs without a display, so the order of the checks shows: the last two pass the
    /// same arguments, and the one without fonts must report NoFont rather than NoDisplay.
    /// </summary>
    [Theory]
    [InlineData(ExitCodes.Usage, "Unrecognized command or argument '--windowed'", true, "--windowed")]
    [InlineData(ExitCodes.Usage, "--size: 'big' is not a size", true, "--size", "big")]
    [InlineData(ExitCodes.Usage, "cannot write to the data folder", true, "--data-dir", "/proc/version/saves")]
    [InlineData(ExitCodes.Usage, "there is no scene named 'Nowhere'", true, "--data-dir", "{temp}", "--scene", "Nowhere")]
    [InlineData(ExitCodes.NoDisplay, "no display to open the window on", true, "--data-dir", "{temp}")]
    [InlineData(ExitCodes.NoFont, "install one such as fonts-noto-cjk", false, "--data-dir", "{temp}")]
    public void A_start_that_cannot_go_on_ends_with_one_line_and_a_status(int code, string message, bool fonts, params string[] args)
    {
        var temp = Directory.CreateTempSubdirectory("vornix-start-").FullName;
        try
        {
            string? fontConfig = null;
            if (!fonts)
            {
                fontConfig = Path.Combine(temp, "fonts.conf");
                File.WriteAllText(fontConfig, NoFonts);
            }
            var result = Run(args.Select(a => a.Replace("{temp}", temp)), display: false, fontConfig);

            Assert.Equal(code, result.Code);
            // Dropping empty entries removes the piece after the final newline. Single then fails
            // on silence as well as on a stack trace.
            var line = Assert.Single(result.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("vornix: ", line);
            Assert.Contains(message, line);
            Assert.Empty(result.Output);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void Help_lists_every_option_and_succeeds()
    {
        var result = Run(["--help"]);

        Assert.Equal(ExitCodes.Success, result.Code);
        foreach (var option in new[] { "--data-dir", "--platform", "--size", "--scene", "--seed", "--help", "--version" })
            Assert.Contains(option, result.Output);
    }
}
