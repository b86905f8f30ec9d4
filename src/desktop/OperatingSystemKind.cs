namespace Vornix.Desktop;

/// <summary>The desktop systems whose conventions the host follows.</summary>
public enum OperatingSystemKind
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>Finds the system the program runs on.</summary>
public static class OperatingSystemKinds
{
    extension(OperatingSystemKind)
    {
        public static OperatingSystemKind Current =>
            OperatingSystem.IsWindows() ? OperatingSystemKind.Windows :
            OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS :
            OperatingSystemKind.Linux;
    }
}
