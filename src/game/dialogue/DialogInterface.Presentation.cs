/*
 * Shows the statements that DispatchStatement and DispatchByActor hand over. HandleStatement
 * splits them by meta into chat, actor exits and normal lines; a normal line first chooses its
 * side, because HandleNormalStatement and its helpers then work on currentDialogGroup. Text goes
 * to that one group, while portraits, exits and effects go to both through BothGroups, so the
 * hidden group has the same cast when the side changes. Backgrounds, centre images and profile
 * cards have their own entry methods and touch the same layers' alphas, so each path sets those it
 * depends on.
 */
using System.Collections;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Store;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The routines that put a dispatched request on the screen: chat lines in the messenger, actor exits, normal lines
/// in the dialogue group of their side, background changes, centre images and profile cards.
/// </summary>
public sealed partial class DialogInterface
{
    /// <summary>
    /// This and actorExit choose the path in HandleStatement. The balloon metas are read in
    /// SetBalloonMode, after a statement has already been taken as a normal line. The comparison is
    /// exact, so a misspelt meta ends up as a normal line in a normal balloon.
    /// </summary>
    public const string MessengerMeta = "messenger";
    public const string ActorExitMeta = "actorExit";
    public const string ShoutingMeta = "shouting";
    public const string ThinkingMeta = "thinking";
    public const string MegaphoneMeta = "megaphone";
    public const string WhisperingMeta = "whispering";
    public const string ChatMeta = "chat";
    public const string CenterImageAbovePortraitMeta = "centerImageAbovePortrait";
    const string MoveToTopMessage = StoreMinigame.MoveToTopMessage;
    const string SpeakerSeparator = ", ";

    void HandleStatement(SubtitlesRequestInfo info)
    {
        switch (info.statement?.meta)
        {
            case MessengerMeta:
                // Both layers may be at alpha 0 after a centre image, and the chat would then not
                // come back by its own alpha alone.
                PostDialogGroup.SetAlphaImmediately(1);
                DialogGroupParent.SetAlphaImmediately(1);
                Messenger.CanvasGroupAlpha.SetAlphaImmediately(1);
                currentDialogGroup?.HideAll();
                Messenger.SetQueue(PrepareMessageQueue(info));
                // The queue must be set first, as this takes the first line from it; later calls
                // bring the rest.
                DequeueMessengerMessage(Messenger, MessengerLogPrefix);
                break;
            case ActorExitMeta:
                // Runs as a routine because the exit waits for fades over several frames, while
                // the dispatch returns at once.
                StartRoutine(HandleActorExitCoro(info));
                break;
            default:
                ActiveNormalDialogGroupSide = IsRightSide(info) ? NormalDialogGroupSide.Right : NormalDialogGroupSide.Left;
                HandleNormalStatement(info);
                break;
        }
    }

    /// <summary>
    /// Shows one spoken or narrated line in the group already chosen. Lines of the dialogue tree
    /// itself leave the portraits as they are, and an empty text hides the box but still updates
    /// effects and portraits.
    /// </summary>
    void HandleNormalStatement(SubtitlesRequestInfo info)
    {
        SendMessageUpwards(MoveToTopMessage);
        TargetPortraitXOffset = 0;
        StoreMinigame.Instance?.HideCustomerTalkBalloon();
        ActivateCurrentDialogGroup();
        var statement = info.statement;
        var text = statement?.text ?? "";
        if (text.Length == 0)
            currentDialogGroup?.HideDialogBox();
        else if (currentDialogGroup is { } group && statement is not null)
            TypeLine(group, info, statement, text);
        // Both groups are updated, not just the visible one, so that they do not differ when the
        // side changes.
        NormalDialogGroupLeft.UpdateSpriteEffectImage(info);
        NormalDialogGroupRight.UpdateSpriteEffectImage(info);
        var instigator = IsInstigator(info.actor);
        if (!instigator)
            ShowSpeakerPortraits(info);
        // Only an empty statement of the tree itself keeps the black curtain down. Any text, or
        // any other actor even without text, lifts it.
        if (!(instigator && text.Length == 0))
            BackgroundImage.HideBlackCurtain();
    }

