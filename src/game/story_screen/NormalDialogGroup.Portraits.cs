/*
 * Turns the story's portrait requests into calls on the left and right portrait groups, and shows
 * or hides the dialogue box where a request calls for it. A request for one speaker goes through
 * SetSinglePortrait, and one that names further actors through HandleAdditionalActorInfo, which
 * chooses between trio, single and couple. The other methods forward focus, mode, exit and wait
 * calls to one group or both; the bound actors and the modes are read from the groups, not kept
 * here.
 */
using System.Collections;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

public sealed partial class NormalDialogGroup
{
    /// <summary>Actor names that stand for no one on screen: a pair of them shows no portrait.</summary>
    static readonly string[] PortraitlessActorNames = ["INSTIGATOR", "Dialog Tree"];

    SpeakerPortraitGroup Side(bool isRightSide) => isRightSide ? SpeakerPortraitGroupRight : SpeakerPortraitGroupLeft;

    public void SetSinglePortrait(SubtitlesRequestInfo info, bool isRightSide)
    {
        var statement = info.statement;
        var text = statement?.text ?? "";
        // A portrait-only statement hides the box even when it has text, but the white blind goes
        // only when the text is empty. A null statement counts as empty text, so it hides both.
        if (statement is { portraitBalloon: true } or { portraitDisappear: true } or { portraitAppear: true } || text.Length == 0)
        {
            HideDialogBox();
            if (text.Length == 0)
                HideWhiteBlind();
        }
        else
        {
            ShowDialogBox();
        }
        // The opposite side lets go of this actor first, so that a speaker who changes sides is
        // not shown twice; other actors there are not named in the call.
        Side(!isRightSide).HideActor(info.actor);
        Side(isRightSide).ShowSingleActor(info.actor, statement, false);
    }

    /// <summary>
    /// Three actors make a trio, even if two are the same. Without a third, an actor paired with
    /// itself means a single portrait, or none for the portraitless names. Everything else becomes
    /// a couple, including a missing second actor, and a third actor is then ignored.
    /// </summary>
    public void HandleAdditionalActorInfo(SubtitlesRequestInfo info, bool isRightSide)
    {
        var group = Side(isRightSide);
        if (info.actor is not null && info.secondaryActor is not null && info.tertiaryActor is not null)
            group.ShowTrioActor(info.actor, info.secondaryActor, info.tertiaryActor);
        else if (info.actor is not null && info.actor == info.secondaryActor)
        {
            if (PortraitlessActorNames.Contains(info.actor.ActorName))
                group.HideTopLevelAlpha();
            else
                group.ShowSingleActor(info.actor, info.statement, false);
        }
        else
        {
            group.ShowCoupleActor(info.actor, info.secondaryActor);
        }
    }

    /// <summary>
    /// Takes no side: the actor goes to the left, and the right group is hidden whole, whoever it
    /// shows.
    /// </summary>
    public void ChangePortrait(IDialogueActor? actor, IStatement? statement)
    {
        SpeakerPortraitGroupLeft.ShowSingleActor(actor, statement, false);
        SpeakerPortraitGroupRight.HideTopLevelAlpha();
    }

    public void HideSidePortrait(bool isRightSide) => Side(isRightSide).HideTopLevelAlpha();

    public void HideActorAndDialogBox(IDialogueActor? actor, IActorExitStatement statement)
    {
        // Both sides get the exit because the caller does not say where the actor stands. The
        // routines run side by side, and the box is hidden without waiting for them to finish.
        StartRoutine(SpeakerPortraitGroupLeft.HideActorCoro(actor, statement));
        StartRoutine(SpeakerPortraitGroupRight.HideActorCoro(actor, statement));
        HideDialogBox();
    }

    public bool IsLeftShowCouple(IDialogueActor? actor) => SpeakerPortraitGroupLeft.IsShowCouple(actor);
    public bool IsRightShowCouple(IDialogueActor? actor) => SpeakerPortraitGroupRight.IsShowCouple(actor);
    public bool IsLeftShowTrio(IDialogueActor? actor) => SpeakerPortraitGroupLeft.IsShowTrio(actor);
    public bool IsRightShowTrio(IDialogueActor? actor) => SpeakerPortraitGroupRight.IsShowTrio(actor);

    public void FocusActorBetweenCoupleLeft(IDialogueActor? actor, IDialogueActor? secondaryActor) =>
        SpeakerPortraitGroupLeft.FocusActorBetweenCouple(actor, secondaryActor);

    public void FocusActorBetweenCoupleRight(IDialogueActor? actor, IDialogueActor? secondaryActor) =>
        SpeakerPortraitGroupRight.FocusActorBetweenCouple(actor, secondaryActor);

    public void FocusActorBetweenTrioLeft(IDialogueActor? actor, IDialogueActor? secondaryActor, IDialogueActor? tertiaryActor) =>
        SpeakerPortraitGroupLeft.FocusActorBetweenTrio(actor, secondaryActor, tertiaryActor);

    public void FocusActorBetweenTrioRight(IDialogueActor? actor, IDialogueActor? secondaryActor, IDialogueActor? tertiaryActor) =>
        SpeakerPortraitGroupRight.FocusActorBetweenTrio(actor, secondaryActor, tertiaryActor);

    public SpeakerPortraitMode LeftMode
    {
        get => SpeakerPortraitGroupLeft.Mode;
        set => SpeakerPortraitGroupLeft.UpdateMode(value, false);
    }

    public SpeakerPortraitMode RightMode
    {
        get => SpeakerPortraitGroupRight.Mode;
        set => SpeakerPortraitGroupRight.UpdateMode(value, false);
    }

    public bool AllSpeakerPortraitImagesTargetReached =>
        SpeakerPortraitGroupLeft.AllSpeakerPortraitImagesTargetReached && SpeakerPortraitGroupRight.AllSpeakerPortraitImagesTargetReached;

    public IEnumerator WaitSpeakerPortraitImagesTargetReachCoro()
    {
        // The groups are waited for in turn, so a left move that starts during the second wait is
        // not waited for.
        yield return SpeakerPortraitGroupLeft.WaitSpeakerPortraitImagesTargetReachCoro();
        yield return SpeakerPortraitGroupRight.WaitSpeakerPortraitImagesTargetReachCoro();
    }

    public void ClearBoundActors()
    {
        HideWhiteBlind();
        SpeakerPortraitGroupLeft.ClearBoundActors();
        SpeakerPortraitGroupRight.ClearBoundActors();
    }

    public HashSet<IDialogueActor> GetBoundActorsCopy()
    {
        // The right side's actors are merged into the set that the left group returned, so that
        // set must be a copy, or the left group's own bindings would change. An actor bound on
        // both sides appears once.
        var actors = SpeakerPortraitGroupLeft.GetBoundActorsCopy();
        actors.UnionWith(SpeakerPortraitGroupRight.GetBoundActorsCopy());
        return actors;
    }
}
