using System.Runtime.InteropServices;
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// What the remote log says about the device: its kind of machine and system, and an identifier made for this
/// installation. Nothing that names the person or the computer is sent.
/// </summary>
public static class DeviceIdentity
{
    public const string DeviceIdKey = "deviceUniqueIdentifier";

    public static string Model => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    /// <summary>A random identifier kept in the preferences for the life of the installation.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            if (Preferences.GetString(DeviceIdKey) is { Length: > 0 } id)
                return id;
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(DeviceIdKey, id);
            Preferences.Save();
            return id;
        }
    }
}
