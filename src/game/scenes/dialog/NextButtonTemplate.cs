using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The next button: the whole screen under the story's pictures and boxes takes the tap that goes on, and a coral
/// arrow, which breathes while the story waits, says so. The arrow stands where the dialogue box keeps its own next
/// arrow, and steps back while a box or a banner shows its own, so that the screen never shows two.
/// </summary>
public static class NextButtonTemplate
{
    public const string Name = "Next Button";

    /// <param name="ownArrows">The next arrows of the presenters that have their own, the one that wins first.</param>
    public static (SceneObject Object, DialogNextButton Button) Build(IReadOnlyList<OneNextArrow.Arrow> ownArrows)
    {
        var arrowGroup = new CanvasGroup();
        var arrowObject = new SceneObject("Arrow");
        var guideFader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var guide = new SceneObject("Continue Guide")
        {
            Components = { new CanvasGroup { BlocksRaycasts = false }, guideFader, new Breathing() },
            Children =
            {
                // Nothing goes on at a tap while the board waits for a link, and the arrow would stand on its balls.
                new SceneObject("Board Gap") { Components = { new CanvasGroup { BlocksRaycasts = false }, new GivesWayToTheBoard() }, Children = { arrowObject } }.Fill(),
            },
        }.At(Anchor.BottomRight, -(StoryLayout.BoxSideInset + StoryLayout.ArrowRight), StoryLayout.BoxBottom + StoryLayout.ArrowBottom,
            StoryLook.ArrowWidth, StoryLook.ArrowHeight, Anchor.Center);
        arrowObject.Components.Add(arrowGroup);
        arrowObject.Components.Add(new OneNextArrow { Arrows = [.. ownArrows, new(arrowObject, arrowGroup)] });
        arrowObject.Components.Add(new Image { Sprite = BalloonLooks.ArrowDark, PreserveAspect = true, RaycastTarget = false });
        arrowObject.Fill();
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var next = new DialogNextButton { CanvasGroupAlpha = fader, ContinueGuide = guideFader, Canvas = new Canvas() };
        var area = new SceneObject(Name)
        {
            Components =
            {
                next.Canvas,
                new CanvasGroup(),
                fader,
                new Image { Color = Color.White.WithAlpha(0) },
                new Button { Transitions = false },
                next,
            },
            Children = { guide },
        }.Fill();
        return (area, next);
    }

    /// <summary>A slow swell and ease of its object's size, on the unscaled clock.</summary>
    sealed class Breathing : Component
    {
        const float Period = 1.4f;
        const float Depth = 0.08f;
        float phase;

        protected override void Update()
        {
            phase = (phase + Time.UnscaledDelta / Period) % 1;
            var scale = 1 + Depth * MathF.Sin(phase * MathF.Tau);
            Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        }
    }
}
