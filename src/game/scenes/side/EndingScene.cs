/*
 * Sets up a flight that ends by itself. The sphere moves forward, and a mount on it carries the
 * camera and the star field along through trackers. At the far end a trigger with EndingTrigger
 * waits in the sphere's path. The curtain and the closing words start invisible and are handed to
 * EndingCredits on the canvas, which has both to work with when the end comes.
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
/// The ending: the sphere flies on through the stars with the camera behind it until it meets the end, where the
/// star camera stops clearing its picture, so the stars streak, and a white curtain rises over everything.
/// </summary>
public sealed class EndingScene : SceneDefinition
{
    /// <summary>
    /// The trigger's near edge lies at depth 5200 - 400 = 4800. The length of the flight follows
    /// from that, the sphere's starting depth and the speed of 420.
    /// </summary>
    const float FlightSpeed = 420, EndDepth = 5200, EndRadius = 400, SphereY = -200;
    const float WordsWidth = 1600, WordsHeight = 420;

    public override string Name => SideSceneNames.Ending;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, .. SpaceTemplates.Pictures];

    public override IEnumerable<SceneObject> Build()
    {
        // The camera takes its name from EndingTrigger's constant, so the two must keep sharing
        // it.
        var (cameraObject, _) = SpaceTemplates.Camera(EndingTrigger.StarCameraName, Theme.Ink);
        var sphere = SpaceTemplates.PlayerSphere(new Vector3(0, SphereY, SpaceTemplates.SphereDepth));
        sphere.Components.Add(new GoForward { forwardSpeed = FlightSpeed });
        var mount = new SceneObject("Camera Mount", rect: false);
        // The sphere's starting position with its sign turned, so the mount begins at the world
        // origin and the camera starts behind and above the sphere.
        mount.Transform.LocalPosition = new Vector3(0, -SphereY, -SpaceTemplates.SphereDepth);
        sphere.Children.Add(mount);
        cameraObject.Components.Add(new PositionRotationTracker { trackTarget = mount });
        // The stars ride ahead of the camera: the tracker keeps the field on the mount, its child keeps them far ahead.
        var starField = new SceneObject("Star Field", rect: false) { Components = { new PositionRotationTracker { trackTarget = mount } }, Children = { SpaceTemplates.Stars() } };

        var end = new SceneObject("End", rect: false) { Components = { new CircleCollider { Radius = EndRadius, IsTrigger = true }, new EndingTrigger() } };
        // At the sphere's own height and on its line, so flying straight ahead is enough to meet
        // it.
        end.Transform.LocalPosition = new Vector3(0, SphereY, EndDepth);

        var curtainImage = new Image { Color = Color.White.WithAlpha(0) };
        // Disabled, over an image with zero alpha, so nothing rises until the curtain is switched
        // on.
        var curtain = new WhiteCurtain { whiteCurtain = curtainImage, Enabled = false };
        var (words, _) = SideKit.Localized("Words", "\\별의 끝까지", TextStyle.Title, Theme.Ink);
        var wordsFader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var wordsGroup = new SceneObject("Closing Words") { Components = { new CanvasGroup { Alpha = 0 }, wordsFader } };
        wordsGroup.Children.Add(words.Band(top: true, Theme.TitleBandHeight));
        wordsGroup.Children.Add(SideKit.Pill("To The Title", "\\타이틀 화면으로", () => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName), Theme.Coral, Theme.White)
            .At(Anchor.Bottom, 0, 0, WordsWidth / 2, Theme.PillHeight));
        // Child order matters: the curtain covers the back pill, and the closing words with their
        // own way out lie above the curtain.
        var canvas = SideKit.Screen("Ending Canvas", 0,
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)),
            new SceneObject("White Curtain") { Components = { curtainImage, new DisableImageOnAwake { image = curtainImage }, curtain } }.Fill(),
            wordsGroup.Centered(WordsWidth, WordsHeight));
        // Added once the canvas exists; it gets the very curtain and fader that are in the scene.
        canvas.Components.Add(new EndingCredits { Curtain = curtain, Words = wordsFader });

        yield return SideKit.Services();
        yield return cameraObject;
        yield return starField;
        yield return sphere;
        yield return end;
        yield return canvas;
    }
}
