/*
 * Builds the object tree of the heart search and wires its parts by direct reference. Build makes
 * the heart caller, the counter and the gauge first, because Finished passes all three to the
 * HeartSearchRound that ties them together. The round then sits on the canvas beside the interface
 * camera, while the caller sits on a full-screen touch area. Objects are yielded only after the
 * wiring is complete, with the canvas last.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Heart;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The heart search: the player's sphere floats among the stars, hearts rush at it, and each caught heart sends a
/// spark to the counter; ten fill the gauge and open the way to the ending.
/// </summary>
public sealed class HeartSearchScene : SceneDefinition
{
    const int GaugeHearts = 5;
    const float GaugeSize = 110, GaugeY = -200, CounterWidth = 300, CounterHeight = 130, CounterIcon = 80;
    const float HintY = 60, HintWidth = 1500, HintHeight = 80, FinishedWidth = 1100, FinishedHeight = 380;
    const float CameraDrift = 14, SphereY = -300, HeartSpeed = 0.45f;
    /// <summary>
    /// The centre lies 900 deeper than the player's sphere and, at 180 against SphereY's -300, 480
    /// above it, so moving the sphere calls for a look at this area too.
    /// </summary>
    static readonly Vector3 heartArea = new(0, 180, SpaceTemplates.SphereDepth + 900), heartAreaSize = new(2000, 600, 900);

    public override string Name => SideSceneNames.HeartSearch;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, .. SpaceTemplates.Pictures];

    /// <summary>
    /// As an iterator it runs only while it is enumerated, and each new enumeration builds a
    /// separate set of objects.
    /// </summary>
    public override IEnumerable<SceneObject> Build()
    {
        var (cameraObject, camera) = SpaceTemplates.Camera("Main Camera");
        // The drift component sits on the parent and refers to the camera on the child, so the rig
        // is what must be yielded; the camera object comes along as its child.
        var rig = new SceneObject("Main Camera Rig", rect: false) { Components = { new MainCamera { cam = camera, buoyancyRadius = CameraDrift, buoyancySmoothTime = 0.8f } }, Children = { cameraObject } };

        var canvas = SideKit.Screen("Heart Search Canvas", 0);
        // The "!" only silences the compiler: if Screen put no Canvas on the object, null would
        // travel on to the interface camera below without an error here.
        var interfaceCanvas = canvas.GetComponent<Canvas>()!;
        // HeartTemplate is a delegate, so each call of it builds a new flying heart instead of
        // handing out one shared object.
        var caller = new HeartCaller { HeartTemplate = () => SpaceTemplates.FlyingHeart(HeartSpeed, trail: true), AreaCentre = heartArea, AreaSize = heartAreaSize };
        var (counterObject, counter) = Counter();
        var (gaugeObject, gauge) = SpaceTemplates.Gauge(GaugeHearts, GaugeSize);
        var (hint, _) = SideKit.Localized("Hint", "\\화면을 눌러 하트를 불러 보세요", TextStyle.Button, Theme.Cream);
        var (finishedObject, finished, round) = Finished(counter, gauge, caller);

        canvas.Components.Add(new DefaultInterfaceCamera { Cam = interfaceCanvas });
        canvas.Components.Add(round);
        canvas.Tagged(nameof(DefaultInterfaceCamera));
        // The caller shares its object with the touch button and a graphic, and Fill stretches
        // them over the canvas. It is added ahead of the title, the counter and the back pill.
        canvas.Children.Add(new SceneObject("Call Area") { Components = { new SkipRenderGraphic(), caller, new UserSphereTouchButton() } }.Fill());
        canvas.Children.Add(SideKit.Title("\\하트 찾기").At(Anchor.Top, 0, SideLook.TitleY, SideLook.TitleWidth / 2, SideLook.TitleHeight));
        // The width is read from the gauge itself, as SpaceTemplates.Gauge set it, before At
        // places the object; a different number of hearts therefore needs no change here.
        canvas.Children.Add(gaugeObject.At(Anchor.Top, 0, GaugeY, gaugeObject.Rect.SizeDelta.X, GaugeSize));
        canvas.Children.Add(counterObject.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin, CounterWidth, CounterHeight));
        canvas.Children.Add(hint.At(Anchor.Bottom, 0, HintY, HintWidth, HintHeight));
        canvas.Children.Add(SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)));
        canvas.Children.Add(finishedObject);

        yield return SideKit.Services();
        yield return SpaceTemplates.Backdrop("Space Backdrop");
        yield return rig;
        yield return SpaceTemplates.Stars();
        yield return SpaceTemplates.PlayerSphere(new Vector3(0, SphereY, SpaceTemplates.SphereDepth));
        yield return canvas;
    }

    static (SceneObject Object, HeartGemGroup Counter) Counter()
    {
        var count = Label(TextStyle.Title, Theme.Ink, TextAlignment.Left, "0");
        var icon = new Image { Sprite = Art.Sprite(SideArt.HeartSolid), RaycastTarget = false };
        var fader = new CanvasGroupAlpha();
        var box = Box("Heart Counter", Face(Theme.Cream, Theme.PillHeight / 2));
        box.Components.Add(new CanvasGroup());
        box.Components.Add(fader);
        box.Children.Add(new SceneObject("Icon") { Components = { icon } }.At(Anchor.Left, Theme.Margin, 0, CounterIcon, CounterIcon, Anchor.Left));
        // The left inset is the icon's own inset, the icon's width and one more margin, so that
        // the number starts clear of the icon: 80 plus two margins.
        box.Children.Add(new SceneObject("Count") { Components = { count } }.Fill(Theme.Margin * 2 + CounterIcon, 0, Theme.Margin, 0));
        // The counter component refers to the very label, image and fader that were placed in the
        // box above, so replacing one of them means changing both places.
        var counter = new HeartGemGroup { heartCountText = count, heartImage = icon, canvasGroupAlpha = fader };
        box.Components.Add(counter);
        return (box.Tagged(nameof(HeartGemGroup)), counter);
    }

    static (SceneObject Object, CanvasGroupAlpha Fader, HeartSearchRound Round) Finished(HeartGemGroup counter, HeartGaugeGroup gauge, HeartCaller caller)
    {
        var (text, _) = SideKit.Localized("Text", "\\하트가 가득 찼어요!", TextStyle.Title, Theme.Ink);
        // Speed is the inverse of the fade time, so a full change of alpha by 1 lasts FadeSeconds;
        // a time of 0.5 would give a speed of 2.
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        // Made before the card, since the Continue pill below binds to this instance's GoOn.
        var round = new HeartSearchRound { Counter = counter, Gauge = gauge, Caller = caller, Finished = fader, NextScene = SideSceneNames.Ending };
        var card = Box("Finished", Face(Theme.Cream, Theme.LargeCorner));
        // The card starts invisible; the round holds its fader as Finished.
        card.Components.Add(new CanvasGroup { Alpha = 0 });
        card.Components.Add(fader);
        card.Children.Add(text.Band(top: true, Theme.TitleBandHeight, Theme.Margin));
        card.Children.Add(SideKit.Pill("Continue", "\\계속하기", round.GoOn, Theme.Coral, Theme.White)
            .At(Anchor.Bottom, 0, Theme.CardPadding, FinishedWidth / 2, Theme.PillHeight));
        return (card.Centered(FinishedWidth, FinishedHeight), fader, round);
    }
}
