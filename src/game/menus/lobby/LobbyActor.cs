using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// The chapter lobby between chapters, shown when the story addresses a line to it. Each of its three buttons starts
/// or replays a chapter: the save is written, its start position is turned to the chapter's first tree in the file,
/// and the game restarts from the splash scene without saving again, so the story begins anew at that chapter.
/// </summary>
public sealed class LobbyActor : Component, IDialogueActor
{
    public const int ChapterCount = 3;

    public const string StartMessageKey = "\\PART {0} 처음부터 다시 플레이할 수 있습니다.\\n경험하지 못했던 다른 가능성을 찾아보세요!";
    public const string FirstPlayMessageKey = "\\PART {0} 처음부터 플레이합니다.";
    public const string RestartingKey = "\\다시 시작하는 중...";
    public const string StartingKey = "\\시작하는 중...";
    public const string NextUpdateKey = "\\다음 업데이트를 기대해 주세요!";
    public const string StartFailedKey = "\\시작하지 못했습니다. 다시 시도해 주세요.";
    const string OkKey = "\\확인";
    const string StartKey = "\\시작하기";
    const string CancelKey = "\\취소";

    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }

    /// <summary>The buttons of chapters 1 to 3.</summary>
    public required IReadOnlyList<LobbyChapterButton> chapterButtonList { get; init; }

    public AssetReference? PortraitRef { get; init; }
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }

    public string ActorName => DisplayName;
    public string DisplayName => IsAlive ? Object.Name : "";
    public Color DialogueColor => Color.White;
    public Transform? transform => IsAlive ? Transform : null;

    ISceneGroup? Layer => IsAlive ? Object.GetComponentInParent<ISceneGroup>() : null;

    ConfirmPopup? Popup => Layer?.ConfirmPopup;

    static SaveLoadManager? Manager => SaveLoadManager.Instance is { IsAlive: true } manager ? manager : null;

    protected override void Start() => UpdateAllChapterButtonStates();

    /// <summary>Refreshes the buttons, then fades the lobby in.</summary>
    public void ShowFade()
    {
        UpdateAllChapterButtonStates();
        canvasGroupAlpha.SetAlphaImmediately(0);
        canvasGroupAlpha.AlphaSpeed = 1;
        canvasGroupAlpha.TargetAlpha = 1;
    }

    /// <summary>Takes the chapter flags from the trees first, so that a chapter just cleared counts.</summary>
    public void UpdateAllChapterButtonStates()
    {
        SaveLoadManager.ApplyBlackboardVariablesToGame();
        var data = Manager?.saveData;
        bool ch1 = data?.ch1Cleared ?? false, ch2 = data?.ch2Cleared ?? false, ch3 = data?.ch3Cleared ?? false;
        Apply(0, unlocked: true, cleared: ch1);
        Apply(1, unlocked: ch2 || ch1, cleared: ch2);
        Apply(2, unlocked: ch3 || ch2, cleared: ch3);
    }

    void Apply(int index, bool unlocked, bool cleared)
    {
        if (index >= chapterButtonList.Count)
            return;
        chapterButtonList[index].Unlocked = unlocked;
        chapterButtonList[index].Cleared = cleared;
    }

    public void OnChapter1Button()
    {
        if (Manager is { } manager)
            OpenStartChapterPopup(LocalizedTextUtil.Localized(StartMessageKey, 1), LocalizedTextUtil.Localized(RestartingKey), manager.Chapter1StoryboardKey);
    }

    public void OnChapter2Button()
    {
        if (Manager is not { } manager)
            return;
        if (manager.saveData?.ch2Cleared == true)
            OpenStartChapterPopup(LocalizedTextUtil.Localized(StartMessageKey, 2), LocalizedTextUtil.Localized(RestartingKey), manager.Chapter2StoryboardKey);
        else
            OpenStartChapterPopup(LocalizedTextUtil.Localized(FirstPlayMessageKey, 2), LocalizedTextUtil.Localized(StartingKey), manager.Chapter2StoryboardKey);
    }

    /// <summary>Chapter 3 is not out yet.</summary>
    public void OnChapter3Button() => ShowPleaseWaitUpdateMessage();

    public void ShowPleaseWaitUpdateMessage() =>
        Layer?.ShortMessage?.Show(LocalizedTextUtil.Localized(NextUpdateKey), ShortMessage.MessageType.Normal);

    public void OpenStartChapterPopup(string startMessage, string loadingMessage, string startKey)
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(startMessage)
            .SetConfirmText(LocalizedTextUtil.Localized(StartKey))
            .SetConfirmAction(() => SaveAndStartDialogAsync(popup, loadingMessage, startKey).LogFaults(this))
            .SetCancelText(LocalizedTextUtil.Localized(CancelKey))
            .SetCancelActionToClose()
            .OpenPopup();
    }

    /// <summary>
    /// Writes the save, rewrites its start position in the file to the chapter's first tree, and restarts without
    /// saving. The rewrite hands the file to the next load, so a pause or quit before the restart cannot put the old
    /// position back. A start that fails says so and lets the player close the popup.
    /// </summary>
    public static async Task SaveAndStartDialogAsync(ConfirmPopup popup, string loadingMessage, string startKey)
    {
        popup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(loadingMessage)
            .OpenPopup();
        try
        {
            if (Manager is { } manager && manager.WriteSaveData(fillFromBlackboard: true) == SaveOutcome.LocalWriteFailed)
                throw new IOException("The save file could not be written.");
            SaveFileUtil.ModifyStartDialogTreeInFile(startKey);
            await ConfigPopup.GoToSplashSceneAsync(LoadNewDialogMode.DoNotSave);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            popup.OpenConfirmPopup(LocalizedTextUtil.Localized(StartFailedKey), popup.ClosePopup);
        }
    }
}
