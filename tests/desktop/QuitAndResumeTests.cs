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
    const string StoryLoaded = "Scene 'Dialog' loaded.";

    /// <summary>How long the program may take to bring the story up, and then to put its first lines on screen.</summary>
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60), Settle = TimeSpan.FromSeconds(4);

    /// <summary>A click goes on with the story; the next waits until the line has been typed out.</summary>
    static readonly TimeSpan BetweenClicks = TimeSpan.FromSeconds(1.5);

    const int Clicks = 4;

    [Fact]
    public void A_quit_in_mid_story_comes_back_at_the_same_line()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateTempSubdirectory("vornix-resume-").FullName;
        using var display = VirtualDisplay.Start();
        try
        {
            RunAndQuit(folder, display.Name, Clicks);
            var first = Position(folder);
            Assert.NotEmpty(first);

            // Started again and left alone, the game shows the saved line and saves the same place on quit.
            RunAndQuit(folder, display.Name, clicks: 0);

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

    static void RunAndQuit(string folder, string display, int clicks)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "vornix.dll"));
        foreach (var arg in new[] { "--data-dir", folder, "--seed", "1", "--size", "1280x640" })
            info.ArgumentList.Add(arg);
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment["LANG"] = "en_US.UTF-8";
        using var game = Process.Start(info)!;
        var lines = new BlockingCollection<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var deadline = DateTime.UtcNow + StartLimit;
            while (!(lines.TryTake(out var line, TimeSpan.FromMilliseconds(200)) && line.Contains(StoryLoaded)))
                Assert.True(DateTime.UtcNow < deadline && !game.HasExited, "The story did not come up.");
            Thread.Sleep(Settle);
            for (var i = 0; i < clicks; i++)
            {
                Run("xdotool", "mousemove", "640", "400", "click", "1");
                Thread.Sleep(BetweenClicks);
            }
            Assert.Equal(0, Kill(game.Id, SigTerm));
            Assert.True(game.WaitForExit(StartLimit), "The game did not end after SIGTERM.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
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
