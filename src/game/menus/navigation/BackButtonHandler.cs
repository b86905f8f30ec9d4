using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// The device's back key (Escape on the desktop). Screens may push a back action of their own; with none, the key
/// asks whether to quit, and pressed again while that question is up it closes it. With another popup open it sends
/// the game to the background.
/// </summary>
public sealed class BackButtonHandler : Component
{
    public const string QuitQuestionKey = "\\게임을 종료하시겠습니까?";
    public const string StoreRestartsKey = "\\편의점 미니게임은 처음부터 다시 시작하게 됩니다.";
    public const string ResumeHereKey = "\\이 상태에서 이어서 플레이할 수 있습니다.";

    readonly Stack<Action> stack = new();
    ConfirmPopup? quitQuestion;

    /// <summary>The opening of <see cref="quitQuestion"/>'s popup that shows the question.</summary>
    int quitOpening;

    /// <summary>Declared for screens that may want the handler; nothing sets it.</summary>
    public static BackButtonHandler? Instance { get; set; }

    public required RootCanvas rootCanvas { get; init; }

    public int ActionCount => stack.Count;

    /// <summary>The popup of the layer drawn on top, where the quit question goes.</summary>
    public ConfirmPopup? TopSceneGroupConfirmPopup => rootCanvas.TopSceneGroup?.ConfirmPopup;

    protected override void Update()
    {
        if (InputShim.GetKeyDown(InputShim.Key.Escape))
            CallBackButtonAction();
    }

    public void CallBackButtonAction()
    {
        if (stack.Count > 0)
            ExecuteTopAction();
        else
            SuspendByQuitIfAndroid();
    }

    /// <summary>Runs the top action and leaves it on the stack; an action removes itself when it is done.</summary>
    public void ExecuteTopAction() => stack.Peek()();

    public void PushAction(Action action) => stack.Push(action);

    public void PopAction() => stack.Pop();

    public void SuspendByQuitIfAndroid()
    {
        // A second press answers the question it raised: stay. The popup may since have been opened again for
        // something else, such as the story's own question, which the key then leaves alone.
        if (quitQuestion is { IsOpened: true } open && open.Openings == quitOpening)
        {
            open.ClosePopup();
            quitQuestion = null;
            return;
        }
        quitQuestion = null;
        if (rootCanvas.IsAnyConfirmPopupOpened)
        {
            SuspendByMoveTaskToBackIfAndroid();
            return;
        }
        if (Application.Platform != RuntimePlatform.Android || TopSceneGroupConfirmPopup is not { } popup)
            return;
        // While the scene is still loading its texts the question would show its bare keys: the key asks nothing yet.
        if (Data.Instance is not { DataSetIsReady: true })
            return;
        var storeOpen = StoreMinigameStatus.Instance?.IsStoreOpen == true;
        var message = LocalizedTextUtil.Localized(QuitQuestionKey) + "\n" + LocalizedTextUtil.Localized(storeOpen ? StoreRestartsKey : ResumeHereKey);
        popup.OpenYesNoPopup(message, QuitApplication, popup.ClosePopup);
        (quitQuestion, quitOpening) = (popup, popup.Openings);
    }

    void QuitApplication()
    {
        if (!Application.IsEditor)
            Application.Quit();
    }

    /// <summary>Sends the game to the background, as the home key would; the editor only says so.</summary>
    public static void SuspendByMoveTaskToBackIfAndroid()
    {
        if (Application.IsEditor)
        {
            Log.Info("Android home screen will be shown.");
            return;
        }
        MenuNeighbours.MoveToBackground?.Invoke();
    }

    /// <summary>Runs the top action unless it is one of the handler's own ways out.</summary>
    public void ExecuteTopActionExceptSuspendAction()
    {
        if (stack.Count == 0)
            return;
        var top = stack.Peek();
        if (top == SuspendByMoveTaskToBackIfAndroid || top == SuspendByQuitIfAndroid)
            return;
        top();
    }

    /// <summary>Runs the top actions until none is left, at most as many times as there were; each removes itself.</summary>
    public void FlushCallBackButtonActionExceptSuspendAction()
    {
        for (var n = stack.Count; n > 0 && stack.Count > 0; n--)
            ExecuteTopActionExceptSuspendAction();
    }
}
