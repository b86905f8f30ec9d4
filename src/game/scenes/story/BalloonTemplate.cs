/*
 * Builds a speech balloon as a hidden object tree and returns its root together with the actor
 * that holds its parts. The label and the fader are made first and shared: the actor refers to
 * both, while the label is also placed inside the box and the fader on the root. The root comes
 * centred at the given offset, and a caller may place it again afterwards, as the centre-image
 * templates do.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>A cream speech balloon with an ink outline and a tail, over the lower left of what it belongs to.</summary>
public static class BalloonTemplate
{
    const float TailTurn = 45;

    public static (SceneObject Object, GenericBalloonWidgetActor Balloon) Build(string name, float x = 0, float y = 0)
    {
        var label = Label(TextStyle.Dialogue, Theme.Ink);
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var balloon = new GenericBalloonWidgetActor
        {
            Text = label,
            CanvasGroupAlpha = fader,
            FontKo = new LabelFont(Theme.DialogueText),
            FontEn = new LabelFont(Theme.DialogueText - 4),
            FontEs = new LabelFont(Theme.DialogueText - 6),
        };
        var tail = new SceneObject("Tail") { Components = { new Image { Color = Theme.Ink, RaycastTarget = false } } }
            .At(Anchor.BottomLeft, 2 * StoryLook.BalloonTail, 0, StoryLook.BalloonTail, StoryLook.BalloonTail, Anchor.Center);
        // Turned 45 degrees about its centre pivot, the square becomes a diamond, and its lowest
        // corner is the point of the tail.
        tail.Transform.LocalRotationDegrees = TailTurn;
        // The cream face is inset by the outline's width on all four sides, which leaves an ink
        // rim around the tail to match the box.
        var tailFace = new SceneObject("Face") { Components = { new Image { Color = Theme.Cream, RaycastTarget = false } } }
            .Fill(Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline);
        tail.Children.Add(tailFace);
        var box = Box("Box", Face(Theme.Cream, Theme.Corner), outline: Theme.Ink).Fill();
        box.Children.Add(Text("Text", label).Fill(StoryLook.BalloonPadding, StoryLook.BalloonPadding / 2, StoryLook.BalloonPadding, StoryLook.BalloonPadding / 2));
        // The balloon starts at alpha 0, which is also the fader's first target, and lets taps
        // through. The tail comes before the box so that the box is drawn over it.
        var root = new SceneObject(name)
        {
            Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, fader, balloon, new WidgetImageSelector() },
            Children = { tail, box },
        }.At(Anchor.Center, x, y, StoryLook.BalloonWidth, StoryLook.BalloonHeight);
        // The tail sits half under the box, so that only its point shows below the outline.
        tail.Rect.AnchoredPosition = new Vector2(2 * StoryLook.BalloonTail, Theme.Outline);
        return (root, balloon);
    }
}
