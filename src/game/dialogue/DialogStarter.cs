using System.Collections;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Save;
using Vornix.Game.Settings;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Starts the story in the story scene and puts the player back where the save left off: it loads the saved root
/// tree and the menu trees, walks the saved stack of node identifiers down through nested trees, restores the screen
/// and enters the saved node. Every failure shows the one load-failed popup with its code.
/// </summary>
public sealed class DialogStarter : Component, IDialogStarter
{
    public const string DialogSceneName = "Dialog";
    public const string BackgroundImageActorName = "Background Image";

    /// <summary>Where the content build puts the story's trees: a tree's key is this and its name.</summary>
    public const string StoryAssetFolder = "story/";

    /// <summary>The four menu trees, in the order in which their nodes reach the menu.</summary>
    public static readonly string[] MenuTreeNames =
    [
        "Menu Dialog Tree (App)",
        "Menu Dialog Tree (Object)",
        "Menu Dialog Tree (Background)",
        "Menu Dialog Tree (Profile)",
    ];

    public const int FailNoTreeAtStart = 1;
    public const int FailNoStack = 3;
    public const int FailNoPosition = 4;
    public const int FailNoController = 5;
    public const int FailUnknownNode = 6;
    public const int FailEmptyUid = 8;
    public const int FailNoTreeAtLevel = 9;
    public const int FailNoNodes = 10;
    public const int FailEmptyStack = 33;
    public const int FailNoTreeAtWalk = 55;
    public const int FailNoSubTreeInstance = 77;
    public const int FailRootTree = 100;
    public const int FailNoStacktrace = 103;
    public const int FailSwitchedActorAssets = 198505;
    public const int FailRestoreIndex = 198510;
    public const int FailRestoreNull = 198520;
    public const int FailRestoreOther = 198530;

    public const string LoadFailedMessageKey = "\\저장 데이터를 불러오는 중에 오류가 발생했습니다. 확인을 눌러 개발팀에 이 문제를 알려 주세요. (code={0})";
    public const string LoadFailedTitleKey = "\\오류";
    public const string LoadFailedConfirmKey = "\\확인(문제 제출)";

    /// <summary>How often, in milliseconds, the start looks again whether the asset cache still loads.</summary>
    const int AssetLockPollMilliseconds = 100;

    /// <summary>How long the load-failed popup waits for its texts; after that it shows what it has.</summary>
    const float DataSetWaitSeconds = 5;

    bool loadFailureHeard;

    public static DialogStarter? Instance { get; set; }

    public required DialogueTreeController dialogueTreeController { get; init; }

    /// <summary>The story's layer, whose popup tells of a failed load.</summary>
    public required SceneGroup DialogSceneGroup { get; init; }

    /// <summary>The popup of the story's own layer, or the shared one before the story scene is up.</summary>
    public static ConfirmPopup? StoryPopup => Instance?.DialogSceneGroup.ConfirmPopup ?? ConfirmPopup.Instance;

    /// <summary>
    /// Whether the scene's start opens the saved story; a scene that plays a tree of its own over the story screen,
    /// such as a minigame trial, turns it off.
    /// </summary>
    public bool StartsStory { get; set; } = true;

    /// <summary>Run once when the running tree finishes, then cleared; the store's restart sets it.</summary>
    public Action? onDialogueEndAction { get; set; }

    /// <summary>The popup's code once it has been shown: the first failure is the one the player reads.</summary>
    public static int? ShownFailureCode { get; private set; }

    static VornixSaveData? SaveRecord => SaveLoadManager.Instance?.SaveData;

    protected override void Awake()
    {
        ShownFailureCode = null;
        SaveLoadManager.LoadFailed += OnSaveLoadFailed;
    }

    void OnSaveLoadFailed(SaveLoadFailure failure)
    {
        if (!loadFailureHeard)
            StartRoutine(OpenLoadFailedPopupWhenTextsAreReady(failure.Code));
        loadFailureHeard = true;
    }

    /// <summary>The popup's texts come from the data set, which may still be on its way when the save fails.</summary>
    IEnumerator OpenLoadFailedPopupWhenTextsAreReady(int code)
    {
        for (var waited = 0f; Data.Instance is not { DataSetIsReady: true } && waited < DataSetWaitSeconds; waited += Time.UnscaledDelta)
            yield return null;
        OpenLoadFailedPopup(code);
    }

