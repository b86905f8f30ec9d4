/*
 * Builds an effect object whose root carries the fader, animator and SpriteEffectImage, while a
 * child named Picture carries the image. The clips reach that child by name and the root by an
 * empty path, so renaming the child means changing the tracks too. The animator starts disabled
 * and the root at zero alpha, so nothing shows at first.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// The numbered effects over a picture: 1 is a star that bursts once, 2 a heart that beats for as long as it shows.
/// Effect n is the clip named n of the n-th controller.
/// </summary>
public static class SpriteEffectTemplate
{
    const float BurstScale = 1.4f;
    const float BeatScale = 1.15f;

    public static (SceneObject Object, SpriteEffectImage Effect) Build(string name = "Sprite Effect Image")
    {
        var image = new Image { Sprite = Art.Sprite(StoryLook.StarIcon), PreserveAspect = true, RaycastTarget = false };
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var animator = new Animator { Controller = Burst(), Enabled = false };
        var effect = new SpriteEffectImage
        {
            Animator = animator,
            CanvasGroupAlpha = fader,
            Image = image,
            RuntimeAnimatorControllerList = [Burst(), Beat()],
        };
        var picture = new SceneObject("Picture") { Components = { image } }.Centered(StoryLook.EffectSize, StoryLook.EffectSize);
        // The pivot is the centre, so moving in by half the size, 120 of 240, sets the picture's
        // corner on the parent's top right corner.
        var root = new SceneObject(name)
        {
            Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, fader, animator, effect },
            Children = { picture },
        }.At(Anchor.TopRight, -StoryLook.EffectSize / 2, -StoryLook.EffectSize / 2, StoryLook.EffectSize, StoryLook.EffectSize, Anchor.Center);
        return (root, effect);
    }

    /// <summary>
    /// With a 0.6 second pulse, the star grows from 0 to 1.4 by 0.6 and settles at 1 by 1.2, while
    /// alpha is full by 0.3.
    /// </summary>
    static AnimatorController Burst() => new()
    {
        States =
        {
            new AnimatorState("1", new AnimationClip("1")
            {
                Tracks =
                [
                    Sprite("Picture", StoryLook.StarIcon),
                    Tracks.Scale("Picture", new Key(0, 0), new Key(StoryLook.EffectPulseSeconds, BurstScale, Easing.EaseOutQuad), new Key(2 * StoryLook.EffectPulseSeconds, 1)),
                    Tracks.Alpha("", new Key(0, 0), new Key(StoryLook.EffectPulseSeconds / 2, 1)),
                ],
            }),
        },
    };

    /// <summary>
    /// Scale starts and ends at 1, peaking at 1.15 after 0.3 seconds, so the loop repeats without a
    /// jump.
    /// </summary>
    static AnimatorController Beat() => new()
    {
        States =
        {
            new AnimatorState("2", new AnimationClip("2")
            {
                Loop = true,
                Tracks =
                [
                    Sprite("Picture", StoryLook.HeartIcon),
                    Tracks.Scale("Picture", new Key(0, 1), new Key(StoryLook.EffectPulseSeconds / 2, BeatScale, Easing.EaseOutQuad), new Key(StoryLook.EffectPulseSeconds, 1)),
                ],
            }),
        },
    };

    /// <summary>Shows one picture for the whole clip, so that each effect brings its own.</summary>
    static Track Sprite(string path, string key)
    {
        // Looked up once, when the clip is built; the track does nothing if its object has no
        // Image.
        var sprite = Art.Sprite(key);
        return new Track(path, (o, _) => { if (o.GetComponent<Image>() is { } i) i.Sprite = sprite; }, new Key(0, 0));
    }
}
