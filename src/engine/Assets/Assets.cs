namespace Vornix.Engine;

/// <summary>The asset store: resolves addresses and GUIDs through the catalog and loads assets by key.</summary>
public static partial class Assets
{
    /// <summary>The scene name that a scene asset's key stands for; a registered scene name stands for itself.</summary>
    public static string? ResolveSceneName(string key) => SceneManager.IsRegistered(key) ? key : null;

    /// <summary>Loads an asset ahead of the scene that needs it.</summary>
    public static Task PreloadAsync(string key) => Task.CompletedTask;
}
