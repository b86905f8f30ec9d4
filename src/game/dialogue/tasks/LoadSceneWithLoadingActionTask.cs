using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>Saves, then goes to a scene through the loading scene.</summary>
public sealed class LoadSceneWithLoadingActionTask : BaseActionTask
{
    public const string LoadingSceneName = "Loading";

    public BBParameter<string> sceneName = new("");

    public override string Info => string.Format(CultureInfo.InvariantCulture, "Load Scene {0} with Loading scene", sceneName);

    protected override async void OnExecute()
    {
        try
        {
            await ExecuteAsync(sceneName.Get(Blackboard) ?? "", LoadNewDialogMode.SaveAndRemoteSync);
            EndAction();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            EndAction(false);
        }
    }

    /// <summary>
    /// Saves as the mode says (when there is a save manager), leaves the scene's name for the loading scene, and loads
    /// that as the only scene; the scene changes only once the save has finished.
    /// </summary>
    public static async Task ExecuteAsync(string sceneName, LoadNewDialogMode loadNewDialogMode)
    {
        if (!Enum.IsDefined(loadNewDialogMode))
            throw new ArgumentOutOfRangeException(nameof(loadNewDialogMode), loadNewDialogMode, null);
        if (Singleton.Get<SaveLoadManager>() is { } manager && loadNewDialogMode != LoadNewDialogMode.DoNotSave)
            await manager.SaveAsync(skipRemoteSync: loadNewDialogMode == LoadNewDialogMode.SaveAndSkipRemoteSync);
        Preferences.SetString(Loading.TargetSceneKey, sceneName);
        SceneManager.LoadAsync(LoadingSceneName, LoadSceneMode.Single);
    }
}
