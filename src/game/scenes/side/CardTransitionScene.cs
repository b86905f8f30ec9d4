/*
 * Plays the arrival of five card backs and then offers the card game. Build gives each card two
 * timeline tracks, one for depth and one for roll, staggered so that the cards land one after
 * another. A marker after the last landing signals the words box to fade in. The director sits on
 * the cards' parent, since the tracks find cards by name beneath it, but sends its signal to the
 * words box.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>Where the fly-in lands: question cards come spinning out of the stars into a fan, and the card game opens from here.</summary>
public sealed class CardTransitionScene : SceneDefinition
{
    const int CardCount = 5;
    /// <summary>
    /// Spin is in degrees, so each card makes one and a half turns on its way in.
    /// </summary>
    const float StartDepth = 7000, FanSpacing = 300, FanTilt = 12, FanY = -40, ArriveSeconds = 1.6f, Stagger = 0.15f, Spin = 540;
    const float WordsWidth = 1400, WordsHeight = 330, WordsY = -80;

    public override string Name => SideSceneNames.CardTransition;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.Space, SideArt.CardBack];

    public override IEnumerable<SceneObject> Build()
    {
        var (cameraObject, _) = SpaceTemplates.Camera("Main Camera");
        var cards = new SceneObject("Cards", rect: false);
        var timeline = new TimelineAsset("Arrival");
        var renderers = new SpriteRenderer[CardCount];
        for (var i = 0; i < CardCount; i++)
        {
            // Centres the fan on zero: five cards give offsets -2, -1, 0, 1 and 2, so their X runs
            // from -600 to 600 and the outer cards hang two gaps lower than the middle one.
            var offset = i - (CardCount - 1) / 2f;
            var (card, renderer) = SideKit.Sprite($"Card {i + 1}", SideArt.CardBack, order: i);
            renderers[i] = renderer;
            card.Transform.LocalPosition = new Vector3(offset * FanSpacing, FanY - MathF.Abs(offset) * Theme.Gap, StartDepth);
            cards.Children.Add(card);
            var from = i * Stagger;
            var to = from + ArriveSeconds;
            // The first two keys hold the same depth, which keeps a card waiting until its turn.
            // Only Z is replaced, so the fan's X and Y set above survive the flight.
            timeline.Tracks.Add(new Track(card.Name, (o, v) => o.Transform.LocalPosition = o.Transform.LocalPosition with { Z = v },
                new Key(0, StartDepth), new Key(from, StartDepth), new Key(to, SpaceTemplates.SphereDepth, Easing.EaseOutCubic)));
            // The first card ends at 24 degrees and the fifth at -24. Each starts 540 degrees
            // beyond its final tilt and unwinds over the same span as the depth track.
            var tilt = -offset * FanTilt;
            timeline.Tracks.Add(new Track(card.Name, (o, v) => o.Transform.LocalRotationDegrees = v,
                new Key(0, tilt + Spin), new Key(from, tilt + Spin), new Key(to, tilt, Easing.EaseOutCubic)));
        }

        var (words, _) = SideKit.Localized("Words", "\\카드가 도착했어요", TextStyle.Title, Theme.Ink);
        var wordsFader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var start = new StartNewDeckButton();
        var wordsBox = Box("Arrived", Face(Theme.Cream, Theme.LargeCorner));
        // Until the signal comes the box is invisible, and its play pill takes no presses.
        wordsBox.Components.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        wordsBox.Components.Add(wordsFader);
        wordsBox.Components.Add(start);
        wordsBox.Children.Add(words.Band(top: true, Theme.TitleBandHeight, Theme.Gap));
        wordsBox.Children.Add(SideKit.Pill("Play", "\\카드 놀이 시작하기", start.StartNewDeck, Theme.Coral, Theme.White)
            .At(Anchor.Bottom, 0, Theme.CardPadding, WordsWidth / 2, Theme.PillHeight));
        wordsBox.At(Anchor.Bottom, 0, Theme.Margin, WordsWidth, WordsHeight);
        // Comes at 1.6 + 5 × 0.15 = 2.35 seconds, just after the last card lands at 0.6 + 1.6 =
        // 2.2. The method is called by name with 1 as its argument, so the fader must be on the
        // box named as Receiver below.
        timeline.Markers.Add(new SignalMarker(ArriveSeconds + CardCount * Stagger, nameof(CanvasGroupAlpha.SetTargetAlpha), 1f));
        cards.Components.Add(new SpriteRendererAlphaGroup { renderers = renderers });
        cards.Components.Add(new PlayableDirector { Asset = timeline, PlayOnAwake = true, Receiver = wordsBox });

        yield return SideKit.Services();
        yield return SpaceTemplates.Backdrop("Space Backdrop");
        yield return cameraObject;
        yield return cards;
        yield return SideKit.Screen("Card Transition Canvas", 0,
            wordsBox,
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)));
    }
}
