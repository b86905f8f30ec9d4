using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>The one road to another scene through the loading screen: save as the mode says, name the target, go.</summary>
public static class SceneLoading
{
    public const string LoadingSceneName = "Loading";
    public const string SplashSceneName = "Splash";
    public const string DialogSceneName = "Dialog";

    /// <summary>
    /// Saves by the mode when a save manager runs, leaves the scene name for the loading screen and loads it as the
    /// only scene. The save manager bounds the hosted database's part of a save, so a database that hangs delays this
    /// by a few seconds at most.
    /// </summary>
    public static async Task LoadWithLoadingAsync(string sceneName, LoadNewDialogMode mode)
    {
        if (mode is < LoadNewDialogMode.SaveAndRemoteSync or > LoadNewDialogMode.DoNotSave)
            throw new ArgumentOutOfRangeException("loadNewDialogMode", mode, null);
        if (Singleton.Get<SaveLoadManager>() is { IsAlive: true } manager)
        {
            if (mode == LoadNewDialogMode.SaveAndRemoteSync)
                await manager.SaveAsync(skipRemoteSync: false);
            else if (mode == LoadNewDialogMode.SaveAndSkipRemoteSync)
                await manager.SaveAsync(skipRemoteSync: true);
        }
        LoadThroughLoadingScreen(sceneName);
    }

    /// <summary>Names the target for the loading screen and loads it, without saving.</summary>
    public static void LoadThroughLoadingScreen(string sceneName)
    {
        Preferences.SetString(Loading.TargetSceneKey, sceneName);
        Preferences.Save();
        SceneManager.LoadAsync(LoadingSceneName, LoadSceneMode.Single);
    }
}
