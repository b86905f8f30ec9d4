/*
 * Builds a bottom-anchored portrait slot and returns it with its SpeakerPortraitImage, which holds
 * the same image and fader the object carries.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>One portrait slot: the picture with its fader; the back row draws it darker.</summary>
public static class PortraitImageTemplate
{
    /// <summary>
    /// One shared material: changing it would affect every slot built here.
    /// </summary>
    public static readonly ImageMaterial BackPortrait = new("Back Portrait", Dim: StoryLook.BackPortraitDim);

    public static (SceneObject Object, SpeakerPortraitImage Portrait) Build(string name, float x)
    {
        var image = new Image { RaycastTarget = false };
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var obj = new SceneObject(name) { Components = { new CanvasGroup { BlocksRaycasts = false }, fader, image } }
            .At(Anchor.Bottom, x, 0, 0, 0);
        // Made after the object because it needs the object's Rect, then added to it.
        var portrait = new SpeakerPortraitImage { Rt = obj.Rect, Image = image, BackPortraitMaterial = BackPortrait, CanvasGroupAlpha = fader };
        obj.Components.Add(portrait);
        return (obj, portrait);
    }
}
