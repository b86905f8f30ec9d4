/*
 * Builds the story's background as one layer and returns it with the BackgroundImage that controls
 * it. That component receives the picture and two separate faders, one for the whole layer and one
 * for the black curtain drawn over the picture.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The background layer: the picture, cropped to cover any window shape, and a black curtain over it.</summary>
public static class BackgroundLayer
{
    public const string Name = "Background Image";

    public static (SceneObject Object, BackgroundImage Background) Build()
    {
        var image = new Image { Color = Color.White };
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        // The target matches the curtain group's starting alpha of 0, so the curtain is clear at
        // first and does not fade on entry.
        var curtainFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var background = new BackgroundImage
        {
            DefaultBackgroundMaterial = new ImageMaterial("Background"),
            Image = image,
            CanvasGroupAlpha = fader,
            CurtainCanvasGroupAlpha = curtainFader,
        };
        // This fader shares the layer's own CanvasGroup, so it fades the picture and the curtain
        // together.
        var layer = new SceneObject(Name)
        {
            Components = { new CanvasGroup(), fader, background, new BackgroundImageSelector() },
            Children =
            {
                Backdrop("Picture", image, StoryLook.BackgroundAspect),
                new SceneObject("Black Curtain")
                {
                    Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, curtainFader, new Image { Color = Color.Black, RaycastTarget = false } },
                }.Fill(),
            },
        }.Fill();
        return (layer, background);
    }
}