    /// <summary>
    /// Undoes what a centre image, a background or the chat may have hidden. The group appears at
    /// once, while the messenger fades out behind it.
    /// </summary>
    void ActivateCurrentDialogGroup()
    {
        DialogBackgroundGroup.SetAlphaImmediately(1);
        DialogGroupParent.SetAlphaImmediately(1);
        currentDialogGroup?.CanvasGroupAlpha.SetAlphaImmediately(1);
        Messenger.CanvasGroupAlpha.SetTargetAlpha(0);
    }

    void TypeLine(NormalDialogGroup group, SubtitlesRequestInfo info, IStatement statement, string text)
    {
        SetBalloonMode(group, statement);
        // The saved position inside a merged statement is handed to the typing; without a save
        // record it starts at 0.
        var index = SaveRecord?.dialog?.mergedStatementIndex ?? 0;
        var speaker = SpeakerName(info);
        var emoji = statement.emojiRef is { } emojiRef
            ? AsyncResources.Instance?.Get<Sprite>(new AssetReference(emojiRef.AssetGuid))
            : null;
        // The clip is passed on only when it should sound with every line; otherwise null is
        // enough, since HandleAudio has already dealt with it for this request.
        group.StartTypeMessageTrain(speaker, text, group, emoji, statement.ignoreContinueForSec, index,
            statement.playAudioEveryLine ? statement.audioRef : null);
        group.PortraitBalloonText = text;
        logPopup?.AppendSpeakerMessage(speaker, text, false, null);
        group.ShowWhiteBlind();
    }

    /// <summary>
    /// Every statement sets a mode, and the default case is needed to take off the style that an
    /// earlier shout or whisper left on the group.
    /// </summary>
    void SetBalloonMode(NormalDialogGroup group, IStatement statement)
    {
        switch (statement.meta)
        {
            case ShoutingMeta:
                group.SetShoutingMode();
                // The stock angry sound is used only when the statement brings no audio of its
                // own, so the two do not play over each other.
                if (statement.audioRef is null)
                    sound?.PlayAngry();
                break;
            case ThinkingMeta:
                group.SetThinkingMode();
                break;
            case MegaphoneMeta:
                group.SetMegaphoneMode();
                break;
            case WhisperingMeta:
                group.SetWhisperingMode();
                break;
            case ChatMeta:
                group.SetChatMode();
                break;
            default:
                group.SetNormalMode();
                break;
        }
    }

    /// <summary>The speaker's localized name, with the names of a valid second and third actor joined to it.</summary>
    static string SpeakerName(SubtitlesRequestInfo info)
    {
        var names = new List<string> { LocalizedDisplayName(info.actor) };
        foreach (var other in new[] { info.secondaryActor, info.tertiaryActor })
        {
            if (DialogueActorUtil.IsValidActor(other))
                names.Add(LocalizedDisplayName(other));
        }
        // Actors without a readable name give "", which is dropped before joining: "A", "" and "B"
        // become "A, B", and a nameless speaker alone gives "".
        return string.Join(SpeakerSeparator, names.Where(n => n.Length > 0));
    }

    /// <summary>
    /// The visible group decides which case applies, and the result goes to both. A speaker already
    /// standing in a couple or trio on their side is focused there; otherwise a single portrait is
    /// set, also when there is no current group.
    /// </summary>
    void ShowSpeakerPortraits(SubtitlesRequestInfo info)
    {
        var actor = info.actor;
        var rightSide = IsRightSide(info);
        // A speaker without a portrait clears only their own side, so actors on the other side
        // stay.
        if (actor?.PortraitRef is null || info.statement is { hidePortrait: true })
        {
            NormalDialogGroupLeft.HideSidePortrait(rightSide);
            NormalDialogGroupRight.HideSidePortrait(rightSide);
        }
        else if (!rightSide && currentDialogGroup?.IsLeftShowCouple(actor) == true)
            BothGroups(g => g.FocusActorBetweenCoupleLeft(actor, info.secondaryActor));
        else if (rightSide && currentDialogGroup?.IsRightShowCouple(actor) == true)
            BothGroups(g => g.FocusActorBetweenCoupleRight(actor, info.secondaryActor));
        else if (!rightSide && currentDialogGroup?.IsLeftShowTrio(actor) == true)
            BothGroups(g => g.FocusActorBetweenTrioLeft(actor, info.secondaryActor, info.tertiaryActor));
        else if (rightSide && currentDialogGroup?.IsRightShowTrio(actor) == true)
            BothGroups(g => g.FocusActorBetweenTrioRight(actor, info.secondaryActor, info.tertiaryActor));
        else
            BothGroups(g => g.SetSinglePortrait(info, rightSide));
    }

