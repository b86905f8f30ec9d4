/*
 * Decides what a request to go on does and when the screen is ready for one. Update runs each
 * frame and first lets UpdateAutoNextContinue call ContinueDialog, then sets the continue guide.
 * ContinueDialog does one thing per call: it serves a queued message, completes running typing, or
 * continues currentInfo. Three conditions build on each other: ShouldWait covers movement on
 * screen, ShouldHideContinueGuide adds typing, popups, loading and autoNext lines, and
 * CanInteractContinueDialog adds the menu and the root canvas's popups.
 */
using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    public required DialogNextButton DialogNextButton { get; init; }

    /// <summary>
    /// The player's request to go on. Queued parts and running typing are served first; the request on screen is
    /// continued only once the screen is ready, and it is taken before it is continued so that it goes on once.
    /// </summary>
    public void ContinueDialog()
    {
        // While loading is locked the request is dropped, not kept for later, and makes no sound.
        if (dialogueTreeController is { LoadingLock: > 0 })
            return;
        // The sound comes before the early returns below, so a press that only completes typing
        // plays it too; autoNext lines turn silently.
        if (currentInfo?.statement is { autoNext: false })
            sound?.PlayScriptTurn();
        if (DequeueMessengerMessage(Messenger, MessengerLogPrefix))
            return;
        // A banner still typing is skipped here and completed further down, so its queue waits
        // until the current text is whole.
        if (BannerIsIdle(TypewriterBanner) && DequeueMessengerMessage(TypewriterBanner, NarrationLogPrefix))
            return;
        if (BannerIsIdle(BigTypewriterBanner) && DequeueMessengerMessage(BigTypewriterBanner, NarrationLogPrefix))
            return;
        if (currentDialogGroup is { IsTypeMessageTrainCoroutineRunning: true })
        {
            currentDialogGroup.FlagStopTypingAndShowAllAtOnce();
            return;
        }
        if (BannerIsTyping(TypewriterBanner))
        {
            TypewriterBanner.StopTypingAndShowAllAtOnce();
            return;
        }
        if (BannerIsTyping(BigTypewriterBanner))
        {
            BigTypewriterBanner.StopTypingAndShowAllAtOnce();
            return;
        }
        // A request without CanContinueWithNextButton counts as allowed; one that has it is asked
        // only once ShouldWait is false.
        if (currentInfo is null || ShouldWait || currentInfo.CanContinueWithNextButton is { } canContinue && !canContinue())
            return;
        ClearCurrentInfo()?.Continue?.Invoke();
    }

    static bool BannerIsIdle(TypewriterBannerActor banner) =>
        !banner.IsTypingCoroutineRunning && !banner.IsCanvasGroupAlphaInTransition;

    /// <summary>
    /// During a fade a banner is neither idle nor typing, so its text is left alone and ShouldWait
    /// holds the request back.
    /// </summary>
    static bool BannerIsTyping(TypewriterBannerActor banner) =>
        banner.IsTypingCoroutineRunning && !banner.IsCanvasGroupAlphaInTransition;

    /// <summary>Whether something on screen is still moving in a way that the line must not be passed over.</summary>
    public bool ShouldWait =>
        !ProfileGroupPopupButton.IsAlphaTargetReached
        || currentInfo?.actor is DiaryCanvas { IsTypeCoroutineRunning: true }
        || currentInfo?.actor is CenterSpineActor { AnimationCompleted: false }
        || currentInfo?.actor is StoryScreen.CenterImageActor { AllAlphaTargetReached: false }
        || currentInfo?.actor is StoryScreen.ProfileGroup && !ProfileGroup.CanvasGroupAlpha.TargetReached
        || currentInfo?.statement is Statement statement && (statement.portraitAppear || statement.portraitDisappear) && !AllSpeakerPortraitImagesTargetReached
        || TypewriterBanner.IsCanvasGroupAlphaInTransition
        || BigTypewriterBanner.IsCanvasGroupAlphaInTransition
        || BackgroundImage.IsCurtainInTransition
        || CenterImageActor.ShouldWaitSpriteEffectFirstLoopRecursive
        || NormalDialogGroupLeft.ShouldWaitSpriteEffectFirstLoopRecursive
        || NormalDialogGroupRight.ShouldWaitSpriteEffectFirstLoopRecursive
        || !DialogNextButton.IsEnabledAndShow
        || !AllSpeakerPortraitImagesTargetReached;

    public bool AllSpeakerPortraitImagesTargetReached =>
        NormalDialogGroupLeft.AllSpeakerPortraitImagesTargetReached && NormalDialogGroupRight.AllSpeakerPortraitImagesTargetReached;

    /// <summary>Whether the continue guide stays hidden: the screen is busy, or the line goes on by itself.</summary>
    public bool ShouldHideContinueGuide =>
        ShouldWait
        || NormalDialogGroupLeft.IsTypeMessageCoroutineRunning
        || NormalDialogGroupRight.IsTypeMessageCoroutineRunning
        || TypewriterBanner.IsTypingCoroutineRunning
        || BigTypewriterBanner.IsTypingCoroutineRunning
        || currentConfirmPopup is not null
        || AsyncLoadingCanvas.Instance is { IsStackEmpty: false }
        || currentInfo?.statement is { autoNext: true };

    /// <summary>
    /// Typing in the banners and dialogue groups makes this false although ShouldWait ignores it:
    /// the auto-next lock and fast-forward let the text finish, while a direct ContinueDialog call
    /// completes it at once.
    /// </summary>
    public bool CanInteractContinueDialog =>
        !ShouldHideContinueGuide && Menu.instance is not { IsOpen: true } && !RootCanvas.IsAnyConfirmPopupOpened;

    /// <summary>
    /// ShouldWait stays true until the button is enabled and shown, so a positive
    /// ignoreContinueForSec also holds back automatic continuing; with 2 the button shows after two
    /// seconds, with 0 at once.
    /// </summary>
    void ShowDialogNextButton(SubtitlesRequestInfo info)
    {
        if (info.statement is { ignoreContinueForSec: > 0 } statement)
            StartRoutine(ShowNextButtonAfter(statement.ignoreContinueForSec));
        else
            DialogNextButton.Show();
    }

    IEnumerator ShowNextButtonAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        DialogNextButton.Show();
    }

    void HideNextButton() => DialogNextButton.Hide();

    void DisableNextButtonCanvas() => DialogNextButton.DisableCanvas();

    protected override void Update()
    {
        UpdateHiddenMenuGesture();
        // The line may change here, so the guide is set afterwards from the new line's state.
        UpdateAutoNextContinue();
        if (ShouldHideContinueGuide)
            DialogNextButton.HideContinueGuide();
        else
            DialogNextButton.ShowContinueGuide();
        UpdateTouchEffects();
    }
}
