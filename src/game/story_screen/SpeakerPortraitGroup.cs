/*
 * Binds actors to the portrait slots and picks the mode that lays them out. The Show methods bind
 * first and then call UpdateMode; the Focus methods leave the bindings alone and switch between
 * modes of the same group size, so a couple or trio has to be shown before one of its actors can
 * be focused. The mode decides which slots count, since slots of an earlier layout can keep their
 * actors. The Focus methods and IsShow checks find an actor by portrait key, not by the bound
 * reference.
 */
using System.Collections;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The speakers beside one side of the dialogue box: one alone, two side by side, three in a row, or a small balloon
/// instead of a portrait. Six portrait slots (one single, two for a couple, three for a trio) are laid out by the mode:
/// which show, which is drawn on top, which stand in front at full size and which behind, shrunk and dimmed.
/// </summary>
public sealed partial class SpeakerPortraitGroup : Component
{
    public const string UnknownModeMessage = "Unknown speaker portrait mode.";
    public const string InvalidFocusMessage = "actorToFocus is null";

    /// <summary>
    /// The starting state, one slot with nobody bound, already counts as empty in IsActorEmpty;
    /// nothing is laid out until UpdateMode runs.
    /// </summary>
    SpeakerPortraitMode mode = SpeakerPortraitMode.Single;

    public static bool Verbose => false;

    public required SpeakerPortraitImage SpeakerPortraitImage1 { get; init; }
    public required SpeakerPortraitImage SpeakerPortraitImage2 { get; init; }
    public required SpeakerPortraitImage SpeakerPortraitImage3 { get; init; }
    public required SpeakerPortraitImage SpeakerPortraitImage4 { get; init; }
    public required SpeakerPortraitImage SpeakerPortraitImage5 { get; init; }
    public required SpeakerPortraitImage SpeakerPortraitImage6 { get; init; }

    public SpeakerPortraitBalloonImage? SpeakerPortraitBalloonImage { get; init; }

    /// <summary>The group's top-level fader.</summary>
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>The focused portrait stands in front; when false every portrait of this group stays behind.</summary>
    public bool IsFront { get; init; }

    /// <summary>Mirrors the couple and trio positions.</summary>
    public bool IsReversed { get; init; }

    public RectTransform RectTransform => Rect;

    public SpeakerPortraitMode Mode
    {
        get => mode;
        set => UpdateMode(value, false);
    }

    /// <summary>
    /// Fading out, waiting and clearing go through this list, so a slot missing from it could stay
    /// visible and bound.
    /// </summary>
    SpeakerPortraitImage[] Images =>
    [
        SpeakerPortraitImage1, SpeakerPortraitImage2, SpeakerPortraitImage3,
        SpeakerPortraitImage4, SpeakerPortraitImage5, SpeakerPortraitImage6,
    ];

    public void ShowTopLevelAlpha() => CanvasGroupAlpha.SetAlphaImmediately(1);

    public void HideTopLevelAlpha() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public string PortraitBalloonText
    {
        set
        {
            if (SpeakerPortraitBalloonImage is not null)
                SpeakerPortraitBalloonImage.Text = value;
        }
    }

    public void ShowSpeakerPortraitBalloonImage(SpeakerPortraitMode balloonMode) =>
        SpeakerPortraitBalloonImage?.Show(balloonMode == SpeakerPortraitMode.BalloonShouting
            ? SpeakerPortraitBalloonImage.BackgroundType.Shout
            : SpeakerPortraitBalloonImage.BackgroundType.Normal);

    public void HideSpeakerPortraitBalloonImage() => SpeakerPortraitBalloonImage?.Hide();

    /// <summary>
    /// Slot 1 is bound even when the statement asks for a balloon. With postponeLayout the mode is
    /// stored but the slots shown before stay as they are. A null statement means a plain portrait
    /// with no fade of the group.
    /// </summary>
    public void ShowSingleActor(IDialogueActor? actor, IStatement? statement, bool postponeLayout)
    {
        ShowTopLevelAlpha();
        BindActor1(actor);
        if (statement is null)
        {
            UpdateMode(SpeakerPortraitMode.Single, postponeLayout);
            return;
        }
        var newMode = statement.portraitBalloon
            ? statement.meta == "shouting" ? SpeakerPortraitMode.BalloonShouting : SpeakerPortraitMode.Balloon
            : SpeakerPortraitMode.Single;
        // Comes before the fades, because a layout that is not postponed ends by setting the
        // group's alpha to 1 and would undo an appearance that starts from 0.
        UpdateMode(newMode, postponeLayout);
        // An appearance wins over a disappearance: it is applied last.
        if (statement.portraitDisappear)
        {
            CanvasGroupAlpha.SetAlphaImmediately(1);
            CanvasGroupAlpha.AlphaSpeed = AppearSpeed(statement.portraitAppearDuration);
            CanvasGroupAlpha.SetTargetAlphaZero();
        }
        if (statement.portraitAppear)
        {
            CanvasGroupAlpha.SetAlphaImmediately(0);
            CanvasGroupAlpha.AlphaSpeed = AppearSpeed(statement.portraitAppearDuration);
            CanvasGroupAlpha.SetTargetAlphaOne();
        }
    }