    protected override void OnDestroy()
    {
        SaveLoadManager.LoadFailed -= OnSaveLoadFailed;
        if (Instance == this)
            Instance = null;
    }


    public async Task StartVornixAsync()
    {
        if (!StartsStory)
            return;
        var sceneName = Object.Scene?.Name ?? "";
        if (sceneName != DialogSceneName)
        {
            Log.Error("Unexpected scene name: '" + sceneName + "'", this);
            return;
        }
        // A save that can't be read keeps its popup; the story must not start under it.
        if (SaveLoadManager.HasLoadFailed)
            return;
        var position = SaveLoadManager.GetLastStacktrace();
        var curtain = AsyncLoadingCanvas.Instance;
        if (curtain is not null)
        {
            curtain.EnableFullCurtain = true;
            curtain.StartLoading();
        }
        try
        {
            await LoadAndStartDialogUsingStacktraceAsync(position);
            while (AsyncResources.Instance is { LockCount: > 0 })
                await TaskScaled.Delay(AssetLockPollMilliseconds);
        }
        finally
        {
            if (curtain is { IsAlive: true } && ShownFailureCode is null)
            {
                // Someone may have forced the display off meanwhile; then there is nothing left to stop.
                if (!curtain.IsStackEmpty)
                    curtain.StopLoading();
                curtain.EnableFullCurtain = false;
            }
        }
    }

    public async Task LoadAndStartDialogUsingStacktraceAsync(DialogTreeStacktrace? lastStacktrace)
    {
        if (lastStacktrace is null)
        {
            Log.Error("Last stacktrace is null", this);
            OpenLoadFailedPopup(FailNoStacktrace);
            return;
        }
        var key = string.IsNullOrEmpty(lastStacktrace.rootDialogTreeGuid)
            ? SaveLoadManager.Instance?.Chapter1StoryboardKey ?? ""
            : lastStacktrace.rootDialogTreeGuid;
        var tree = await LoadDialogAndDependenciesAsync(key);
        if (tree is null)
        {
            Log.Error("LoadAndStartDialogUsingStacktraceAsync: dialogTree is null (rootDialogTreeGuid=" + key + ")", this);
            return;
        }
        dialogueTreeController.graph = tree;
        await BindAndStartDialogAsync(lastStacktrace);
    }

    public async Task<DialogueTree?> LoadDialogAndDependenciesAsync(string rootDialogTreeGuid)
    {
        try
        {
            var asset = await LoadDialogueTreeAsync(rootDialogTreeGuid);
            if (asset is null)
            {
                Log.Error("No dialogue tree '" + rootDialogTreeGuid + "'.", this);
                OpenLoadFailedPopup(FailRootTree);
                return null;
            }
            var clone = asset.Clone();
            return await DialogueTree.LoadDialogDependenciesAsync(dialogueTreeController, clone, Bind, OpenLoadFailedPopup) ? clone : null;
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(FailRootTree);
            return null;
        }
    }

    public static Task<DialogueTree?> LoadDialogueTreeAsync(string dialogTreeNameGuid) =>
        GraphAddressables.LoadAssetAsync<DialogueTree>(dialogTreeNameGuid);

    public Task BindAndStartDialogAsync(DialogTreeStacktrace stacktrace) => BindAndStartDialogStacktraceAsync(stacktrace);

    public async Task BindAndStartDialogStacktraceAsync(DialogTreeStacktrace stacktrace)
    {
        var root = dialogueTreeController.graph;
        if (root is null)
        {
            OpenLoadFailedPopup(FailNoTreeAtStart);
            return;
        }
        var menuNodes = await LoadAndGatherAllMenuNodes();
        if (Menu.instance is { } menu)
        {
            menu.InitData(menuNodes);
            await menu.RestoreContextAsync(SaveRecord?.menu);
        }
        if (string.IsNullOrEmpty(stacktrace.rootDialogTreeGuid))
            stacktrace.rootDialogTreeGuid = root.guid;
        dialogueTreeController.isFastforward = true;
        dialogueTreeController.isSkipEnterNodeOnStart = true;
        var restoreScreen = stacktrace.dialogTreeNodeUidStack is { Count: > 0 };
        if (!restoreScreen)
            stacktrace.dialogTreeNodeUidStack = [root.PrimeNode?.UID ?? ""];
        try
        {
            StartDialogueWithBinderOverrideCurrentNode(stacktrace.dialogTreeNodeUidStack![0]);
        }
        finally
        {
            dialogueTreeController.isSkipEnterNodeOnStart = false;
        }
        var node = await RestoreStacktraceAsync(stacktrace);
        if (restoreScreen)
            await LoadActorSwitchActorAssetAsync();
        if (restoreScreen && stacktrace.isSkipEnterNodeOnStart)
            await RestoreSavedScreenAsync();
        else
            await RestoreDiaryDaysAsync();
        if (node is not null || ShownFailureCode is null)
            dialogueTreeController.graph?.EnterNode(node);
        dialogueTreeController.isFastforward = false;
    }

