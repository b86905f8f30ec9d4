/*
 * Builds the object tree for one messenger line, in one of two shapes. Build picks the shape:
 * System makes a notice pill, and Speech makes a portrait beside a body column, mirrored for the
 * right-hand side. Both make the portrait, the labels and the picture first, place them in the
 * tree and give the same instances to a MessengerChatLine, so that component refers to exactly
 * what the line shows. Nested layout groups decide the sizes, from the limits that the small
 * helpers set on the parts.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// A line of the messenger: a round portrait beside a bubble as wide as its words, the speaker's name above it and
/// an attached picture below; Tamsi's lines stand on the right in coral, the app's notices in a faint pill between.
/// </summary>
public static class ChatLineTemplate
{
    public const float BubbleText = 44;
    const float AvatarSize = 128, SystemAvatarSize = 72;
    const float BubblePaddingX = 32, BubblePaddingY = 20, BubbleCorner = 36;

    /// <summary>A bubble never reaches across the far side of the panel.</summary>
    const float FarSideRoom = 180;

    const float PictureWidth = 560;

    /// <summary>The portrait figure is scaled so that its face fills the circle.</summary>
    const float FigureScale = 2.3f, FigureRaise = 0.3f;

    /// <summary>
    /// Only System gets the notice; of the other sides, Right is mirrored and Left is not.
    /// </summary>
    public static SceneObject Build(ChatSide side) => side == ChatSide.System ? System() : Speech(side == ChatSide.Right);

    static SceneObject Speech(bool right)
    {
        var portrait = new Image { PreserveAspect = true, RaycastTarget = false };
        var speaker = Plain(TextStyle.Small, Theme.Coral, right ? TextAlignment.TopRight : TextAlignment.TopLeft);
        speaker.Bold = true;
        var text = Plain(TextStyle.Small, right ? Theme.Cream : Theme.Ink, TextAlignment.TopLeft);
        text.FontSize = BubbleText;
        // Plain turns markup off, so it is turned on again for the message, while the speaker's
        // name keeps it off.
        text.RichText = true;
        var (pictureObject, fitter) = Picture();
        var alignment = right ? TextAlignment.TopRight : TextAlignment.TopLeft;

        // Without forced expansion the bubble keeps the width of its text plus 32 on each side,
        // until it reaches the room the body leaves and the text wraps.
        var bubble = new SceneObject("Bubble")
        {
            Components =
            {
                SoftShadow(Theme.ShadowDrop / 2),
                Face(right ? Theme.Coral : Theme.White, BubbleCorner),
                Column(new Offsets(BubblePaddingX, BubblePaddingX, BubblePaddingY, BubblePaddingY), 0, alignment, expandWidth: false),
            },
            Children = { new SceneObject("Text") { Components = { text } } },
        };
        // The 180 of padding lies on the side away from the portrait and caps the bubble: a body
        // 900 wide leaves it 720. The flexible width lets the body take all that the fixed avatar
        // and the gap leave of the row.
        var body = new SceneObject("Body")
        {
            Components =
            {
                Column(new Offsets(right ? FarSideRoom : 0, right ? 0 : FarSideRoom, 0, 0), Theme.Gap / 3, alignment, expandWidth: false),
                new LayoutElement { FlexibleWidth = 1 },
            },
            Children = { new SceneObject("Speaker") { Components = { speaker } }, bubble, pictureObject },
        };
        var avatar = Avatar(portrait);
        var line = new SceneObject(right ? "Right Chat Line" : "Left Chat Line")
        {
            Components =
            {
                new HorizontalLayoutGroup
                {
                    Spacing = Theme.Gap,
                    ChildAlignment = alignment,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = false,
                    ChildForceExpandHeight = false,
                },
                new MessengerChatLine { PortraitImage = portrait, SpeakerTextLabel = speaker, TextLabel = text, AttachedImage = fitter, TextObject = bubble },
                new ChatLine(),
            },
        };
        // The row places its children in order, so adding the body first is what puts the portrait
        // at the right end.
        line.Children.Add(right ? [body, avatar] : [avatar, body]);
        return line;
    }

    /// <summary>
    /// A notice fills the same MessengerChatLine fields as speech, so the speaker label exists here
    /// too, but its object is inactive and the name stays out of the pill.
    /// </summary>
    static SceneObject System()
    {
        var portrait = new Image { PreserveAspect = true, RaycastTarget = false };
        var speaker = Plain(TextStyle.Small, Theme.Ink.WithAlpha(0.6f), TextAlignment.Top);
        var text = Plain(TextStyle.Small, Theme.Ink, TextAlignment.Top);
        text.RichText = true;
        var (pictureObject, fitter) = Picture();
        // The fixed portrait of 72 with 10 of padding above and below makes the pill at least 92
        // high; text that wraps to more lines makes it taller.
        var pill = new SceneObject("Notice")
        {
            Components =
            {
                Face(Theme.Ink.WithAlpha(0.1f), BubbleCorner),
                new HorizontalLayoutGroup
                {
                    Padding = new Offsets(BubblePaddingX, BubblePaddingX, BubblePaddingY / 2, BubblePaddingY / 2),
                    Spacing = Theme.Gap / 2,
                    ChildAlignment = TextAlignment.Center,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = false,
                    ChildForceExpandHeight = false,
                },
            },
            Children =
            {
                new SceneObject("Portrait") { Components = { portrait, Fixed(SystemAvatarSize) } },
                new SceneObject("Speaker") { Components = { speaker } }.Inactive(),
                new SceneObject("Text") { Components = { text } },
            },
        };
        return new SceneObject("System Chat Line")
        {
            Components =
            {
                Column(new Offsets(FarSideRoom, FarSideRoom, 0, 0), Theme.Gap / 3, TextAlignment.Top, expandWidth: false),
                new MessengerChatLine { PortraitImage = portrait, SpeakerTextLabel = speaker, TextLabel = text, AttachedImage = fitter, TextObject = pill },
                new ChatLine(),
            },
            Children = { pill, pictureObject },
        };
    }

    /// <summary>A circle that shows the face of a standing portrait.</summary>
    static SceneObject Avatar(Image portrait)
    {
        var figure = new SceneObject("Portrait") { Components = { portrait } };
        var r = figure.Rect;
        // With both anchors on one point, SizeDelta is the figure's full size, and the position is
        // measured from the middle of the circle's top edge.
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(AvatarSize * FigureScale, AvatarSize * FigureScale * 1.5f);
        // The figure is 128 * 2.3 = 294.4 wide and 441.6 high, and is raised by 294.4 * 0.3, about
        // 88. The circle therefore shows the part from about 88 to 216 below the figure's top.
        r.AnchoredPosition = new Vector2(0, AvatarSize * FigureScale * FigureRaise);
        // A corner radius of half the size makes the square a circle, and the mask clips the
        // larger figure to it; without the mask the figure would spill over the row.
        return new SceneObject("Avatar")
        {
            Components = { Face(Theme.Sun.WithAlpha(0.45f), AvatarSize / 2), new Mask(), Fixed(AvatarSize) },
            Children = { figure },
        };
    }

    /// <summary>
    /// The picture starts inactive, so a line shows no attachment until its object is activated.
    /// </summary>
    static (SceneObject Object, ImageLayoutElementHeightFitter Fitter) Picture()
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        // The starting size is 560 by 420; the fitter below holds this element together with the
        // image.
        var element = new LayoutElement { PreferredWidth = PictureWidth, PreferredHeight = PictureWidth * 3 / 4 };
        var fitter = new ImageLayoutElementHeightFitter { Image = image, LayoutElement = element };
        var picture = new SceneObject("Attached Picture") { Components = { image, element, fitter } };
        return (picture.Inactive(), fitter);
    }

    /// <summary>
    /// Minimum and preferred size are equal and the flexible width is 0, so a row neither squeezes
    /// the part nor hands it spare width.
    /// </summary>
    static LayoutElement Fixed(float size) => new() { MinWidth = size, MinHeight = size, PreferredWidth = size, PreferredHeight = size, FlexibleWidth = 0 };

    static VerticalLayoutGroup Column(Offsets padding, float spacing, TextAlignment alignment, bool expandWidth) => new()
    {
        Padding = padding,
        Spacing = spacing,
        ChildAlignment = alignment,
        ChildControlWidth = true,
        ChildControlHeight = true,
        ChildForceExpandWidth = expandWidth,
        ChildForceExpandHeight = false,
    };

    /// <summary>A label that a layout sizes: it wraps at the width it is given and never shrinks.</summary>
    public static Label Plain(TextStyle style, Color color, TextAlignment alignment)
    {
        // These settings are applied after Label has made its own choices, so a caller that wants
        // markup must turn it on after this call.
        var label = Label(style, color, alignment);
        label.AutoSize = false;
        label.RichText = false;
        return label;
    }
}
