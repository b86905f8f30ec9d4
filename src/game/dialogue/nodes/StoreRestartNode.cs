using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Save;
using Vornix.Game.Settings;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Plays a failed shift again from its start: it stops the dialogue, and once it has ended the story is loaded at the
/// shift's saved start. Without a saved start the last checkpoint is offered instead. The node never continues.
/// </summary>
[WaitsForPlayer(true)]
public sealed class StoreRestartNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string MissingStartError = "RestartStoreDialog: lastStoreStacktrace.rootDialogTreeName is empty!";
    public const string RecoveryMessage = "Data recovery error. Trying to load the latest checkpoint.";
    public const string FatalMessage = "Please report this error to ";
    public const string ConfirmKey = "\\확인";

    public override int MaxOutConnections => 0;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    static DialogueTreeController? Controller => DialogueTreeController.instance;

    /// <summary>The starter beside the tree controller, else the first one of the loaded scenes.</summary>
    static IDialogStarter? Starter =>
        (Controller is { IsAlive: true } c ? c.GetComponent<IDialogStarter>() : null) ?? Singleton.Get<IDialogStarter>();

    static VornixSaveData? Record => SaveLoadManager.Instance?.SaveData;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        if (Starter is { } starter)
        {
            // Taking the action out before adding it keeps it registered once, however often the node runs.
            starter.onDialogueEndAction -= RunRestart;
            starter.onDialogueEndAction += RunRestart;
        }
        Status = Status.Success;
        Controller?.StopDialogue();
        return Status.Success;
    }

    static void RunRestart() => RestartStoreDialog().LogFaults(null);

    public static async Task RestartStoreDialog()
    {
        var starter = Starter;
        var start = Record?.lastStoreStartStacktrace;
        if (start is not { rootDialogTreeGuid.Length: > 0 })
        {
            Log.Error(MissingStartError);
            SaveLoadManager.ShowAllMenu();
            DialogInterface.Instance?.StoreCurrentContext();
            SaveLoadManager.Instance?.WriteSaveData(fillFromBlackboard: false);
            if (Singleton.Get<DialogSceneGroup>() is { ConfirmPopup: { } popup } group)
                popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(ConfirmKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
                    .SetConfirmText(LocalizedTextUtil.Localized(ConfirmKey))
                    .SetMessage(RecoveryMessage)
                    .SetConfirmAction(() => LoadLastCheckpoint(group).LogFaults(null))
                    .OpenPopup();
            return;
        }
        await LoadWithOverlay(starter, start);
    }

    /// <summary>
    /// Starts the story at the last saved position, at the first node of the tree that ran there. The node is named by
    /// its whole identifier: a part of it would name no node.
    /// </summary>
    static async Task LoadLastCheckpoint(DialogSceneGroup group)
    {
        group.ConfirmPopup?.ClosePopup();
        var last = Record?.lastStacktrace;
        if (last is not { rootDialogTreeGuid.Length: > 0, dialogTreeNodeUidStack.Count: > 0 } || Controller?.graph?.PrimeNode is not { } prime)
        {
            ShowFatalErrorPopup(group);
            return;
        }
        last.dialogTreeNodeUidStack[^1] = prime.UID;
        await LoadWithOverlay(Starter, last);
    }

    static async Task LoadWithOverlay(IDialogStarter? starter, DialogTreeStacktrace position)
    {
        if (starter is null)
        {
            Log.Error("StoreRestartNode: nothing starts the story.");
            return;
        }
        AsyncLoadingCanvas.Instance?.StartLoading();
        try
        {
            await starter.LoadAndStartDialogUsingStacktraceAsync(position);
        }
        finally
        {
            AsyncLoadingCanvas.Instance?.StopLoading();
        }
    }

    /// <summary>Asks the player to report the error; the confirm button keeps its action, so confirming tries the checkpoint again.</summary>
    public static void ShowFatalErrorPopup(DialogSceneGroup group)
    {
        if (group.ConfirmPopup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(ConfirmKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetConfirmText(LocalizedTextUtil.Localized(ConfirmKey))
            .SetMessage(FatalMessage + GameSettings.Current.SupportMailAddress)
            .OpenPopup();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
