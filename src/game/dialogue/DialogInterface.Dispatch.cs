/*
 * Routes each subtitle request of the dialogue tree to the widgets that show it.
 * OnSubtitlesRequest starts HandleSubtitlesRequestAsync, which deals with the reset statement
 * first, then stores the context, plays audio and calls DispatchByActor; actors without a case of
 * their own go on to DispatchStatement, which chooses by statement type. Chat and banner text is
 * cut into a queue, and DequeueMessengerMessage shows one line per call. The steps share
 * currentDialogGroup, the normal group in use or null after a reset, and defaultActorPosition,
 * which IsRightSide falls back on.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    /// <summary>The text of the statement that clears the whole screen.</summary>
    public static string ResetAllStatementText => ResetAllNode.StatementText;

    public const string ActorSwitchDebugTextTag = "ActorSwitchDebugText";
    /// <summary>
    /// A localization key, not finished text: DequeueMessengerMessage passes the prefix through
    /// Localized before it joins the speaker's name to it.
    /// </summary>
    public const string MessengerLogPrefix = "\\[메신저] ";
    public const string NarrationLogPrefix = "\\[내레이션] ";
    const string BackgroundChangeLogTitle = "~~~~~~";
    /// <summary>
    /// The same speed that SetDialogBackgroundGroupFadeDuration would compute for a duration of 5,
    /// as 1 / 5 = 0.2.
    /// </summary>
    const float DefaultDialogBackgroundAlphaSpeed = 0.2f;

    /// <summary>
    /// Brings the stage back to empty. Afterwards currentDialogGroup is null, so calls made through
    /// it with ?. do nothing until a side is chosen again, and the default sides of actors must be
    /// requested anew.
    /// </summary>
    public void ResetAll()
    {
        // Cleared by hand because the HideAll case of UpdateActiveNormalDialogGroupSide leaves
        // this field as it is.
        currentDialogGroup = null;
        ActiveNormalDialogGroupSide = NormalDialogGroupSide.HideAll;
        TypewriterBanner.StopTypingAndHide();
        BigTypewriterBanner.StopTypingAndHide();
        GenericBalloonWidgetActor1.Hide();
        GenericBalloonWidgetActor2.Hide();
        BackgroundImage.Hide();
        Messenger.CanvasGroupAlpha.SetAlphaImmediately(0);
        Messenger.ClearAll();
        defaultActorPosition.Clear();
        ProfileGroupPopupButton.HideButton();
        ProfileGroup.CanvasGroupAlpha.SetAlphaImmediately(0);
        NormalDialogGroupLeft.ResetAll();
        NormalDialogGroupRight.ResetAll();
        CenterImageActor.ResetAll();
        DiaryCanvas.Instance?.ToggleToOff(openedByNode: false);
        dialogueTreeController?.ClearActorSwitchDict();
        DialogSceneGroup.ShortMessage?.Hide();
    }

    /// <summary>
    /// Makes the widgets match activeNormalDialogGroupSide: the chosen group gets alpha 1, the
    /// other 0, and currentDialogGroup points at the visible one. HideAll hides both but keeps
    /// currentDialogGroup, so the last group can still be addressed. An unlisted value throws.
    /// </summary>
    public void UpdateActiveNormalDialogGroupSide()
    {
        switch (activeNormalDialogGroupSide)
        {
            case NormalDialogGroupSide.Right:
                NormalDialogGroupLeft.CanvasGroupAlpha.SetAlphaImmediately(0);
                NormalDialogGroupRight.CanvasGroupAlpha.SetAlphaImmediately(1);
                currentDialogGroup = NormalDialogGroupRight;
                break;
            case NormalDialogGroupSide.Left:
                NormalDialogGroupLeft.CanvasGroupAlpha.SetAlphaImmediately(1);
                NormalDialogGroupRight.CanvasGroupAlpha.SetAlphaImmediately(0);
                currentDialogGroup = NormalDialogGroupLeft;
                break;
            case NormalDialogGroupSide.HideAll:
                NormalDialogGroupLeft.CanvasGroupAlpha.SetAlphaImmediately(0);
                NormalDialogGroupRight.CanvasGroupAlpha.SetAlphaImmediately(0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(activeNormalDialogGroupSide), activeNormalDialogGroupSide, null);
        }
    }

    /// <summary>
    /// The task can be dropped because the method catches its own exceptions. It runs synchronously
    /// up to its one await, so a request is already dispatched when this returns.
    /// </summary>
    void OnSubtitlesRequest(SubtitlesRequestInfo? info) => _ = HandleSubtitlesRequestAsync(info);

    async Task HandleSubtitlesRequestAsync(SubtitlesRequestInfo? info)
    {
        try
        {
            // A popup belongs to one request only, so it is forgotten even when the new request is
            // null or a reset; DispatchByActor sets it again for a ConfirmPopup actor.
            currentConfirmPopup = null;
            if (info is null)
            {
                Log.Error("SubtitlesRequestInfo with null");
                return;
            }
            // Recognized by its text, before anything is stored, played or dispatched. The request
            // is kept in resetAllInfo with a pending flag instead of being continued here, and
            // currentInfo keeps its earlier value.
            if (info.statement?.text == ResetAllStatementText)
            {
                ResetAll();
                resetAllInfo = info;
                continueAfterResetPending = true;
                return;
            }
            UpdateDebugActorSwitch();
            // The pattern also matches a null controller, so the context is stored without a tree
            // too; only fast-forwarding skips it.
            if (dialogueTreeController is not { isFastforward: true })
                StoreCurrentContext();
            HandleAudio(info);
            DispatchByActor(info);
            ShowDialogNextButton(info);
            // Assigned after the dispatch, so code that runs during the dispatch still finds the
            // previous request here.
            currentInfo = info;
            // If the start position is saved, the flag is cleared and play goes on. Otherwise the
            // splash scene is loaded and the flag stays set.
            if (reloadDialogSceneOnNextSave)
            {
                if (StoreStartPositionIsSaved())
                    reloadDialogSceneOnNextSave = false;
                else
                    await ConfigPopup.GoToSplashSceneAsync(LoadNewDialogMode.SaveAndSkipRemoteSync);
            }
        }
        catch (Exception e)
        {
            // Since nobody awaits the task, an exception would go unnoticed without this log. The
            // steps after the failing one are skipped, so currentInfo may still hold the previous
            // request.
            Log.Exception(e);
        }
    }

    void UpdateDebugActorSwitch()
    {
        var label = SceneManager.FindWithTag(ActorSwitchDebugTextTag)?.GetComponent<Label>();
        if (label is null || dialogueTreeController is null)
            return;
        label.Text = string.Join("\n", dialogueTreeController.CreateActorSwitchDictStr().Select(p => $"{p.Key} → {p.Value}"));
    }

    /// <summary>
    /// Chooses by the actor's runtime type. Presenters such as banners, pictures and popups have
    /// their own case; a request without an actor, or with any other actor, is decided by its
    /// statement.
    /// </summary>
    void DispatchByActor(SubtitlesRequestInfo info)
    {
        switch (info.actor)
        {
            case null:
                DispatchStatement(info);
                break;
            case TypewriterBannerActor banner:
                // Sets the dialogue layers back to alpha 1, which a centre image request before
                // this one may have set to 0.
                UpdateVisibilityOnCenterActor(false);
                banner.SetQueue(PrepareMessageQueue(info));
                // Shows the first line at once; the remaining lines wait in the banner's queue for
                // later calls.
                DequeueMessengerMessage(banner, NarrationLogPrefix);
                break;
            case GenericBalloonWidgetActor balloon:
                HideDialogAndPortraits();
                UpdateVisibilityOnCenterActor(false);
                balloon.OnSubtitlesRequest(info);
                if (info.statement is not null)
                    logPopup?.AppendCenterTitle(info.statement.text);
                break;
            case ConfirmPopup popup:
                currentConfirmPopup = popup;
                break;
            case StoryScreen.ProfileGroup card:
                OnSubtitlesRequest_ProfileGroup(info, card);
                break;
            case StoryScreen.CenterImageActor centerImage:
                OnSubtitlesRequest_CenterImageActor(info, centerImage);
                break;
            // Needed although it does nothing: without it this actor would reach the default case
            // and have its statement shown as a line.
            case CenterSpineActor:
                break;
            case DiaryCanvas:
                BackgroundImage.Hide();
                break;
            case LobbyActor lobby:
                DisableNextButtonCanvas();
                lobby.ShowFade();
                break;
            default:
                DispatchStatement(info);
                break;
        }
    }

    void DispatchStatement(SubtitlesRequestInfo info)
    {
        // Two actors and no statement only place actors on the stage. Both groups are told, so
        // that the cast is the same whichever group shows next.
        if (info.actor is not null && info.secondaryActor is not null && info.statement is null)
        {
            var rightSide = IsRightSide(info);
            NormalDialogGroupLeft.HandleAdditionalActorInfo(info, rightSide);
            NormalDialogGroupRight.HandleAdditionalActorInfo(info, rightSide);
            return;
        }
        switch (info.statement)
        {
            case null:
                return;
            case PortraitChangeStatement:
                currentDialogGroup?.ChangePortrait(info.actor, info.statement);
                break;
            case BackgroundStatement background:
                DiaryCanvas.Instance?.ToggleToOff(openedByNode: false);
                StartBackgroundChangeImmediately(background);
                logPopup?.AppendCenterTitle(BackgroundChangeLogTitle);
                break;
            // The picture may sit in the stage's own centre image or in that of either group, so
            // it is removed from all three.
            case DeleteCenterImageStatement delete:
                CenterImageActor.DeleteCenterImage(delete.attachedImageSpriteRef);
                NormalDialogGroupLeft.DeleteCenterImage(delete.attachedImageSpriteRef);
                NormalDialogGroupRight.DeleteCenterImage(delete.attachedImageSpriteRef);
                break;
            default:
                HandleStatement(info);
                break;
        }
    }

    /// <summary>
    /// Uses two outputs: requests of the dialogue tree itself drive the ambient source, those of
    /// other actors play as one-shot effects. In both, stopAudio wins over an audioRef in the same
    /// statement.
    /// </summary>
    void HandleAudio(SubtitlesRequestInfo info)
    {
        var statement = info.statement;
        if (IsInstigator(info.actor))
        {
            if (statement is { ignoreContinueForSec: > 0 })
                HideNextButton();
            if (statement is { stopAudio: true })
            {
                AmbientSoundSource?.Stop();
                return;
            }
            var clip = AsyncResources.Instance?.Get<AudioClip>(statement?.audioRef);
            // A request that yields no clip leaves the ambient sound already playing untouched.
            if (clip is null || AmbientSoundSource is null)
                return;
            AmbientSoundSource.Stop();
            AmbientSoundSource.Clip = clip;
            AmbientSoundSource.Play();
            return;
        }
        if (statement is { stopAudio: true })
        {
            sound?.Stop();
            return;
        }
        if (PlaySfxOneShot(statement?.audioRef))
            HideNextButton();
    }

    /// <summary>
    /// The null check matters: with neither an actor nor a tree, ReferenceEquals(null, null) would
    /// be true and a request without an actor would count as the tree's.
    /// </summary>
    bool IsInstigator(IDialogueActor? actor) => actor is not null && ReferenceEquals(actor, dialogueTreeController);

    /// <summary>
    /// Stops other effects first, so two clips do not overlap. The result tells whether a clip was
    /// found, not whether it was heard: it is true even when sound is null.
    /// </summary>
    public bool PlaySfxOneShot(AssetReference? audioRef)
    {
        var clip = AsyncResources.Instance?.Get<AudioClip>(audioRef);
        if (clip is null)
            return false;
        sound?.StopAll();
        sound?.PlayOneShot(clip);
        return true;
    }

    void IStoryLoop.PlaySfxOneShot(AssetReference audioRef) => PlaySfxOneShot(audioRef);

    /// <summary>The parts of a chat-like statement, each paired with its request, in the order they are shown.</summary>
    public static Queue<(SubtitlesRequestInfo info, string line)> PrepareMessageQueue(SubtitlesRequestInfo info) =>
        new(SplitMessageIntoArray(info.statement).Select(line => (info, line)));

    /// <summary>
    /// Splits at the node delimiters and trims each part. With a delimiter D, "aDDb" gives "a" and
    /// "b", while "aD Db" gives "a", "" and "b". A null statement gives no parts.
    /// </summary>
    public static string[] SplitMessageIntoArray(IStatement? statement)
    {
        if (statement is null)
            return [];
        // Empty entries go before trimming, so that a part of blanks alone stays as an empty line.
        var lines = statement.text.Split(NodeSplitDelimiterArray, StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Trim()).ToArray();
        // A picture without text still needs one line to carry it; with an empty queue
        // DequeueMessengerMessage would return false and not show it.
        return lines.Length == 0 && statement.attachedImageSpriteRef is not null ? [""] : lines;
    }

    /// <summary>
    /// Moves one line from the target's queue to the screen and the log. False means there was no
    /// target, no queue or no line left, and nothing changed.
    /// </summary>
    public bool DequeueMessengerMessage(IAddLine? target, string logPrefix)
    {
        if (target?.Queue is not { Count: > 0 } queue)
            return false;
        var (info, line) = queue.Dequeue();
        var statement = info.statement;
        // The picture goes with the last line only: of three lines, the counts after removal are
        // 2, 1 and 0, so the third carries it.
        var attached = queue.Count == 0 ? statement?.attachedImageSpriteRef : null;
        var speaker = LocalizedDisplayName(info.actor);
        target.AddLine(info.actor?.MessengerPortraitRef, speaker, line, statement?.rightSide ?? false, attached,
            systemMessage: IsInstigator(info.actor));
        target.ScrollToBottom();
        logPopup?.AppendSpeakerMessage(LocalizedTextUtil.Localized(logPrefix) + speaker, line, false, attached);
        StoreContextIncreaseMergedStatementIndex();
        if (currentInfo?.statement is { audioRef: not null, playAudioEveryLine: true } current)
            PlaySfxOneShot(current.audioRef);
        return true;
    }

    /// <summary>
    /// The name the player reads for an actor: its display name's text. Presenters such as banners and pictures have
    /// no name of their own to show, and their display name is no reference.
    /// </summary>
    public static string LocalizedDisplayName(IDialogueActor? actor) =>
        actor?.DisplayName is { Length: > 1 } name && name[0] == '\\' ? LocalizedTextUtil.Localized(name) : "";

    /// <summary>
    /// Either flag puts the speaker on the right, then the default side of the actor's name
    /// decides, and left is what remains. A false flag does not force left: an actor whose default
    /// is right stays there.
    /// </summary>
    public bool IsRightSide(SubtitlesRequestInfo? info)
    {
        if (info is null)
            return false;
        if (info.rightSide || info.statement is { rightSide: true })
            return true;
        return info.actor is not null && defaultActorPosition.TryGetValue(info.actor.ActorName, out var right) && right;
    }

    public bool IsLeftSide(SubtitlesRequestInfo? info) => !IsRightSide(info);

    /// <summary>
    /// The messenger fades while the normal group vanishes at once. ShowDialogAndPortraits restores
    /// only the group's alpha, not what HideAll hid inside it.
    /// </summary>
    public void HideDialogAndPortraits()
    {
        Messenger.CanvasGroupAlpha.SetTargetAlpha(0);
        if (currentDialogGroup is null)
            return;
        currentDialogGroup.HideAll();
        currentDialogGroup.CanvasGroupAlpha.SetAlphaImmediately(0);
    }

    public void ShowDialogAndPortraits() => currentDialogGroup?.CanvasGroupAlpha.SetAlphaImmediately(1);

    /// <summary>
    /// Adds to the known sides: a name given again takes the new side, and names not listed keep
    /// theirs until ResetAll.
    /// </summary>
    void OnDefaultActorPositionRequest(ActorPositionInfo info)
    {
        foreach (var (name, rightSide) in info.actorSideList)
            defaultActorPosition[name] = rightSide;
    }

    void DialogueTreeOnStatementFinished(IStatement statement)
    {
        if (statement.hideOnExit && currentDialogGroup is not null)
            currentDialogGroup.CanvasGroupAlpha.SetAlphaImmediately(0);
    }

    public void ShowBackgroundImage() => BackgroundImage.Show();

    public void HideBackgroundImage() => BackgroundImage.Hide();

    /// <summary>
    /// The flag is inverted: entering a centre image hides the dialogue layers with alpha 0, and
    /// false brings them back to 1.
    /// </summary>
    public void UpdateVisibilityOnCenterActor(bool enter)
    {
        var alpha = enter ? 0 : 1;
        PostDialogGroup.SetAlphaImmediately(alpha);
        DialogGroupParent.SetAlphaImmediately(alpha);
    }

    public void ClearMessenger() => Messenger.ClearAll();

    public float TargetPortraitXOffset
    {
        set
        {
            NormalDialogGroupLeft.TargetPortraitXOffset = value;
            NormalDialogGroupRight.TargetPortraitXOffset = value;
        }
    }

    /// <summary>
    /// Turns a duration into a speed for a full fade from 0 to 1: 0.5 gives 2. Zero takes the
    /// default speed, as the division would give infinity.
    /// </summary>
    public void SetDialogBackgroundGroupFadeDuration(float fadeDuration) =>
        DialogBackgroundGroup.AlphaSpeed = fadeDuration == 0 ? DefaultDialogBackgroundAlphaSpeed : 1 / fadeDuration;

    /// <summary>
    /// Written to both groups and read from one, so a change of side keeps the same mode.
    /// </summary>
    public SpeakerPortraitMode LeftMode
    {
        get => NormalDialogGroupLeft.LeftMode;
        set
        {
            NormalDialogGroupLeft.LeftMode = value;
            NormalDialogGroupRight.LeftMode = value;
        }
    }

    public SpeakerPortraitMode RightMode
    {
        get => NormalDialogGroupRight.RightMode;
        set
        {
            NormalDialogGroupLeft.RightMode = value;
            NormalDialogGroupRight.RightMode = value;
        }
    }

    public void ResetAllOnAwakeOnce() => BackgroundImage.SetToBlack();
}
