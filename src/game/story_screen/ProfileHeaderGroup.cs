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

    public void SetProfileSpriteAndText(ProfileGroup.ProfileData? profileData, Sprite? profileImageSprite)
    {
        ProfileImage.Sprite = profileImageSprite;
        ProfileImage.Enabled = profileImageSprite is not null;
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