    void BothGroups(Action<NormalDialogGroup> action)
    {
        action(NormalDialogGroupLeft);
        action(NormalDialogGroupRight);
    }

    /// <summary>
    /// Fades the leaving actors out, and lets the line go on once their portraits and the white blinds have arrived;
    /// later requests do not cut it short.
    /// </summary>
    IEnumerator HandleActorExitCoro(SubtitlesRequestInfo info)
    {
        // A statement of another type ends the routine here and leaves the request unchanged.
        if (info.statement is not IActorExitStatement statement)
            yield break;
        if (IsInstigator(info.actor))
            HideAllActorsAndDialogBox(statement);
        else
            HideSingleActorAndDialogBox(info.actor, statement);
        BothGroups(g => g.StartWhiteBlindFade(statement.duration, 0));
        // The fades have all been started before the first wait, so waiting for them in turn does
        // not make them run in turn. With a duration of 0 the waits are skipped and the line may
        // continue at once.
        if (statement.duration > 0)
        {
            yield return NormalDialogGroupLeft.WaitSpeakerPortraitImagesTargetReachCoro();
            yield return NormalDialogGroupRight.WaitSpeakerPortraitImagesTargetReachCoro();
            yield return NormalDialogGroupLeft.WaitWhiteBlindTargetReachCoro();
            yield return NormalDialogGroupRight.WaitWhiteBlindTargetReachCoro();
        }
        // Replaced only at the end, so it is the finished exit that allows the next button to
        // continue.
        info.CanContinueWithNextButton = static () => true;
    }

    /// <summary>
    /// Works on copies, so hiding an actor cannot change the set being walked. As a union, an actor
    /// bound in both groups is handled once, which is enough because each hide already goes to
    /// both.
    /// </summary>
    void HideAllActorsAndDialogBox(IActorExitStatement statement)
    {
        var bound = NormalDialogGroupLeft.GetBoundActorsCopy();
        bound.UnionWith(NormalDialogGroupRight.GetBoundActorsCopy());
        foreach (var actor in bound)
            HideSingleActorAndDialogBox(actor, statement);
    }

    void HideSingleActorAndDialogBox(IDialogueActor? actor, IActorExitStatement statement) =>
        BothGroups(g => g.HideActorAndDialogBox(actor, statement));

    /// <summary>
    /// Without a sprite it either draws the black curtain, with FadeIn, or hides the picture, and
    /// stops there. With a sprite it sets the picture, then shows it at once or fades it in.
    /// </summary>
    void StartBackgroundChangeImmediately(BackgroundStatement bs)
    {
        SendMessageUpwards(MoveToTopMessage);
        if (!bs.DoNotHideStore)
            StoreMinigame.Instance?.Hide();
        DiaryCanvas.Instance?.ClosePopup();
        // Skipped for a fade without a sprite, where the black curtain does the work and the
        // background group keeps its alpha.
        if (bs.Sprite is not null || !bs.FadeIn)
            DialogBackgroundGroup.SetTargetAlpha(bs.HideBackgroundDialog ? 0 : 1);
        if (bs.HideDialog)
            HideDialogAndPortraits();
        else
            ShowDialogAndPortraits();
        if (bs.Sprite is null)
        {
            if (bs.FadeIn)
                BackgroundImage.StartBlackCurtain(bs.FadeInDuration);
            else
                BackgroundImage.Hide();
            return;
        }
        // The order of the operands matters: SetSpriteOrSolidColor does the actual change and must
        // run for every background, whereas FirstNode only decides about clearing the stage.
        if (BackgroundImage.SetSpriteOrSolidColor(bs) && bs.FirstNode)
            ClearStageForFirstBackground(bs);
        BackgroundImage.Show();
        if (!bs.FadeIn || dialogueTreeController is { isFastforward: true })
        {
            DialogBackgroundGroup.SetAlphaImmediately(1);
            // An earlier fade may have left its own speed behind, so the default is put back.
            DialogBackgroundGroup.AlphaSpeed = DefaultDialogBackgroundAlphaSpeed;
        }
        else
        {
            // Starts from 0 so that the fade is complete: a FadeInDuration of 2 gives speed 0.5
            // towards 1.
            DialogBackgroundGroup.SetAlphaImmediately(0);
            SetDialogBackgroundGroupFadeDuration(bs.FadeInDuration);
            DialogBackgroundGroup.SetTargetAlpha(1);
        }
        BackgroundImage.HideBlackCurtain();
    }

