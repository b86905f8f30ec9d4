/*
 * Builds the prologue in two layers: a camera with a backdrop and three turning rings in the
 * world, and a canvas with the searching panel over it. The panel's two pills lead on, one by
 * opening the chat window and the other by calling GoToMainGame, and both then hide the panel. The
 * chat window and the glowing heart are handed over as factories, so neither is built along with
 * the scene. The transition director is given the camera, the backdrop and the rings but starts
 * disabled.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Friends;
using Vornix.Game.SideScenes.Heart;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The prologue: a searching screen over three slow rings in space, a chat with someone out there, and when it
/// closes the glowing heart in the middle, whose tap starts the fly-in through the rings to "Card Transition".
/// </summary>
public sealed class PrologueChatScene : SceneDefinition
{
    /// <summary>The rings hang this far ahead of the camera, which the fly-in passes before it hands over.</summary>
    const float RingDepth = 40, FarPlane = 400;
    /// <summary>
    /// Read by the same index, one entry per ring, with the loop counting the scales; too few
    /// speeds would throw. The signs alternate, so neighbouring rings turn in opposite directions.
    /// </summary>
    static readonly float[] ringScales = [0.05f, 0.038f, 0.026f], ringSpeeds = [18, -30, 45];

    const float RadarSize = 300, PanelWidth = 1000, PanelHeight = 900, LabelHeight = 100, ButtonWidth = 640;
    const float HeartSize = 360, HeartHintY = -260, HeartHintWidth = 1200;
    const int PopupSortingOrder = 1;

    public override string Name => SideSceneNames.PrologueChat;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.Space, SideArt.Ring, SideArt.Radar, SideArt.GlowHeart, SideArt.Check];

    public override IEnumerable<SceneObject> Build()
    {
        var (cameraObject, camera) = SpaceTemplates.Camera("Main Camera", Theme.Ink);
        // Has to stay beyond RingDepth, or the rings 40 ahead would be cut off.
        camera.FarClipPlane = FarPlane;
        // Order -100 keeps the backdrop behind the rings, which use orders 0 to 2.
        var (space, spaceRenderer) = SideKit.Sprite("Background", SideArt.Space, order: -100);
        space.Components.Add(new FillCameraQuad { cam = camera, UnitSize = spaceRenderer.Size });
        var rings = new List<SimpleRotation>();
        var ringObjects = new List<SceneObject>();
        for (var i = 0; i < ringScales.Length; i++)
        {
            // The rings share one depth, so the order decides which is in front: the last and
            // smallest, at scale 0.026, lies over the larger ones.
            var (ring, _) = SideKit.Sprite($"Search Ring {i + 1}", SideArt.Ring, order: i);
            ring.Transform.LocalPosition = new Vector3(0, 0, RingDepth);
            ring.Transform.LocalScale = new Vector3(ringScales[i]);
            // Turns about Z alone, so that the ring spins in its own plane and does not tilt away
            // from the camera.
            var turn = new SimpleRotation { rotateVector = new Vector3(0, 0, ringSpeeds[i]) };
            ring.Components.Add(turn);
            // The director receives these very components, so it can act on the rings that are in
            // the scene.
            rings.Add(turn);
            ringObjects.Add(ring);
        }
        var director = new EnterTransitionDirector { mainCamera = camera, backgroundRenderer = spaceRenderer, searchRings = rings, Enabled = false };

        // The builder is passed without being called; the window is made when the search area
        // invokes it.
        var searchArea = new SearchArea { chatWindowPrefab = ChatWindowTemplate.Build };
        var searching = Searching(searchArea);
        var canvas = SideKit.Screen("Prologue Canvas", 0,
            SearchAreaObject(),
            searching,
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)));

        // The shared popup lies on a canvas of its own above the chat window, which opens later under the scene's canvas.
        var (popupObject, _) = ConfirmPopupTemplate.Build();

        yield return SideKit.Services();
        yield return cameraObject;
        yield return space;
        foreach (var ring in ringObjects)
            yield return ring;
        yield return new SceneObject("Enter Transition Director", rect: false) { Components = { director } };
        yield return canvas;
        // Order 1 against the main canvas's 0 is what keeps the popup on top.
        yield return SideKit.Screen("Popup Canvas", PopupSortingOrder, popupObject);
    }

    static SceneObject Searching(SearchArea searchArea)
    {
        // One instance serves twice: as a component of the panel and as the group the
        // SearchingCanvas refers to.
        var group = new CanvasGroup();
        var searching = new SearchingCanvas { canvasGroup = group };
        var (label, _) = SideKit.Localized("Label", "\\누군가를 찾는 중...", TextStyle.Title, Theme.Ink);
        var radar = new SceneObject("Searching Image") { Components = { new Image { Sprite = Art.Sprite(SideArt.Radar), RaycastTarget = false }, new SearchingImage { rotateSpeed = -90 } } };
        var backgroundImage = new Image { Color = Theme.Cream.WithAlpha(0.92f), CornerRadius = Theme.LargeCorner };
        var panel = new SceneObject("Searching Canvas") { Components = { group, searching, backgroundImage, new SearchingBackgroundImage { image = backgroundImage }, SoftShadow(), searchArea } };
        // The mark turns about its own centre.
        panel.Children.Add(radar.At(Anchor.Top, 0, -Theme.CardPadding - RadarSize / 2, RadarSize, RadarSize, Anchor.Center));
        // The radar's lower edge is one padding plus 300 below the panel's top; the label's offset
        // adds another half padding as a gap.
        panel.Children.Add(label.At(Anchor.Top, 0, -Theme.CardPadding * 1.5f - RadarSize, PanelWidth - Theme.CardPadding * 2, LabelHeight));
        // The window is opened first, while the panel that carries the search area is still
        // active, and only then is the panel hidden. The offset lifts this pill by one pill height
        // and a gap above the one below it.
        panel.Children.Add(SideKit.Pill("Open Chat", "\\대화 열기", () =>
        {
            searchArea.OpenChatWindow();
            panel.SetActive(false);
        }, Theme.Coral, Theme.White).At(Anchor.Bottom, 0, Theme.CardPadding + Theme.PillHeight + Theme.Gap, ButtonWidth, Theme.PillHeight));
        panel.Children.Add(SideKit.Pill("Skip To Heart", "\\건너뛰고 하트로", () =>
        {
            searching.GoToMainGame();
            panel.SetActive(false);
        }, Theme.Cream, Theme.Ink).At(Anchor.Bottom, 0, Theme.CardPadding, ButtonWidth, Theme.PillHeight));
        return panel.At(Anchor.Left, Theme.Margin * 3, 0, PanelWidth, PanelHeight);
    }

    static SceneObject SearchAreaObject()
    {
        // GlowingHeart is handed over as a delegate, so the area starts empty and the heart
        // appears only once the delegate is called and its result is added.
        var area = new SceneObject("Main Search Area") { Components = { new MainSearchArea { glowingHeart = GlowingHeart } } };
        return area.Centered(HeartSize, HeartSize);
    }

    static SceneObject GlowingHeart()
    {
        var image = new Image { Sprite = Art.Sprite(SideArt.GlowHeart), Color = Color.White };
        var heart = new HeartImage { image = image, flickerInterval = 0.5f, flickerPower = 0.5f };
        var button = new Button { TargetGraphic = image, HighlightedScale = 1.06f, PressedScale = 0.94f };
        // The press goes to the HeartImage on the same object, which also drives the button's
        // image.
        button.OnClick.AddListener(heart.OpenChatPopup);
        var o = new SceneObject("Glowing Heart") { Components = { image, button, heart } }.Fill();
        var (hint, _) = SideKit.Localized("Hint", "\\빛나는 하트를 눌러 보세요", TextStyle.Button, Theme.Cream);
        // With the hint's top edge as its pivot and a negative offset, it hangs 260 below the
        // heart's lower edge.
        o.Children.Add(hint.At(Anchor.Bottom, 0, HeartHintY, HeartHintWidth, LabelHeight, Anchor.Top));
        return o;
    }
}
