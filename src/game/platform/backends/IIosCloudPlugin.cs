namespace Vornix.Game.Platform;

/// <summary>
/// The phone's cloud storage plugin. It answers later, through <see cref="IPlatformBase.OnCloudSaveResult"/> and
/// <see cref="IPlatformBase.OnCloudLoadResult"/> of the back end.
/// </summary>
public interface IIosCloudPlugin
{
    void saveToCloudPrivate(string playerID, string data, string loginErrorTitle, string loginErrorMessage, string confirmMessage);

    void loadFromCloudPrivate(string playerID, string loginErrorTitle, string loginErrorMessage, string confirmMessage);
}
