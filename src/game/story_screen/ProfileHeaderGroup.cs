using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>The head of a profile card: picture, name and short description.</summary>
public sealed class ProfileHeaderGroup : Component
{
    /// <summary>A name may carry an alias after this mark; the header shows the name alone.</summary>
    const char AliasMark = '/';

    public required Image ProfileImage { get; init; }
    public required Label ProfileName { get; init; }
    public required Label ProfileShortDesc { get; init; }

    /// <summary>
    /// Where a tall picture (a person's portrait) sits in the frame, and where any other picture (a thing) does; a
    /// card that shows both kinds sets both, so that a thing is not cropped to where a face would be.
    /// </summary>
    public PictureFraming? PortraitFraming { get; init; }

    public PictureFraming? ThingFraming { get; init; }

    public void SetProfileSpriteAndText(ProfileGroup.ProfileData? profileData, Sprite? profileImageSprite)
    {
        ProfileImage.Sprite = profileImageSprite;
        ProfileImage.Enabled = profileImageSprite is not null;
        if (profileImageSprite is { } sprite && (sprite.Size.Y > sprite.Size.X ? PortraitFraming : ThingFraming) is { } framing)
        {
            ProfileImage.Rect.SizeDelta = framing.Size;
            ProfileImage.Rect.AnchoredPosition = framing.Position;
        }
        if (profileData is null)
        {
            ProfileName.Text = "";
            ProfileShortDesc.Text = "";
            return;
        }
        var name = profileData.Name ?? "";
        var alias = name.IndexOf(AliasMark);
        ProfileName.Text = alias < 0 ? name : name[..alias];
        ProfileShortDesc.Text = profileData.ShortDesc ?? "";
    }
}

/// <summary>The size and place of a picture in its frame.</summary>
public readonly record struct PictureFraming(Vector2 Size, Vector2 Position);
