using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The next button: the whole screen under the story's pictures and boxes takes the tap that goes on, and a coral
/// arrow in the lower right corner, which breathes while the story waits, says so.
/// </summary>
public static class NextButtonTemplate
{
    public const string Name = "Next Button";

    const float GuideSize = 84;
    const float GuideInset = 36;

    public static (SceneObject Object, DialogNextButton Button) Build()
    {
        var guideFader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var guide = new SceneObject("Continue Guide")
        {
            Components = { new CanvasGroup { BlocksRaycasts = false }, guideFader, new Breathing() },
            Children =
            {
                new SceneObject("Arrow") { Components = { new Image { Sprite = BalloonLooks.ArrowDark, RaycastTarget = false } } }.Fill(),
            },
        }.At(Anchor.BottomRight, -GuideInset, GuideInset, GuideSize, GuideSize);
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
