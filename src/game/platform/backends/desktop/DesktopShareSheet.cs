using Vornix.Engine;

namespace Vornix.Game.Platform.Desktop;

/// <summary>The desktop's share sheet: there are no other apps to offer the file to, so the file stays where it was written.</summary>
public sealed class DesktopShareSheet : IShareSheet
{
    public void Share(string filePath, string body, string subject, string url, string mimeType, bool useChooser, string chooserTitle) =>
        Log.Info($"Shared {filePath} ({mimeType}).");
}
