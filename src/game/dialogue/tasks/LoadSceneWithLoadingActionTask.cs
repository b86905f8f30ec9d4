using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.Dialogue;

/// <summary>Saves, then goes to a scene through the loading scene.</summary>
public sealed class LoadSceneWithLoadingActionTask : BaseActionTask
{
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

    /// <summary>Saves as the mode says, and changes scene only once the save has finished.</summary>
    public static Task ExecuteAsync(string sceneName, LoadNewDialogMode loadNewDialogMode) =>
        SceneLoading.LoadWithLoadingAsync(sceneName, loadNewDialogMode);
}
