using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vornix.Game.Save;

namespace Vornix.Desktop.Tests;

/// <summary>
/// The real program in a real window on a virtual display: asked to quit in the middle of the story, it comes back at
/// the same line when started again.
/// </summary>
public class QuitAndResumeTests
{
    /// <summary>What the program logs, with <c>VORNIX_LOG_LINES</c> set, each time a new line of the story reaches the screen.</summary>
    const string LineShown = "Story line on screen: ";

    /// <summary>How long the program may take to put its first line on screen, and to quit.</summary>
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    /// <summary>How long a click may take to show the next line before it is clicked again (the first only ends the typing).</summary>
    static readonly TimeSpan ClickLimit = TimeSpan.FromSeconds(0.5);

    const int Clicks = 4, MostClicksPerLine = 40;

    [Fact]
    public void A_quit_in_mid_story_comes_back_at_the_same_line()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateTempSubdirectory("vornix-resume-").FullName;
        using var display = VirtualDisplay.Start();
        try
        {
            var leftAt = RunAndQuit(folder, display.Name, Clicks).Last;
            var first = Position(folder);
            Assert.NotEmpty(first);

            // Started again and left alone, the game shows the saved line and saves the same place on quit.
            var cameBackAt = RunAndQuit(folder, display.Name, lines: 0).First;

            Assert.Equal(leftAt, cameBackAt);
            Assert.Equal(first, Position(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The story position the save holds: the root tree, the stack of node identifiers and the part of the line.</summary>
    static List<string> Position(string folder)
    {
        var save = SaveFileUtil.DeserializeSaveData(Path.Combine(folder, SaveLoadManager.localSaveFileName));
        Assert.NotNull(save);
        var stack = save.lastStacktrace;
        Assert.NotNull(stack);
        Assert.False(string.IsNullOrEmpty(stack.rootDialogTreeGuid));
        return [stack.rootDialogTreeGuid!, .. stack.dialogTreeNodeUidStack!.Select(u => u ?? ""), $"part {save.dialog?.mergedStatementIndex}"];
    }

    /// <summary>
    /// Starts the program, waits for its first line, clicks on until as many more lines have shown, and quits it with
    /// SIGTERM. Gives the first and the last line that reached the screen.
    /// </summary>
    static (string First, string Last) RunAndQuit(string folder, string display, int lines)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "vornix.dll"));
        foreach (var arg in new[] { "--data-dir", folder, "--seed", "1", "--size", "1280x640" })
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["LANG"] = "en_US.UTF-8";
        info.Environment["VORNIX_LOG_LINES"] = "1";
        using var game = Process.Start(info)!;
        var output = new BlockingCollection<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) output.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) output.Add(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var first = NextLine(output, game, StartLimit) ?? throw new Xunit.Sdk.XunitException("No line of the story came up.");
            var last = first;
            for (var i = 0; i < lines; i++)
            {
                string? next = null;
                for (var click = 0; next is null && click < MostClicksPerLine; click++)
                {
                    Run("xdotool", "mousemove", "640", "400", "click", "1");
                    next = NextLine(output, game, ClickLimit);
                }
                last = next ?? throw new Xunit.Sdk.XunitException($"No line followed \"{last}\".");
            }
            Assert.Equal(0, Kill(game.Id, SigTerm));
            Assert.True(game.WaitForExit(StartLimit), "The game did not end after SIGTERM.");
            Assert.Equal(0, game.ExitCode);
            return (first, last);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    /// <summary>The next line that the program says reached the screen, or null when none did within the limit.</summary>
    static string? NextLine(BlockingCollection<string> output, Process game, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            if (output.TryTake(out var line, TimeSpan.FromMilliseconds(50)) && line.IndexOf(LineShown, StringComparison.Ordinal) is var at and >= 0)
                return line[(at + LineShown.Length)..];
        }
        return null;
    }

    const int SigTerm = 15;

    /// <summary>Sends a signal straight to a process, so that no <c>kill</c> program need be installed.</summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    static void Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = VirtualDisplay.Current ?? "";
        using var process = Process.Start(info)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>An X server without a screen of its own, for the length of a test.</summary>
    sealed class VirtualDisplay : IDisposable
    {
        readonly Process server;

        VirtualDisplay(Process server, string name)
        {
            this.server = server;
            Name = name;
        }

        public string Name { get; }

        public static string? Current { get; private set; }

        public static VirtualDisplay Start()
        {
            var number = 300 + Random.Shared.Next(600);
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
                info.ArgumentList.Add(arg);
            var server = Process.Start(info)!;
            var socket = $"/tmp/.X11-unix/X{number}";
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (!File.Exists(socket))
            {
                Assert.True(DateTime.UtcNow < deadline && !server.HasExited, "Xvfb did not start; install it (Debian: xvfb).");
                Thread.Sleep(50);
            }
            Current = $":{number}";
            return new VirtualDisplay(server, Current);
        }

        public void Dispose()
        {
            Current = null;
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
