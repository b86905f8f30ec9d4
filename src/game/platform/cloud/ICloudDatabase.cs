namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The hosted realtime database: JSON values at paths of segments separated by "/". Calls may finish on another
/// thread; a failure ends the task with a <see cref="CloudServiceException"/>.
/// </summary>
public interface ICloudDatabase
{
    Task<CloudSnapshot> GetAsync(string path);

    /// <summary>Writes the JSON text as the entry's whole value.</summary>
    Task PutJsonAsync(string path, string json);

    Task DeleteAsync(string path);
}