    /// <summary>
    /// A start that does not restore the screen still writes back the diary's days: they are the record of the chapters
    /// read before, and the next save would otherwise store them concealed.
    /// </summary>
    async Task RestoreDiaryDaysAsync()
    {
        if (SaveRecord?.dialog?.diary is not { } diary || DiaryCanvas.Instance is not { } canvas)
            return;
        try
        {
            await canvas.RestoreEntriesAsync(diary);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    async Task RestoreSavedScreenAsync()
    {
        try
        {
            await RestoreDialogContextAsync(SaveRecord?.dialog);
        }
        catch (IndexOutOfRangeException e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(FailRestoreIndex);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(FailRestoreIndex);
        }
        catch (NullReferenceException e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(FailRestoreNull);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(FailRestoreOther);
        }
    }

    /// <summary>
    /// Finds the saved node of every running tree from the root down, making and preparing each nested tree on the
    /// way; the result is the root's node to enter, which replays the nested trees down to the saved one.
    /// </summary>
    public async Task<DTNode?> RestoreStacktraceAsync(DialogTreeStacktrace? stacktrace)
    {
        var failure = StackFailure(stacktrace);
        if (failure is { } code)
        {
            OpenLoadFailedPopup(code);
            return null;
        }
        var stack = stacktrace!.dialogTreeNodeUidStack!;
        DialogueTree? tree = dialogueTreeController.graph;
        DTNode? result = null;
        for (var index = 0; index < stack.Count; index++)
        {
            if (tree is null)
            {
                OpenLoadFailedPopup(FailNoTreeAtLevel);
                return result;
            }
            if (tree.AllNodes is null)
            {
                OpenLoadFailedPopup(FailNoNodes);
                return result;
            }
            var last = index == stack.Count - 1;
            var node = tree.DialogueNodes.FirstOrDefault(n => n.UID == stack[index]);
            // Only the deepest of several UIDs may name nothing: that nested tree then starts again at its first node.
            // Anywhere else, and as the only UID, there would be nothing to enter.
            if (node is null && (!last || stack.Count == 1))
                OpenLoadFailedPopup(FailUnknownNode);
            if (index == 0)
                result = node;
            if (node is SubDialogueTree sub && !last)
            {
                sub.OverrideCurrentNodeUID = stack[index + 1] ?? "";
                var instance = await sub.PrepareInstanceAsync(dialogueTreeController, Bind, OpenLoadFailedPopup);
                if (instance is null)
                {
                    OpenLoadFailedPopup(FailNoSubTreeInstance);
                    return result;
                }
                tree = instance;
            }
        }
        return result;
    }

    int? StackFailure(DialogTreeStacktrace? stacktrace)
    {
        if (dialogueTreeController is null)
            return FailNoController;
        if (dialogueTreeController.graph is null)
            return FailNoTreeAtWalk;
        if (stacktrace is null)
            return FailNoPosition;
        if (stacktrace.dialogTreeNodeUidStack is not { } stack)
            return FailNoStack;
        if (stack.Count == 0)
            return FailEmptyStack;
        return stack.Any(string.IsNullOrEmpty) ? FailEmptyUid : null;
    }

    public async Task LoadActorSwitchActorAssetAsync()
    {
        if (SaveRecord?.dialog?.dialogTreeControllerSnapshot?.actorSwitchDict is not { } switches)
            return;
        try
        {
            var names = switches.Values.Where(v => !string.IsNullOrEmpty(v)).Select(v => v!);
            var references = DialogueTree.GetActorAssetRefByActorNameList(dialogueTreeController, names);
            await DialogueTree.LoadObjectReferencesAsync(references);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(FailSwitchedActorAssets);
        }
    }

    public async Task RestoreDialogContextAsync(DialogSnapshot? snapshot)
    {
        if (snapshot is null)
            return;
        if (dialogueTreeController.graph?.GetActorReferenceByName(BackgroundImageActorName) is BackgroundImage background)
            await background.RestoreContextAsync(snapshot.dialogBackground);
        if (StoreMinigame.Instance is { } store)
            await store.RestoreContextAsync(snapshot.store ??= new());
        if (DialogInterface.Instance is { } loop)
            await loop.RestoreContextAsync(snapshot);
    }

    /// <summary>
    /// The nodes of the four menu trees, concatenated in their order; the trees are read as they are. All four loads
    /// go out at once, so they arrive in one frame rather than one after the other.
    /// </summary>
    public static async Task<Node[]> LoadAndGatherAllMenuNodes()
    {
        var nodes = new List<Node>();
        var loads = MenuTreeNames.Select(n => StoryAssetFolder + n).Select(key => (key, LoadDialogueTreeAsync(key))).ToList();
        foreach (var (key, load) in loads)
        {
            DialogueTree? tree;
            try
            {
                tree = await load;
            }
            catch (KeyNotFoundException)
            {
                // The archive then lacks that tab's entries; the story itself does not depend on them.
                Log.Error("No menu tree '" + key + "'.");
                continue;
            }
            if (tree is null)
                continue;
            if (tree.AllNodes.Count == 0)
                tree.SelfDeserialize();
            nodes.AddRange(tree.AllNodes);
        }
        return [.. nodes];
    }

    public void StartDialogueWithBinderDefault() =>
        dialogueTreeController.StartDialogueWithBinder(dialogueTreeController, OnDialogueEnd, Bind);

    public void StartDialogueWithBinderOverrideCurrentNode(string? overrideCurrentNodeUID) =>
        dialogueTreeController.StartDialogueWithBinder(dialogueTreeController, OnDialogueEnd, Bind, overrideCurrentNodeUID);

    public static void Bind(DialogueTree dialogueTree) { }

    public void OnDialogueEnd(bool success)
    {
        var action = onDialogueEndAction;
        onDialogueEndAction = null;
        action?.Invoke();
    }

    /// <summary>
    /// Shows why the story could not be put back. The first failure stays on screen: the curtain comes down so that
    /// the player can read it, and a later failure only adds to the log.
    /// </summary>
    public static void OpenLoadFailedPopup(int code)
    {
        var message = LocalizedTextUtil.Localized(LoadFailedMessageKey, code);
        Log.Error(message);
        AsyncLoadingCanvas.Instance?.StopLoadingForce();
        if (AsyncLoadingCanvas.Instance is { } curtain)
            curtain.EnableFullCurtain = false;
        SaveLoadManager.ShowAllMenu();
        // A save that never loaded never set the menu's language; the buttons around the popup follow it now.
        Menu.UpdateAllStaticLocalizedTexts();
        if (ShownFailureCode is not null)
            return;
        if (StoryPopup is not { } popup)
            return;
        ShownFailureCode = code;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(LoadFailedTitleKey), WindowSkin.Vibrant, ButtonSkin.Auto)
            .SetMessage(message)
            .SetConfirmText(LocalizedTextUtil.Localized(LoadFailedConfirmKey))
            .SetCancelText("")
            .SetCloseAction(null)
            .SetConfirmAction(OpenSupportMail)
            .OpenPopup();
    }

    /// <summary>Opens the problem-report mail; without an address the player is told, and the popup stays.</summary>
    static void OpenSupportMail()
    {
        if (OutsideLink.Open(GameSettings.Current.SupportMailLink, Instance?.DialogSceneGroup.ShortMessage ?? ShortMessage.Instance))
            return;
        Log.Warning("No support mail address is set.");
    }

    /// <summary>Meant for a scene button: makes the running tree the one the next start begins with.</summary>
    public void SetCurrentDialogToStarter()
    {
        if (dialogueTreeController.graph is { } tree)
            ModifyStartDialogTree(tree.guid);
        else
            Log.Error("Current dialog is null!", this);
    }

    public static void ModifyStartDialogTree(string dialogTreeGuid) => SaveFileUtil.ModifyStartDialogTreeInFile(dialogTreeGuid);
}