    /// <summary>
    /// A duration of 0.5 gives 2; zero or less gives 1, which also avoids dividing by zero.
    /// </summary>
    static float AppearSpeed(float duration) => duration > 0 ? 1 / duration : 1;

    public void ShowCoupleActor(IDialogueActor? actor1, IDialogueActor? actor2)
    {
        ShowTopLevelAlpha();
        // Binding goes before the layout, which sizes each portrait from its bound actor. Slot 2
        // starts in focus; FocusActorBetweenCouple can move the focus.
        BindActor2(actor1);
        BindActor3(actor2);
        UpdateMode(SpeakerPortraitMode.CoupleA, false);
    }

    public void ShowTrioActor(IDialogueActor? actor1, IDialogueActor? actor2, IDialogueActor? actor3)
    {
        ShowTopLevelAlpha();
        BindActor4(actor1);
        BindActor5(actor2);
        BindActor6(actor3);
        UpdateMode(SpeakerPortraitMode.TrioA, false);
    }

    public void BindActor1(IDialogueActor? actor) => Bind(SpeakerPortraitImage1, actor);
    public void BindActor2(IDialogueActor? actor) => Bind(SpeakerPortraitImage2, actor);
    public void BindActor3(IDialogueActor? actor) => Bind(SpeakerPortraitImage3, actor);
    public void BindActor4(IDialogueActor? actor) => Bind(SpeakerPortraitImage4, actor);
    public void BindActor5(IDialogueActor? actor) => Bind(SpeakerPortraitImage5, actor);
    public void BindActor6(IDialogueActor? actor) => Bind(SpeakerPortraitImage6, actor);

    /// <summary>
    /// Takes the sprite from the cache without waiting, so the portrait has to be loaded before; if
    /// it is not, none is shown.
    /// </summary>
    static void Bind(SpeakerPortraitImage image, IDialogueActor? actor)
    {
        // Set before the sprite, whose arrival sizes the slot from this actor's portrait and crop
        // height.
        image.BoundActor = actor;
        // Binding nobody keeps the old sprite, so a portrait fading out does not go blank first.
        if (actor is not null)
            image.BindImageSpriteAsync(actor.PortraitRef ?? new AssetReference());
    }

    public void FocusActorBetweenCouple(IDialogueActor? actorToFocus, IDialogueActor? actorToFocus2)
    {
        if (!DialogueActorUtil.IsValidActor(actorToFocus))
        {
            Log.Error(InvalidFocusMessage, this);
            return;
        }
        if (!IsCouple(mode))
            return;
        // The same actor given twice counts as one focus. A single focus falls to slot 3 whenever
        // slot 2 does not show the actor's portrait, without checking slot 3.
        if (DialogueActorUtil.IsValidActor(actorToFocus2) && actorToFocus2 != actorToFocus)
            UpdateMode(SpeakerPortraitMode.CoupleAB, false);
        else
            UpdateMode(SpeakerPortraitImage2.ImageSpriteGuid == PortraitKey(actorToFocus) ? SpeakerPortraitMode.CoupleA : SpeakerPortraitMode.CoupleB, false);
    }

    public void FocusActorBetweenTrio(IDialogueActor? actorToFocus, IDialogueActor? actorToFocus2, IDialogueActor? actorToFocus3)
    {
        if (!DialogueActorUtil.IsValidActor(actorToFocus))
        {
            Log.Error(InvalidFocusMessage, this);
            return;
        }
        if (!IsTrio(mode))
            return;
        // All three are focused only when the second and third are valid too; with just two given,
        // only the first is.
        if (DialogueActorUtil.IsValidActor(actorToFocus2) && DialogueActorUtil.IsValidActor(actorToFocus3)
            && actorToFocus2 != actorToFocus3 && actorToFocus != actorToFocus2)
        {
            UpdateMode(SpeakerPortraitMode.TrioABC, false);
            return;
        }
        // Slots 4 and 5 are tried in order and TrioC is what remains, so slot 6 is not compared.
        var key = PortraitKey(actorToFocus);
        UpdateMode(SpeakerPortraitImage4.ImageSpriteGuid == key ? SpeakerPortraitMode.TrioA
            : SpeakerPortraitImage5.ImageSpriteGuid == key ? SpeakerPortraitMode.TrioB
            : SpeakerPortraitMode.TrioC, false);
    }