    /// <summary>A new place: nobody stands on stage any more, and the pictures and chat of the last place go.</summary>
    void ClearStageForFirstBackground(BackgroundStatement bs)
    {
        BothGroups(g => g.ClearBoundActors());
        // The flag spares the pictures of the stage and of both groups alike; bound actors and
        // chat are cleared regardless.
        if (!bs.SkipCenterImageClear)
        {
            CenterImageActor.ClearAllAppended();
            CenterImageActor.Hide();
            BothGroups(g =>
            {
                g.ClearAllAppendedCenterImages();
                g.HideCenterImage();
            });
        }
        Messenger.CanvasGroupAlpha.SetAlphaImmediately(0);
        Messenger.ClearAll();
    }

    void OnSubtitlesRequest_CenterImageActor(SubtitlesRequestInfo info, CenterImageActor actor)
    {
        if (info.statement is null)
            return;
        SendMessageUpwards(MoveToTopMessage);
        // With this meta the picture is also shown in the centre image of each group, before the
        // stage's own actor gets it.
        if (info.statement.meta == CenterImageAbovePortraitMeta)
        {
            ShowCenterImage(info, NormalDialogGroupLeft.CenterImageActor, handleHideOnly: false);
            ShowCenterImage(info, NormalDialogGroupRight.CenterImageActor, handleHideOnly: false);
        }
        ShowCenterImage(info, actor, handleHideOnly: false);
        // The groups' centre images get the request whatever the meta, marked as hide only, so
        // that pictures placed there earlier are reached too.
        ShowCenterImage(info, NormalDialogGroupLeft.CenterImageActor, handleHideOnly: true);
        ShowCenterImage(info, NormalDialogGroupRight.CenterImageActor, handleHideOnly: true);
        // Hides the dialogue layers behind the picture; a later banner, balloon or messenger
        // request sets both back to 1.
        UpdateVisibilityOnCenterActor(true);
    }

    public static void ShowCenterImage(SubtitlesRequestInfo info, CenterImageActor target, bool handleHideOnly)
    {
        if (info.statement is not { } s)
            return;
        // The statement's text is always passed on, but it becomes balloon text only when
        // IsShowCustomRectImageText accepts the statement.
        var balloonText = MyStatementNode.IsShowCustomRectImageText(s) ? s.text : "";
        target.ShowOrHide(s.emojiRef, s.append, s.customRectJsonSerialized, s.portraitAppear, s.portraitDisappear, s.text,
            s.spriteEffectName, s.portraitAppearDuration, balloonText, s.resizeToTexNatDim, handleHideOnly);
    }

    void OnSubtitlesRequest_ProfileGroup(SubtitlesRequestInfo info, ProfileGroup card)
    {
        // Comes before the checks, so the card fades out even when there is no statement or menu
        // to fill it from.
        card.CanvasGroupAlpha.SetTargetAlpha(0);
        if (info.statement is not { } statement || Menu.instance is not { } menu)
            return;
        var name = Menu.GetProfileName(statement);
        // The background shows exactly when FillProfileGroup returns false. The card is filled
        // without details, whatever the unlock below grants.
        card.ShowBg = !Menu.FillProfileGroup(menu.GetDictionaryData(name), card, detailUnlocked: false);
        card.AnchorSide = ProfileGroup.ProfileAnchorSide.Center;
        card.SetProfileSide(IsRightSide(info));
        // For a profile, append decides whether the dictionary entry is unlocked with its details.
        // The icons are refreshed afterwards so that they can show it.
        menu.UnlockDictionaryIcon(statement, detailUnlocked: statement.append);
        menu.UpdateAllDictionaryIcons();
        // Without autoOpenProfile the entry is unlocked quietly; with it, the profile opens and
        // both dialogue boxes make way.
        if (!statement.autoOpenProfile)
            return;
        ProfileGroupPopupButton.Open();
        BothGroups(g => g.HideDialogBox());
    }
}
