using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The cream message box along the bottom of the story screen, with the typed text, the emoji on its corner and the
/// coral next arrow; and the coral name tag that straddles its top edge, on the box's left end or, for the right-hand
/// box, its right end.
/// </summary>
public static class DialogBoxTemplate
{
    public const string EmojiName = "Message Emoji";

    public sealed record Parts(
        SceneObject Box, SceneObject NameTag, CanvasGroupAlpha BoxFader, CanvasGroupAlpha NameTagFader,
        DialogMessageBox MessageBox, Image Balloon, Label Message, Label Speaker);

    public static Parts Build(bool rightSide)
    {
        var boxFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var box = new SceneObject("Dialog Box") { Components = { new CanvasGroup { Alpha = 0 }, boxFader, new MessageDialogBox() } }
            .Band(top: false, StoryLayout.BoxHeight, StoryLayout.BoxBottom)
            .Inset(StoryLayout.BoxSideInset, 0);

        // The balloon pictures keep a margin around their body for spikes and tails; it spills outside the box.
        var outset = -BalloonLooks.Margin;
        var balloon = new Image { Sprite = BalloonLooks.Normal, Type = ImageType.Sliced, RaycastTarget = false };
        box.Children.Add(new SceneObject("Shadow") { Components = { SoftShadow(), new Image { Color = Color.Clear, CornerRadius = Theme.LargeCorner, RaycastTarget = false } } }.Fill());
        box.Children.Add(new SceneObject("Message Balloon") { Components = { balloon } }.Fill(outset, outset, outset, outset));

        var message = Label(TextStyle.Dialogue, Theme.Ink, TextAlignment.TopLeft);
        message.LineSpacing = StoryLayout.TextLineSpacing;
        box.Children.Add(Text("Message Text", message).Fill(StoryLayout.TextLeft, StoryLayout.TextBottom, StoryLayout.TextRight, StoryLayout.TextTop));

        // The emoji sits on a cream disc, so that line art reads over any background, and the disc clips it round.
        var emoji = new Image { PreserveAspect = true, RaycastTarget = false };
        var face = new SceneObject("Face") { Components = { emoji, new HeadOfAPortrait { Image = emoji }, new EmojiImageSelector() } }.Fill().Inactive();
        var shadow = SoftShadow();
        var disc = new Image { Color = Theme.Cream, CornerRadius = StoryLayout.EmojiSize / 2, RaycastTarget = false };
        var emojiObject = new SceneObject(EmojiName)
        {
            Components = { new CanvasGroup(), shadow, disc, new Mask(), new HeadOfAPortrait.Disc { Face = face, Parts = [shadow, disc] } },
            Children = { face },
        }
            // On the corner away from the name tag.
            .At(rightSide ? Anchor.TopLeft : Anchor.TopRight, rightSide ? StoryLayout.EmojiRight : -StoryLayout.EmojiRight,
                StoryLayout.EmojiRise, StoryLayout.EmojiSize, StoryLayout.EmojiSize, Anchor.Center);
        box.Children.Add(emojiObject);

        var arrow = new Image { Sprite = BalloonLooks.ArrowDark, PreserveAspect = true, RaycastTarget = false };
        var fill = new Image
        {
            Sprite = BalloonLooks.ArrowFill,
            Color = Theme.Ink.WithAlpha(0.45f),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Vertical,
            FillAmount = 0,
            PreserveAspect = true,
            RaycastTarget = false,
        };
        var arrowObject = new SceneObject("Down Arrow Image") { Components = { new CanvasGroup { BlocksRaycasts = false }, arrow } }
            .At(Anchor.BottomRight, -StoryLayout.ArrowRight, StoryLayout.ArrowBottom, StoryLook.ArrowWidth, StoryLook.ArrowHeight, Anchor.Center)
            .Inactive();
        arrowObject.Children.Add(new SceneObject("Down Arrow Fill Image") { Components = { fill } }.Fill());
        box.Children.Add(arrowObject);

        var messageBox = new DialogMessageBox
        {
            MessageTextTmp = message,
            MessageEmoji = emoji,
            DownArrowImage = arrow,
            DownArrowFillImage = fill,
            DownArrowImageSpriteDark = BalloonLooks.ArrowDark,
            DownArrowImageSpriteWhite = BalloonLooks.ArrowWhite,
            Animator = new Animator { Controller = EmojiAnimations.Controller(EmojiName) },
            ActiveSide = rightSide ? DialogMessageBox.Side.Right : DialogMessageBox.Side.Left,
        };
        box.Components.Add(messageBox.Animator!);
        box.Components.Add(messageBox);

        var tagFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var speaker = Label(TextStyle.Button, Theme.Cream);
        var tagFace = Face(Theme.Coral, StoryLayout.NameTagHeight / 2);
        var tag = Box("Name Tag", tagFace);
        tag.Components.Add(new CanvasGroup { Alpha = 0 });
        tag.Components.Add(tagFader);
        tag.Children.Add(Text("Speaker Text", speaker).Fill(Theme.Margin, 0, Theme.Margin, 0));
        var tagX = StoryLayout.BoxSideInset + StoryLayout.NameTagInset;
        tag.At(rightSide ? Anchor.BottomRight : Anchor.BottomLeft, rightSide ? -tagX : tagX,
            StoryLayout.BoxBottom + StoryLayout.BoxHeight - StoryLayout.NameTagHeight / 2,
            StoryLayout.NameTagWidth, StoryLayout.NameTagHeight);

        return new Parts(box, tag, boxFader, tagFader, messageBox, balloon, message, speaker);
    }

    /// <summary>The box's next arrow, for the screen's rule of one arrow at a time.</summary>
    public static OneNextArrow.Arrow Arrow(DialogMessageBox box) =>
        new(box.DownArrowImage.Object, box.DownArrowImage.Object.GetComponent<CanvasGroup>()!);
}
