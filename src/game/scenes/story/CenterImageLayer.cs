using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// A centre-image layer over the whole screen: the root picture, the pictures stacked above it, the root's effect
/// and balloon. Stacked pictures live in a holder that covers the layer, so that they keep their place.
/// </summary>
public static class CenterImageLayer
{
    public const string Name = CenterImageActor.ActorNamePrefix;

    /// <summary>The store pages that pictures of the release link to.</summary>
    public static readonly StorePageLinks StorePages = new()
    {
        CompanionAndroid = "https://play.google.com/store/apps/details?id=com.vornix.diary",
        CompanionIos = "https://apps.apple.com/app/id6400000001",
        OtherAndroid = "https://play.google.com/store/apps/details?id=com.vornix.link",
        OtherIos = "https://apps.apple.com/app/id6400000002",
    };

    public static (SceneObject Object, CenterImageActor Actor) Build(string name = Name)
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var (effectObject, effect) = SpriteEffectTemplate.Build();
        // Trees name actors by object name, so the balloon takes its layer's name.
        var (balloonObject, balloon) = BalloonTemplate.Build(name + " Balloon");
        balloonObject.At(Anchor.Bottom, 0, Theme.Margin + StoryLook.BalloonHeight / 2 + StoryLook.BalloonTail, StoryLook.BalloonWidth, StoryLook.BalloonHeight, Anchor.Center);
        var children = new SceneObject("Appended Pictures").Fill();
        var root = new SceneObject("Root Picture")
        {
            Components = { image, new Button { HighlightedScale = 1, PressedScale = 1 } },
            Children = { effectObject },
        }.Fill();
        var actor = new CenterImageActor
        {
            CanvasGroupAlpha = fader,
            Image = image,
            CenterImageAppendedPrefab = CenterImageAppendedTemplate.Build,
            SpriteEffectImage = effect,
            GenericBalloonWidgetActor = balloon,
            ChildrenParent = children,
            StorePages = StorePages,
        };
        var layer = new SceneObject(name)
        {
            Components = { new CanvasGroup { Alpha = 0 }, fader, actor },
            Children = { root, children, balloonObject },
        }.Fill();
        return (layer, actor);
    }
}
