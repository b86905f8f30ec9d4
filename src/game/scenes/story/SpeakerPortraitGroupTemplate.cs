using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// One side's speaker portraits: six portrait slots (single, a couple's two, a trio's three) and the small balloon,
/// in a group that stands on the screen's bottom edge and fades as a whole.
/// </summary>
public static class SpeakerPortraitGroupTemplate
{
    public static (SceneObject Object, SpeakerPortraitGroup Group) Build(string name, bool rightSide, bool isFront = true)
    {
        var fader = new CanvasGroupAlpha();
        var root = new SceneObject(name) { Components = { new CanvasGroup(), fader } }
            .At(rightSide ? Anchor.BottomRight : Anchor.BottomLeft, 0, 0, StoryLayout.PortraitGroupWidth, StoryLayout.PortraitGroupHeight, Anchor.Bottom);
        var images = new SpeakerPortraitImage[6];
        // Slots 1 and 5 stand in the middle; 4 and 6 at a trio's sides; a couple's two are placed by the layout.
        float[] x = [0, 0, 0, -StoryLayout.TrioSpread, 0, StoryLayout.TrioSpread];
        for (var i = 0; i < images.Length; i++)
        {
            var (slot, image) = Slot($"Speaker Portrait Image {i + 1}", x[i]);
            images[i] = image;
            root.Children.Add(slot);
        }
        var (balloonObject, balloon) = Balloon();
        root.Children.Add(balloonObject);
        var group = new SpeakerPortraitGroup
        {
            SpeakerPortraitImage1 = images[0],
            SpeakerPortraitImage2 = images[1],
            SpeakerPortraitImage3 = images[2],
            SpeakerPortraitImage4 = images[3],
            SpeakerPortraitImage5 = images[4],
            SpeakerPortraitImage6 = images[5],
            SpeakerPortraitBalloonImage = balloon,
            CanvasGroupAlpha = fader,
            IsFront = isFront,
            IsReversed = rightSide,
        };
        root.Components.Add(group);
        return (root, group);
    }

    static (SceneObject, SpeakerPortraitImage) Slot(string name, float x)
    {
        var (slot, portrait) = PortraitImageTemplate.Build(name, x);
        // Slots start hidden, so that the first portrait of a scene fades in rather than pops.
        portrait.CanvasGroupAlpha.SetAlphaImmediately(0);
        return (slot, portrait);
    }

    static (SceneObject, SpeakerPortraitBalloonImage) Balloon()
    {
        var normal = new Image { Sprite = BalloonLooks.Normal, Type = ImageType.Sliced, CornerRadius = Theme.LargeCorner, RaycastTarget = false };
        var shout = new Image { Sprite = BalloonLooks.Shouting, Type = ImageType.Sliced, CornerRadius = Theme.SmallCorner, RaycastTarget = false, Enabled = false };
        var label = Label(TextStyle.Button, Theme.Ink);
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var balloon = new SpeakerPortraitBalloonImage { PortraitBalloonText = label, CanvasGroupAlpha = fader, BackgroundImageList = [normal, shout] };
        var root = new SceneObject("Speaker Portrait Balloon Image") { Components = { new CanvasGroup { Alpha = 0 }, fader, balloon } }
            .At(Anchor.Bottom, 0, StoryLayout.PortraitBalloonY, StoryLayout.PortraitBalloonWidth, StoryLayout.PortraitBalloonHeight);
        root.Children.Add(new SceneObject("Shadow") { Components = { SoftShadow(), new Image { Color = Color.Clear, CornerRadius = Theme.LargeCorner, RaycastTarget = false } } }.Fill(34, 34, 34, 34));
        root.Children.Add(new SceneObject("Normal") { Components = { normal } }.Fill());
        root.Children.Add(new SceneObject("Shout") { Components = { shout } }.Fill());
        root.Children.Add(Text("Text", label).Fill(70, 50, 70, 50));
        return (root, balloon);
    }
}
