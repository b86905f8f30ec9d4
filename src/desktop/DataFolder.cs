namespace Vornix.Desktop;

/// <summary>Where saves and preferences live: the folder the user chose, or the system's place for an application's data.</summary>
public static class DataFolder
{
    const string LinuxName = "vornix";
    const string DesktopName = "Vornix";
    const string ProbeName = ".write-test";

    /// <summary>The conventional folder of the given system, from its environment and the user's home.</summary>
    public static string Default(OperatingSystemKind system, Func<string, string?> environment, string home) => system switch
    {
        OperatingSystemKind.Windows => Path.Combine(
            environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Combine(home, "AppData", "Roaming"),
            DesktopName),
        OperatingSystemKind.MacOS => Path.Combine(home, "Library", "Application Support", DesktopName),
        // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
        _ => Path.Combine(
            environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"),
            LinuxName),
    };

    public static string Default() => Default(
        OperatingSystemKind.Current, Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the folder and proves that a file can be written in it; otherwise says so in one line.</summary>
    public static string Prepare(string folder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, ProbeName);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException(
                $"cannot write to the data folder '{folder}' ({e.Message.TrimEnd('.')}); make it writable or choose another with --data-dir DIR.",
                ExitCodes.Usage);
        }
        return full;
    }
}
