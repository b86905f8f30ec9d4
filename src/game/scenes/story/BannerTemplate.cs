using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The narration banner: an ink band across the screen with cream text in the middle and the coral next arrow at its
/// right end. The big banner is taller, for lines that need the room.
/// </summary>
public static class BannerTemplate
{
    public const string Name = "Typewriter Banner";
    public const string BigName = "Big Typewriter Banner";

    public static (SceneObject Object, TypewriterBannerActor Banner) Build(bool big = false)
    {
        var height = big ? StoryLook.BigBannerHeight : StoryLook.BannerHeight;
        var label = Label(big ? TextStyle.Title : TextStyle.Dialogue, Theme.Cream);
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var arrowFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var banner = new TypewriterBannerActor { TypewriterBannerText = label, CanvasGroupAlpha = fader, NextImageAlpha = arrowFader };
        var arrow = new SceneObject("Next Arrow")
        {
            Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, arrowFader },
            Children =
            {
                new SceneObject(ArrowLookName)
                {
                    Components =
                    {
                        new CanvasGroup { BlocksRaycasts = false },
                        new Image { Sprite = Art.Sprite(StoryLook.NextArrow), PreserveAspect = true, RaycastTarget = false },
                    },
                }.Fill(),
            },
        }.At(Anchor.BottomRight, -Theme.Margin * 2, Theme.Margin, StoryLook.ArrowWidth, StoryLook.ArrowHeight);
        var root = new SceneObject(big ? BigName : Name)
        {
            Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, fader, banner },
            Children =
            {
                new SceneObject("Band") { Components = { SoftShadow(), new Image { Color = StoryLook.BannerFill, RaycastTarget = false } } }.Fill(),
                Edge("Top Edge", top: true),
                Edge("Bottom Edge", top: false),
                Text("Text", label).At(Anchor.Center, 0, 0, StoryLook.BannerTextWidth, height - 2 * Theme.Margin),
                arrow,
            },
        }.At(Anchor.Center, 0, StoryLook.BannerRise, 0, height);
        root.Rect.AnchorMin = root.Rect.AnchorMin with { X = 0 };
        root.Rect.AnchorMax = root.Rect.AnchorMax with { X = 1 };
        return (root, banner);
    }

    const string ArrowLookName = "Look";

    /// <summary>The banner's next arrow, for the screen's rule of one arrow at a time.</summary>
    public static OneNextArrow.Arrow Arrow(TypewriterBannerActor banner)
    {
        var look = banner.NextImageAlpha.Object.Find(ArrowLookName)!;
        return new(look, look.GetComponent<CanvasGroup>()!);
    }

    /// <summary>A coral line along one edge of the band, an outline's width thick.</summary>
    static SceneObject Edge(string name, bool top) =>
        new SceneObject(name) { Components = { new Image { Color = Theme.Coral, RaycastTarget = false } } }.Band(top, Theme.Outline);
}
