using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    static long lastStoreContextFrameCount;

    static VornixSaveData? SaveRecord => SaveLoadManager.Instance?.SaveData;

    /// <summary>Gathers the screen and the story position into the save record in memory, at most once a frame.</summary>
    public void StoreCurrentContext()
    {
        if (lastStoreContextFrameCount == Time.FrameCount)
            return;
        if (SaveRecord is not { } record)
            return;
        record.menu ??= new MenuSnapshot();
        record.dialog ??= new DialogSnapshot();
        StoreMenuContext(record.menu);
        StoreDialogContext(record.dialog);
        SaveCurrentDialogTreeNode(dialogueTreeController, record.lastStacktrace ??= new(), isSkipEnterNodeOnStart: true);
        lastStoreContextFrameCount = Time.FrameCount;
    }

    static void StoreMenuContext(MenuSnapshot snapshot) => Menu.instance?.StoreContext(snapshot);

    void StoreDialogContext(DialogSnapshot snapshot)
    {
        BackgroundImage.StoreContext(snapshot.dialogBackground ??= new());
        StoreMinigame.Instance?.StoreContext(snapshot.store ??= new());
        snapshot.activeNormalDialogGroupSide = activeNormalDialogGroupSide;
        // The snapshot shares the loop's dictionary, so later position requests reach it without a new store.
        snapshot.defaultActorPosition = defaultActorPosition;
        snapshot.normalDialogGroupLeft ??= new();
        snapshot.normalDialogGroupRight ??= new();
        NormalDialogGroupLeft.StoreContext(snapshot.normalDialogGroupLeft);
        NormalDialogGroupRight.StoreContext(snapshot.normalDialogGroupRight);
        Messenger.StoreContext(snapshot.messenger ??= new());
        DiaryCanvas.Instance?.StoreContext(snapshot.diary ??= new());
        RootCanvas.StoreContext(snapshot.rootCanvas ??= new());
        snapshot.mergedStatementIndex = 0;
        CenterImageActor.StoreContext(snapshot.centerImage ??= new());
        CenterImageButtonActor.StoreContext(snapshot.centerImageButton ??= new());
        StoreControllerContext(snapshot.dialogTreeControllerSnapshot ??= new());
    }

    void StoreControllerContext(DialogTreeControllerSnapshot snapshot)
    {
        if (dialogueTreeController is not null)
            snapshot.actorSwitchDict = dialogueTreeController.CreateActorSwitchDictStr().ToDictionary(p => p.Key, p => (string?)p.Value);
    }

    public static void SaveCurrentDialogTreeNode(DialogueTreeController? controller, DialogTreeStacktrace stacktrace, bool isSkipEnterNodeOnStart)
    {
        if (controller is null || controller.isFastforward)
            return;
        var root = controller.graph;
        List<string>? uidStack = null;
        root?.GetCurrentNodeIncludingSubGraphs(root.currentNode, out uidStack);
        SaveDialogTreeNode(stacktrace, root, uidStack, isSkipEnterNodeOnStart);
    }

    public static void SaveDialogTreeNode(DialogTreeStacktrace stacktrace, DialogueTree? rootGraph, List<string>? uidStack, bool isSkipEnterNodeOnStart)
    {
        stacktrace.isSkipEnterNodeOnStart = isSkipEnterNodeOnStart;
        if (rootGraph is not null)
            stacktrace.rootDialogTreeGuid = rootGraph.guid;
        stacktrace.dialogTreeNodeUidStack = uidStack is null ? [] : [.. uidStack];
    }

    public static void StoreContextIncreaseMergedStatementIndex()
    {
        if (SaveRecord?.dialog is { } dialog)
            dialog.mergedStatementIndex++;
    }

    void IStoryLoop.StoreContextIncreaseMergedStatementIndex() => StoreContextIncreaseMergedStatementIndex();

    /// <summary>
    /// The line on screen as one text: the nodes the story runs at, the part of the line that the position names and
    /// that part's words; none while no line is up. Two starts that show the same line describe it alike.
    /// </summary>
    public string? DescribeLineOnScreen()
    {
        if (currentInfo?.statement is not { } statement)
            return null;
        var part = SaveRecord?.dialog?.mergedStatementIndex ?? 0;
        var parts = SplitMessageIntoArray(statement);
        var words = part < parts.Length ? parts[part] : string.Join(" ", parts);
        var nodes = new List<string>();
        if (dialogueTreeController?.graph is { } root)
            root.GetCurrentNodeIncludingSubGraphs(root.currentNode, out nodes);
        return $"{string.Join("/", nodes)} part {part}: {words}";
    }

    static bool StoreStartPositionIsSaved() =>
        SaveRecord?.lastStoreStartStacktrace is { rootDialogTreeGuid: { Length: > 0 } };

    /// <summary>Puts back the story loop's share of a stored screen, each element after the one before it.</summary>
    public async Task RestoreContextAsync(DialogSnapshot snapshot)
    {
        RestoreControllerContext(snapshot.dialogTreeControllerSnapshot);
        ActiveNormalDialogGroupSide = snapshot.activeNormalDialogGroupSide;
        // A record from an older or damaged save may lack the dictionary; the loop and the record then share a new one.
        defaultActorPosition = snapshot.defaultActorPosition ??= [];
        await NormalDialogGroupLeft.RestoreContextAsync(snapshot.normalDialogGroupLeft ??= new());
        await NormalDialogGroupRight.RestoreContextAsync(snapshot.normalDialogGroupRight ??= new());
        await Messenger.RestoreContextAsync(snapshot.messenger ??= new());
        if (DiaryCanvas.Instance is { } diary)
            await diary.RestoreContextAsync(snapshot.diary ??= new());
        RootCanvas.RestoreContext(snapshot.rootCanvas ??= new());
        await CenterImageActor.RestoreContextAsync(snapshot.centerImage);
        await CenterImageButtonActor.RestoreContextAsync(snapshot.centerImageButton);
    }

    void RestoreControllerContext(DialogTreeControllerSnapshot? snapshot)
    {
        if (snapshot is not null)
            dialogueTreeController?.ReplaceActorSwitchDict(snapshot.actorSwitchDict?
                .Where(p => p.Value is not null).ToDictionary(p => p.Key, p => p.Value!));
    }
}
