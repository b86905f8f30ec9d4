using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The narration banner: a strip on which one line at a time is typed with a beep per character, then a next arrow
/// shows. The story loop feeds it lines from a queue and asks whether it is still typing or fading.
/// </summary>
public sealed class TypewriterBannerActor : Component, IDialogueActor, IAddLine
{
    /// <summary>Seconds of scaled time between two characters.</summary>
    const float TypeInterval = 0.02f;

    /// <summary>Above this time scale the player is fast-forwarding and lines show whole.</summary>
    const float FastforwardTimeScale = 1;

    Routine? typeCoroutine;
    string wholeMessage = "";
    Sound? sound;

    public required Label TypewriterBannerText { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>The next arrow, shown when a line is complete.</summary>
    public required CanvasGroupAlpha NextImageAlpha { get; init; }

    public AssetReference? PortraitRef { get; init; }
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }

    public Queue<(SubtitlesRequestInfo info, string line)>? Queue { get; set; }

    public string ActorName => IsAlive ? Object.Name : "";

    /// <summary>Narration has no speaker.</summary>
    public string DisplayName => "";

    public Color DialogueColor => Color.White;
    public Transform? transform => IsAlive ? Transform : null;

    /// <summary>The part of the line that is on screen now.</summary>
    public string ShownText
    {
        get
        {
            var text = TypewriterBannerText.Text;
            var visible = TypewriterBannerText.MaxVisibleCharacters;
            return visible < 0 || visible >= text.Length ? text : text[..visible];
        }
    }

    public bool IsTypingCoroutineRunning => typeCoroutine is not null;

    public bool IsCanvasGroupAlphaInTransition => CanvasGroupAlpha.Enabled && !CanvasGroupAlpha.TargetReached;

    protected override void Awake()
    {
        sound = Singleton.Get<Sound>();
        CanvasGroupAlpha.SetAlphaImmediately(0);
    }

    /// <summary>Only the message counts: a banner has no speaker, portrait, side or picture.</summary>
    public void AddLine(AssetReference? portraitImageSpriteRef, string speakerName, string message, bool rightSide,
        AssetReference? attachedImageSpriteRef, bool systemMessage)
    {
        CanvasGroupAlpha.SetTargetAlphaOne();
        StartTypeMessage(message);
    }

    public void ScrollToBottom() { }

    public void SetQueue(Queue<(SubtitlesRequestInfo info, string line)>? queue) => Queue = queue;

    public void StartTypeMessage(string messageText)
    {
        StopTypingCoroutine();
        var routine = StartRoutine(TypeMessage(messageText));
        // A line that needs no wait is typed within this call.
        typeCoroutine = routine.IsDone ? null : routine;
    }

    public void StopTypingCoroutine()
    {
        if (typeCoroutine is null)
            return;
        StopRoutine(typeCoroutine);
        typeCoroutine = null;
    }

    /// <summary>The player tapped while the line was typing: the whole line and the arrow show at once.</summary>
    public void StopTypingAndShowAllAtOnce()
    {
        StopTypingCoroutine();
        ShowWhole();
        CanvasGroupAlpha.SetAlphaImmediately(1);
        NextImageAlpha.SetAlphaImmediately(1);
    }

    public void StopTypingAndHide()
    {
        StopAllRoutines();
        typeCoroutine = null;
        CanvasGroupAlpha.SetAlphaImmediately(0);
        NextImageAlpha.SetAlphaImmediately(0);
    }

    /// <summary>
    /// Lays the whole line out first and reveals it character by character, so that words do not jump from one line
    /// to the next as they grow.
    /// </summary>
    IEnumerator TypeMessage(string message)
    {
        wholeMessage = message;
        NextImageAlpha.SetAlphaImmediately(0);
        TypewriterBannerText.Text = message;
        TypewriterBannerText.MaxVisibleCharacters = 0;
        if (!LayoutRebuilder.Suspended)
            LayoutRebuilder.ForceRebuildAll();
        yield return CanvasGroupAlpha.WaitTargetReachCoro();
        if (Time.Scale <= FastforwardTimeScale)
            for (var i = 0; i <= message.Length; i++)
            {
                TypewriterBannerText.MaxVisibleCharacters = i;
                if (i > 0 && i < message.Length)
                {
                    sound?.PlayTypeBeep();
                    yield return Wait.Seconds(TypeInterval);
                }
            }
        ShowWhole();
        NextImageAlpha.SetAlphaImmediately(1);
        sound?.PlayTypeBeep();
        typeCoroutine = null;
    }

    void ShowWhole()
    {
        TypewriterBannerText.Text = wholeMessage;
        TypewriterBannerText.MaxVisibleCharacters = -1;
    }
}
