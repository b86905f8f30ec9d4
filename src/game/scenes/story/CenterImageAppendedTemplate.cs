/*
 * Builds one stackable picture that fills its parent. CenterImageLayer hands Build to its actor as
 * the prefab, so each call has to make a fresh tree with its own effect, balloon and fader.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>One picture stacked on a centre image: the picture, which can be tapped, with its effect and balloon.</summary>
public static class CenterImageAppendedTemplate
{
    public static SceneObject Build()
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        var fader = new CanvasGroupAlpha();
        var (effectObject, effect) = SpriteEffectTemplate.Build();
        var (balloonObject, balloon) = BalloonTemplate.Build("Balloon");
        // Replaces the centred position that BalloonTemplate gave: with its centre raised by half
        // its height, the balloon stands exactly on the picture's bottom edge.
        balloonObject.At(Anchor.Bottom, 0, StoryLook.BalloonHeight / 2, StoryLook.BalloonWidth, StoryLook.BalloonHeight, Anchor.Center);
        var appended = new CenterImageAppended { Image = image, SpriteEffectImage = effect, GenericBalloonWidgetActor = balloon, CanvasGroupAlpha = fader };
        return new SceneObject("Center Image Appended")
        {
            Components = { new CanvasGroup(), fader, image, new Button { HighlightedScale = 1, PressedScale = 1 }, appended },
            Children = { effectObject, balloonObject },
        }.Fill();
    }
}
