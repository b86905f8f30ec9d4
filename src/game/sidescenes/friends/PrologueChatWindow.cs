using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.SideScenes.Heart;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>
/// The prologue's chat window: the conversation plays on its timeline and waits for the player's answer or choice;
/// the list follows the newest message until the player takes hold of it; the last answer closes the window and
/// brings out the glowing heart.
/// </summary>
public sealed class PrologueChatWindow : Component
{
    public const string CloseChatKey = "\\터치하여 대화창 닫기";

    public required Button touchToAnswerButton { get; init; }
    public required Label touchToAnswerButtonText { get; init; }
    public required PlayableDirector chatDialog { get; init; }
    public required ScrollRect scrollRect { get; init; }
    public float scrollSmoothTime { get; init; } = 0.1f;

    float scrollVelocity;

    public bool scrollLocked { get; private set; } = true;

    public bool closeChatWindowOnAnswer { get; private set; }

    protected override void Start()
    {
        touchToAnswerButton.Interactable = false;
        touchToAnswerButton.OnClick.AddListener(OnChatAnswer);
        scrollRect.OnValueChanged.AddListener(OnScrollValueChanged);
    }

    protected override void Update()
    {
        if (scrollLocked)
            scrollRect.VerticalNormalizedPosition = Mathf.SmoothDamp(scrollRect.VerticalNormalizedPosition, 0, ref scrollVelocity, scrollSmoothTime, float.PositiveInfinity, Time.Delta);
    }

    public void OnChatPausedForAnswer() => touchToAnswerButton.Interactable = true;

    public void OnChatAnswer()
    {
        if (!closeChatWindowOnAnswer)
        {
            scrollLocked = true;
            touchToAnswerButton.Interactable = false;
            chatDialog.Resume();
            return;
        }
        Object.SetActive(false);
        SceneManager.FindFirst<MainSearchArea>()?.InstantiateGlowingHeart();
    }

    public void OnTreeSelected()
    {
        scrollLocked = true;
        chatDialog.Resume();
    }

    public void OnNewMessageArrived() => scrollLocked = true;

    public void OnScrollViewPointerDown() => scrollLocked = false;

    public void OnChangeToCloseButton()
    {
        closeChatWindowOnAnswer = true;
        touchToAnswerButton.Interactable = true;
        touchToAnswerButtonText.Text = LocalizedTextUtil.Localized(CloseChatKey);
    }

    public void OnUnlockScrollLock() { }

    public void OnScrollValueChanged(System.Numerics.Vector2 position) { }
}
