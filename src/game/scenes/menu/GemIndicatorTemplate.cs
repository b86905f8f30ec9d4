/*
 * Builds a row of pills and a round button, and the animator that decides which of two pills fills
 * the middle place. Build creates the labels and objects, then a GemIndicator that receives the
 * labels, the gift button and the animator; the buttons call back into that same indicator. Looks
 * describes the animator's states, whose tracks find their targets by object name. The names and
 * nesting used in Build must therefore match the paths in Looks.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The gem indicator at the screen's top-left: a cream pill with the gem and its count, then the video offer (a sun
/// pill with the reward) or, while the cooldown runs, a pill with the time left, and the round gift button of the
/// daily gift. The offer's four looks are the states of its animator.
/// </summary>
public static class GemIndicatorTemplate
{
    public const string Name = "Gem Indicator";
    public const string AdButtonName = "Ad Button";
    public const string AdWaitName = "Ad Wait";
    public const string WaitTextName = "Wait Text";
    public const string DailyGiftName = "Daily Gift Button";
    public const string AdIcon = "art/ui/ad";
    public const string GiftIcon = "art/ui/gift";

    public static IReadOnlyList<string> Preload { get; } = [AdIcon, GiftIcon];

    const float GemPillWidth = 300, OfferWidth = 240, Height = Theme.PillHeight;
    /// <summary>
    /// The folded state ends at this alpha and the unfolded one starts from it, so going between
    /// them makes no jump.
    /// </summary>
    const float FoldedAlpha = 0.6f;

    /// <summary>
    /// The scene group is optional and is passed on to the indicator as given, null included.
    /// </summary>
    public static (SceneObject Object, GemIndicator Indicator) Build(Vornix.Game.StoryScreen.ISceneGroup? sceneGroup = null)
    {
        var gemText = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left, "");
        var waitText = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left, "");
        var rewardText = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left, "");
        // Declared before the buttons because their handlers capture the variable, not its present
        // value. It is assigned once the labels and the gift button exist; a press before that
        // would do nothing.
        GemIndicator? indicator = null;

        var gemPill = Box("Gem Pill", Face(Theme.Cream, Height / 2));
        gemPill.Children.Add(Row("Content", Theme.Gap / 2, Icon("Gem", Picture(Art.Gem)), Fitted("Count", gemText)).Fill(Theme.Gap, 0, Theme.Gap, 0));
        gemPill.At(Anchor.Left, 0, 0, GemPillWidth, Height, Anchor.Left);

        var offer = new Button();
        offer.OnClick.AddListener(() => indicator?.ExecutePlayAd());
        var adButton = Pill(AdButtonName, Face(Theme.Sun), offer, content: [Icon("Icon", TintedPicture(AdIcon, Theme.Ink)), Fitted("Reward", rewardText)])
            .At(Anchor.Left, GemPillWidth + Theme.Gap, 0, OfferWidth, Height, Anchor.Left);
        // The group gives the animator's alpha tracks something to fade on this pill; the waiting
        // pill gets one for the same reason.
        adButton.Components.Add(new CanvasGroup());

        var wait = Box(AdWaitName, Face(Theme.Cream, Height / 2), outline: MenuLook.Line);
        wait.Components.Add(new CanvasGroup());
        // The row's name, Content, is part of the path to the wait text in Looks, so renaming it
        // here would break that track.
        wait.Children.Add(Row("Content", Theme.Gap / 2, Icon("Icon", TintedPicture(AdIcon, MenuLook.Line)), Fitted(WaitTextName, waitText)).Fill(Theme.Gap, 0, Theme.Gap, 0));
        // The same position and size as the offer button: the two overlap, and the animator's
        // states keep them from showing together.
        wait.At(Anchor.Left, GemPillWidth + Theme.Gap, 0, OfferWidth, Height, Anchor.Left);

        var gift = RoundButton(DailyGiftName, GiftIcon, () => indicator?.ShowDailyRewardPopup(), Theme.Coral, Theme.Cream, Height)
            .At(Anchor.Left, GemPillWidth + OfferWidth + Theme.Gap * 2, 0, Height, Height, Anchor.Left);
        // Hidden at first, and no animator state touches it. The indicator gets it as
        // dailyRewardButton.
        gift.SetActive(false);

        // Unscaled time, here and on the animator, lets the fades run on while the game's time
        // scale is zero.
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 1, AlphaSpeed = 1 / Theme.FadeSeconds, UseUnscaledTime = true };
        var animator = new Animator { Controller = Looks(), UnscaledTime = true };
        // The label given as waitStaticText is the reward text inside the offer pill, not one in
        // the waiting pill.
        indicator = new GemIndicator
        {
            canvasGroupAlpha = fader,
            gemText = gemText,
            animator = animator,
            waitText = waitText,
            waitStaticText = rewardText,
            dailyRewardButton = gift,
            sceneGroup = sceneGroup,
        };
        // The width is the sum of what stands in the row: 300 for the gems, 240 for the shared
        // middle place, the square gift button and two gaps. A change to one piece has to be
        // carried into this sum and into the offsets above.
        var root = new SceneObject(Name)
        {
            Components = { new CanvasGroup(), fader, animator, indicator },
            Children = { gemPill, adButton, wait, gift },
        }.At(Anchor.TopLeft, Theme.Margin, -Theme.Margin, GemPillWidth + OfferWidth + Height + Theme.Gap * 2, Height, Anchor.TopLeft);
        return (root, indicator);
    }

    /// <summary>Hidden, ready, waiting and waiting folded: which of the offer's two pills shows, and how.</summary>
    static AnimatorController Looks()
    {
        var fade = Theme.FadeSeconds;
        // A single key at time 0 switches the object as soon as the state starts, with 1 for shown
        // and 0 for hidden. Paths begin below the object that carries the animator, as in Ad
        // Wait/Content/Wait Text.
        static Track Shown(string path, bool shown) => Tracks.Active(path, new Key(0, shown ? 1 : 0));
        // Every state sets both pills, so none relies on what the previous one left behind. The
        // offer fades in from 0 to 1, the waiting pill brightens from 0.6 to 1, and folding dims
        // it from 1 back to 0.6, each over Theme.FadeSeconds.
        return new AnimatorController
        {
            States =
            {
                new AnimatorState("Hide Ad Button", new AnimationClip("Hide Ad Button") { Tracks = [Shown(AdButtonName, false), Shown(AdWaitName, false)] }),
                new AnimatorState("Ad Ready", new AnimationClip("Ad Ready")
                {
                    Tracks = [Shown(AdWaitName, false), Shown(AdButtonName, true), Tracks.Alpha(AdButtonName, new Key(0, 0), new Key(fade, 1))],
                }),
                new AnimatorState("Ad Wait", new AnimationClip("Ad Wait")
                {
                    Tracks =
                    [
                        Shown(AdButtonName, false), Shown(AdWaitName, true), Shown($"{AdWaitName}/Content/{WaitTextName}", true),
                        Tracks.Alpha(AdWaitName, new Key(0, FoldedAlpha), new Key(fade, 1)),
                    ],
                }),
                new AnimatorState("Ad Wait Folded", new AnimationClip("Ad Wait Folded")
                {
                    Tracks = [Shown(AdButtonName, false), Shown(AdWaitName, true), Tracks.Alpha(AdWaitName, new Key(0, 1), new Key(fade, FoldedAlpha))],
                }),
            },
        };
    }
}