    static string PortraitKey(IDialogueActor? actor) => actor?.PortraitRef.GetKey() ?? "";

    /// <summary>
    /// Both slots must be bound, yet the match is by portrait, so another actor with the same
    /// portrait also passes. The var pattern accepts whatever the key is; it only names it for the
    /// two comparisons.
    /// </summary>
    public bool IsShowCouple(IDialogueActor? actor) =>
        SpeakerPortraitImage2.BoundActor is not null && SpeakerPortraitImage3.BoundActor is not null && IsCouple(mode)
        && PortraitKey(actor) is var key
        && (SpeakerPortraitImage2.ImageSpriteGuid == key || SpeakerPortraitImage3.ImageSpriteGuid == key);

    public bool IsShowTrio(IDialogueActor? actor) =>
        SpeakerPortraitImage4.BoundActor is not null && SpeakerPortraitImage5.BoundActor is not null
        && SpeakerPortraitImage6.BoundActor is not null && IsTrio(mode)
        && PortraitKey(actor) is var key
        && (SpeakerPortraitImage4.ImageSpriteGuid == key || SpeakerPortraitImage5.ImageSpriteGuid == key
            || SpeakerPortraitImage6.ImageSpriteGuid == key);

    /// <summary>
    /// Couple, trio and balloon modes count as occupied whatever is bound to their slots.
    /// </summary>
    public bool IsActorEmpty =>
        mode == SpeakerPortraitMode.HideAll || (mode == SpeakerPortraitMode.Single && SpeakerPortraitImage1.BoundActor is null);

    /// <summary>The top-level fader and the single and couple slots have arrived; the trio slots are not asked.</summary>
    public bool AllSpeakerPortraitImagesTargetReached =>
        CanvasGroupAlpha.TargetReached && SpeakerPortraitImage1.CanvasGroupAlpha.TargetReached
        && SpeakerPortraitImage2.CanvasGroupAlpha.TargetReached && SpeakerPortraitImage3.CanvasGroupAlpha.TargetReached;

    /// <summary>
    /// Waits for the six slots in turn, those of the trio included, but not for the top-level
    /// fader.
    /// </summary>
    public IEnumerator WaitSpeakerPortraitImagesTargetReachCoro()
    {
        foreach (var image in Images)
            yield return image.CanvasGroupAlpha.WaitTargetReachCoro();
    }

    public void ClearBoundActors()
    {
        // Only sends the portraits towards zero; the actors are unbound right after, while the
        // sprites stay for the portraits still fading.
        UpdateMode(SpeakerPortraitMode.HideAll, false);
        foreach (var image in Images)
            image.BoundActor = null;
    }

    /// <summary>
    /// Looks at all six slots whatever the mode, so actors left from an earlier layout are
    /// included; one bound to two slots appears once.
    /// </summary>
    public HashSet<IDialogueActor> GetBoundActorsCopy() => [.. Images.Select(i => i.BoundActor).OfType<IDialogueActor>()];

    internal static bool IsCouple(SpeakerPortraitMode m) =>
        m is SpeakerPortraitMode.CoupleA or SpeakerPortraitMode.CoupleB or SpeakerPortraitMode.CoupleAB;

    /// <summary>
    /// Listed one by one because the numbers do not form a range: CoupleAB is 9, between TrioC at 8
    /// and TrioAB at 10.
    /// </summary>
    internal static bool IsTrio(SpeakerPortraitMode m) =>
        m is SpeakerPortraitMode.TrioA or SpeakerPortraitMode.TrioB or SpeakerPortraitMode.TrioC or SpeakerPortraitMode.TrioAB
            or SpeakerPortraitMode.TrioAC or SpeakerPortraitMode.TrioBC or SpeakerPortraitMode.TrioABC;

    static bool IsBalloon(SpeakerPortraitMode m) => m is SpeakerPortraitMode.Balloon or SpeakerPortraitMode.BalloonShouting;
}
