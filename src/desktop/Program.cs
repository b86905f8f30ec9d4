using System.Diagnostics;
using System.Reflection;
using SDL;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using static SDL.SDL3;

namespace Vornix.Desktop;

/// <summary>The <c>vornix</c> executable: checks the command line and the machine, opens the window and runs the game.</summary>
public static class Program
{
    const string Name = "vornix";

    /// <summary>A syllable that only a font with Hangul can draw.</summary>
    const char HangulProbe = '한';

    public static int Main(string[] args)
    {
        var command = new HostCommand();
        var parse = command.Parse(args);
        if (parse.Errors.Count > 0)
            return Fail(HostCommand.ErrorLine(parse), ExitCodes.Usage);
        // --help and --version answer by themselves.
        if (parse.Action is not null)
            return parse.Invoke();
        try
        {
            return Run(command.Options(parse, DataFolder.Default, () => Random.Shared.Next()));
        }
        catch (StartupException e)
        {
            return Fail(e.Message, e.ExitCode);
        }
        catch (Exception e)
        {
            // A fault of the game itself: the details are for whoever fixes it.
            Console.Error.WriteLine(e);
            return Fail($"stopped by an internal error ({e.GetType().Name}: {e.Message}).", ExitCodes.Failure);
        }
    }

    static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"{Name}: {message}");
        return exitCode;
    }

    static unsafe int Run(HostOptions options)
    {
        var dataFolder = DataFolder.Prepare(options.DataFolder);
        // Finding a font first reads the system's font configuration, which takes a while; it goes on beside the rest
        // of the start, and a machine without a Korean font still hears of that before anything else goes wrong.
        var koreanFont = Task.Run(() => SKFontManager.Default.MatchCharacter(HangulProbe) is not null);
        void RequireKoreanFont()
        {
            if (!koreanFont.GetAwaiter().GetResult())
                throw new StartupException("no installed font can draw Korean; install one such as fonts-noto-cjk.", ExitCodes.NoFont);
        }

        using var logging = Log.Subscribe(Print);
        using var signals = new QuitSignals();
        var host = new DesktopHost(options, dataFolder, SystemLocale.Current());
        Preferences.Load(dataFolder);
        using var runtime = new Runtime(host, options.Seed, DateTime.UtcNow);
        Application.Version = Version;
        string? scene;
        try
        {
            OpenContent();
            GameBoot.RegisterScenes();
            scene = FirstScene(options.Scene);
        }
        catch (StartupException)
        {
            RequireKoreanFont();
            throw;
        }
        RequireKoreanFont();
        // A data set or size table that can't be read would leave the game waiting for ever: name it and stop.
        string? contentFailure = null;
        Data.LoadFailed += message =>
        {
            contentFailure = message;
            host.RequestQuit();
        };

        OpenDisplay();
        try
        {
            using var window = SdlWindow.Open(options.Size);
            window.SetIcon(Path.Combine(Assets.ContentFolder, IconFile));
            host.Attach(window);
            Log.Info($"Vornix {Version} as {options.Platform} in {host.SystemLanguage}, seed {options.Seed}, data in '{dataFolder}', " +
                $"screen density {window.Density}.");
            if (scene is null)
                Log.Warning($"The game registers no scene '{GameBoot.FirstScene}' to start with; the window stays empty.");
            using var audio = AudioDevice.Open();
            SceneManager.SceneLoaded += loaded => Log.Info($"Scene '{loaded.Name}' loaded.");
            if (scene is not null)
                SceneManager.LoadAsync(scene);
            _ = AppMetaInfo.LoadAsync();
            var loop = new GameLoop(runtime, host, window, signals);
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(FirstLineVariable)))
                loop.Presented += LogFirstLine();
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(LinesVariable)))
                loop.Presented += LogLines();
            loop.Run();
            host.Attach(null);
        }
        finally
        {
            SDL_Quit();
        }
        return contentFailure is null ? ExitCodes.Success : Fail(contentFailure, ExitCodes.BrokenContent);
    }

    /// <summary>When set, the log notes the moment the first story line reaches the screen, to time the start.</summary>
    public const string FirstLineVariable = "VORNIX_LOG_FIRST_LINE";

    static Action LogFirstLine()
    {
        var logged = false;
        return () =>
        {
            if (logged || DialogInterface.Instance?.CurrentInfo is null)
                return;
            logged = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info(FormattableString.Invariant($"First story line on screen, {since.TotalMilliseconds:0} ms after the program started."));
        };
    }

    /// <summary>When set, the log names each story line as it reaches the screen, so that a script can follow the story.</summary>
    public const string LinesVariable = "VORNIX_LOG_LINES";

    static Action LogLines()
    {
        string? last = null;
        return () =>
        {
            if (DialogInterface.Instance?.DescribeLineOnScreen() is not { } line || line == last)
                return;
            last = line;
            Log.Info($"Story line on screen: {line}");
        };
    }

    /// <summary>The content folder beside the program, made by the build.</summary>
    const string ContentFolderName = "content";

    /// <summary>The window icon, within the content folder.</summary>
    const string IconFile = "art/icon/vornix.png";

    static void OpenContent()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, ContentFolderName);
        try
        {
            Assets.Initialize(folder);
        }
        catch (AssetCatalogException e)
        {
            throw new StartupException($"{e.Message} Build the game again (dotnet build) to make its content.", ExitCodes.BrokenContent);
        }
        ContentLoaders.RegisterAll();
    }

    /// <summary>
    /// The scene asked for, or the game's own first when it has one; an unknown name stops the start with the names
    /// there are.
    /// </summary>
    static string? FirstScene(string? requested)
    {
        if (requested is not null)
        {
            if (SceneManager.IsRegistered(requested))
                return requested;
            var known = SceneManager.RegisteredNames.Order(StringComparer.Ordinal).ToList();
            throw new StartupException(
                known.Count == 0
                    ? $"there is no scene named '{requested}'; the game registers none yet."
                    : $"there is no scene named '{requested}'; choose one of {string.Join(", ", known)}.",
                ExitCodes.Usage);
        }
        return SceneManager.IsRegistered(GameBoot.FirstScene) ? GameBoot.FirstScene : null;
    }

    static void OpenDisplay()
    {
        // The loop turns signals into a clean quit itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Vornix");
        // The picture is drawn on the processor into the window's own pixels. Handing them to a renderer first costs a
        // texture upload each frame, and where the only OpenGL is a software one it costs more than the drawing itself.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        if (!HasDisplay())
            throw NoDisplay("neither DISPLAY nor WAYLAND_DISPLAY is set");
        // Without a Wayland display, go straight to X rather than let the Wayland library complain first;
        // SDL_VIDEO_DRIVER in the environment still wins over this hint.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw NoDisplay(SDL_GetError() ?? "the video system did not start");
    }

    static StartupException NoDisplay(string reason) =>
        new($"no display to open the window on ({reason}); run it on a desktop or set DISPLAY.", ExitCodes.NoDisplay);

    /// <summary>
    /// On Linux a window needs an X or Wayland display, unless a video driver was chosen by hand. Asking first spares
    /// the user the display libraries' own complaints before the one line that matters.
    /// </summary>
    static bool HasDisplay() =>
        !OperatingSystem.IsLinux() ||
        new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER" }.Any(v => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(v)));

    static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    static void Print(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => "error",
            LogLevel.Warning => "warning",
            _ => "info",
        };
        Console.Error.WriteLine($"{level}: {entry.Message}");
        if (entry.Exception is { StackTrace: { } trace })
            Console.Error.WriteLine(trace);
    }
}
