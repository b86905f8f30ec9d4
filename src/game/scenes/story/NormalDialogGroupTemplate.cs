/*
 * Builds one full-screen dialogue group and returns its root with the NormalDialogGroup component
 * that controls it. Build creates each layer through its own template, adds it to the root in
 * drawing order, and keeps the component each template returns. Those components, the balloon
 * pictures and the text colours are then collected in the NormalDialogGroup, which is attached to
 * the root last.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// One normal dialogue group over the whole screen, from the bottom up: the two portrait groups standing at the
/// sides, the centre-image and sprite-effect layers, the white blind, and the dialogue box with its name tag.
/// </summary>
public static class NormalDialogGroupTemplate
{
    public const string LeftName = "Normal Dialog Group (Left)";
    public const string RightName = "Normal Dialog Group (Right)";

    /// <summary>Seconds in which a whole group fades in or out when the story shows or hides it.</summary>
    const float GroupFadeSeconds = Theme.FadeSeconds;

    /// <summary>
    /// The flag picks the root's name, the centre layer's name, the dialogue box variant and
    /// RightActive. Both portrait groups are built whichever side is asked for.
    /// </summary>
    public static (SceneObject Object, NormalDialogGroup Group) Build(bool rightSide)
    {
        // The inverse of the duration: a fade of 0.25 seconds, for instance, would need a speed of
        // 4.
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / GroupFadeSeconds };
        var root = new SceneObject(rightSide ? RightName : LeftName) { Components = { new CanvasGroup(), fader } }.Fill();

        var (leftObject, left) = SpeakerPortraitGroupTemplate.Build("Speaker Portrait Group (Left)", rightSide: false);
        var (rightObject, right) = SpeakerPortraitGroupTemplate.Build("Speaker Portrait Group (Right)", rightSide: true);
        root.Children.Add(leftObject);
        root.Children.Add(rightObject);

        var (centerImageObject, centerImage) = CenterImageLayer.Build($"{CenterImageLayer.Name} ({(rightSide ? "Right" : "Left")} Group)");
        root.Children.Add(centerImageObject);
        var (spriteEffectObject, spriteEffect) = SpriteEffectTemplate.Build();
        root.Children.Add(spriteEffectObject.At(Anchor.Center, 0, StoryLayout.EffectRise, StoryLook.EffectSize, StoryLook.EffectSize));

        // Starts transparent with a target of 0, so it stays unseen until its target is raised.
        // Its place in the child order puts it over the portraits and under the dialogue box, and
        // it ignores raycasts so that it takes no taps.
        var blindFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        root.Children.Add(new SceneObject("White Blind")
        {
            Components = { new CanvasGroup { Alpha = 0 }, blindFader, new Image { Sprite = BalloonLooks.BoxWash, RaycastTarget = false } },
        }.Band(top: false, StoryLook.BoxWashHeight));

        // The box and its name tag are siblings under the root with a fader each, which is why
        // both faders go into DialogBoxCanvasGroupAlphaList; fading one would leave the other
        // standing.
        var box = DialogBoxTemplate.Build(rightSide);
        root.Children.Add(box.Box);
        root.Children.Add(box.NameTag);

        // Every balloon background is paired with a text colour, cream for thinking and
        // whispering, so a changed balloon picture needs its colour checked for contrast.
        var group = new NormalDialogGroup
        {
            SpeakerTextLabel = box.Speaker,
            MessageBalloonImage = box.Balloon,
            MessageTextTmp = box.Message,
            NormalMessageBackground = BalloonLooks.Normal,
            ThinkingMessageBackground = BalloonLooks.Thinking,
            ShoutingMessageBackground = BalloonLooks.Shouting,
            MegaphoneMessageBackground = BalloonLooks.Megaphone,
            WhisperingMessageBackground = BalloonLooks.Whispering,
            ChatMessageBackground = BalloonLooks.Chat,
            NormalTextColor = Theme.Ink,
            ThinkingTextColor = Theme.Cream,
            ShoutingTextColor = Theme.Coral,
            MegaphoneTextColor = Theme.Ink,
            WhisperingTextColor = Theme.Cream,
            ChatTextColor = Theme.Ink,
            SpeakerPortraitGroupLeft = left,
            SpeakerPortraitGroupRight = right,
            DialogBoxCanvasGroupAlphaList = [box.BoxFader, box.NameTagFader],
            CanvasGroupAlpha = fader,
            DialogMessageBox = box.MessageBox,
            WhiteBlind = blindFader,
            SpriteEffectImage = spriteEffect,
            CenterImageActor = centerImage,
            RightActive = rightSide,
        };
        root.Components.Add(group);
        return (root, group);
    }
}
