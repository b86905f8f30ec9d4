/*
 * Takes one actor out of the group, at once with HideActor or after a timed fade with
 * HideActorCoro. Both look for the actor in the slots that the current mode uses, clear that
 * slot's binding and send its fader to zero. When others remain, ShowSingleActor or
 * ShowCoupleActor binds them to the slots of the next smaller layout and switches the mode. The
 * mode decides where the search goes, so it has to match the actors on show before either method
 * is called.
 */
using System.Collections;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

public sealed partial class SpeakerPortraitGroup
{
    /// <summary>Makes one actor leave at once: a couple goes on as a single, a trio as a couple.</summary>
    public void HideActor(IDialogueActor? actor)
    {
        // An absent actor matches no slot, not the empty ones.
        if (actor is null && mode is >= SpeakerPortraitMode.HideAll and <= SpeakerPortraitMode.TrioABC)
            return;
        switch (mode)
        {
            case SpeakerPortraitMode.HideAll or SpeakerPortraitMode.Balloon or SpeakerPortraitMode.BalloonShouting:
                return;
            case SpeakerPortraitMode.Single:
                if (SpeakerPortraitImage1.BoundActor == actor)
                    Remove(SpeakerPortraitImage1);
                // The mode stays Single with an empty slot, a state that IsActorEmpty reports as
                // empty just like HideAll.
                return;
            case var m when IsCouple(m):
                if (SpeakerPortraitImage2.BoundActor == actor)
                {
                    Remove(SpeakerPortraitImage2);
                    ShowSingleActor(SpeakerPortraitImage3.BoundActor, null, false);
                }
                else if (SpeakerPortraitImage3.BoundActor == actor)
                {
                    Remove(SpeakerPortraitImage3);
                    ShowSingleActor(SpeakerPortraitImage2.BoundActor, null, false);
                }
                return;
            case var m when IsTrio(m):
                if (TrioImageOf(actor) is not { } leaving)
                    return;
                Remove(leaving);
                // If slot 5 leaves, the actors of slots 4 and 6 move to slots 2 and 3, so their
                // order from left to right is kept.
                var (first, second) = RemainingOfTrio(leaving);
                ShowCoupleActor(first.BoundActor, second.BoundActor);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, UnknownModeMessage);
        }
    }

    /// <summary>
    /// Makes one actor leave with a fade of the statement's duration; then the remaining portraits close up, or with
    /// <see cref="IActorExitStatement.preserveCouplePosition"/> a couple's remaining portrait keeps its place.
    /// </summary>
    public IEnumerator HideActorCoro(IDialogueActor? actor, IActorExitStatement statement)
    {
        // Read once before the wait, so the step after the fade follows the layout the actor left,
        // whatever mode is set meanwhile.
        var startMode = mode;
        if (actor is null)
            yield break;
        SpeakerPortraitImage? leaving = startMode switch
        {
            SpeakerPortraitMode.Single => SpeakerPortraitImage1.BoundActor == actor ? SpeakerPortraitImage1 : null,
            _ when IsCouple(startMode) => CoupleImageOf(actor),
            _ when IsTrio(startMode) => TrioImageOf(actor),
            _ => null,
        };
        if (leaving is null)
            yield break;
        // Unbound before the fade, so the slot no longer counts as the actor's while the portrait,
        // whose sprite is kept, is still fading.
        leaving.BoundActor = null;
        var fader = leaving.CanvasGroupAlpha;
        // A duration of 0.5 gives a speed of 2; zero or less avoids the division and skips the
        // wait below.
        fader.AlphaSpeed = statement.duration > 0 ? 1 / statement.duration : 0;
        fader.SetTargetAlphaZero();
        if (statement.duration > 0)
            yield return fader.WaitTargetReachCoro();
        fader.AlphaSpeed = 0;
        if (startMode == SpeakerPortraitMode.Single)
            UpdateMode(SpeakerPortraitMode.HideAll, false);
        else if (IsCouple(startMode))
        {
            var other = leaving == SpeakerPortraitImage2 ? SpeakerPortraitImage3 : SpeakerPortraitImage2;
            // Keeping the place means postponing the layout: the mode becomes Single and slot 1 is
            // bound, but the couple slot stays where it is and goes on showing the portrait.
            ShowSingleActor(other.BoundActor, null, statement.preserveCouplePosition);
        }
        else
        {
            var (first, second) = RemainingOfTrio(leaving);
            ShowCoupleActor(first.BoundActor, second.BoundActor);
        }
    }

    static void Remove(SpeakerPortraitImage image)
    {
        image.BoundActor = null;
        image.CanvasGroupAlpha.SetTargetAlphaZero();
    }

    /// <summary>
    /// Compares references, and an empty slot would match null, so the caller turns a missing actor
    /// away first.
    /// </summary>
    SpeakerPortraitImage? CoupleImageOf(IDialogueActor? actor) =>
        SpeakerPortraitImage2.BoundActor == actor ? SpeakerPortraitImage2
        : SpeakerPortraitImage3.BoundActor == actor ? SpeakerPortraitImage3
        : null;

    SpeakerPortraitImage? TrioImageOf(IDialogueActor? actor) =>
        SpeakerPortraitImage4.BoundActor == actor ? SpeakerPortraitImage4
        : SpeakerPortraitImage5.BoundActor == actor ? SpeakerPortraitImage5
        : SpeakerPortraitImage6.BoundActor == actor ? SpeakerPortraitImage6
        : null;

    (SpeakerPortraitImage First, SpeakerPortraitImage Second) RemainingOfTrio(SpeakerPortraitImage leaving) =>
        leaving == SpeakerPortraitImage4 ? (SpeakerPortraitImage5, SpeakerPortraitImage6)
        : leaving == SpeakerPortraitImage5 ? (SpeakerPortraitImage4, SpeakerPortraitImage6)
        : (SpeakerPortraitImage4, SpeakerPortraitImage5);
}
