namespace Vornix.Game.Platform;

/// <summary>The phone's share sheet, offering a file to the other apps.</summary>
public interface IShareSheet
{
    void Share(string filePath, string body, string subject, string url, string mimeType, bool useChooser, string chooserTitle);
}
