using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The chapter card: a night-blue veil with a band of stars across the middle, under the dialogue box in which the
/// chapter's title is typed. It fades in while its line shows.
/// </summary>
public static class ChapterTitleTemplate
{
    public const string Name = "Chapter Title";
    public const string Stars = "art/ui/chapter-stars";

    static readonly Color Veil = Theme.Ink.WithAlpha(0.86f);
    const float BandHeight = 420;

    public static SceneObject Build()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        return new SceneObject(Name)
        {
            Components = { new CanvasGroup { BlocksRaycasts = false }, fader, new ChapterActor { CanvasGroupAlpha = fader } },
            Children =
            {
                new SceneObject("Veil") { Components = { new Image { Color = Veil, RaycastTarget = false } } }.Fill(),
                new SceneObject("Stars") { Components = { new Image { Sprite = Art.Sprite(Stars), PreserveAspect = true, RaycastTarget = false } } }
                    .At(Anchor.Center, 0, BandHeight / 3, 2 * BandHeight, BandHeight),
            },
        }.Fill();
    }
}
