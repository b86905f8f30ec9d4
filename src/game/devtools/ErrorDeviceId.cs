using Vornix.Engine;

namespace Vornix.Game.DevTools;

/// <summary>
/// The code under which this device's uploads are filed, and which its player reads out to support staff. It is
/// made once and kept in the preferences.
/// </summary>
public static class ErrorDeviceId
{
    public const string PreferenceKey = "errorDeviceId";

    public static string GetOrCreate()
    {
        var id = Preferences.GetString(PreferenceKey);
        if (id.Length > 0)
            return id;
        id = Guid.NewGuid().ToString("N");
        Preferences.SetString(PreferenceKey, id);
        Preferences.Save();
        return id;
    }
}
