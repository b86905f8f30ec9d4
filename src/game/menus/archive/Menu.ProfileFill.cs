using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Menus;

/// <summary>
/// Fills a profile card from an archive entry: a profile (picture, name, short description, bullets, detail) when the
/// entry's text has a name and a short description, else a tip with its full-size picture.
/// </summary>
public sealed partial class Menu
{
    public const string ProfileDataNotFound = "Profile data not found";

    /// <summary>
    /// Fills the card at once when the entry's picture is in the asset cache, else once it has loaded. The result says
    /// whether the entry is a full-image one; a fill that waits for its picture answers false.
    /// </summary>
    public static bool FillProfileGroup(MyStatementNode? data, ProfileGroup targetProfileGroup, bool detailUnlocked)
    {
        if (data is null)
        {
            Log.Error(ProfileDataNotFound, targetProfileGroup);
            return false;
        }
        if (data.emojiRef is not { } emoji)
            return FillProfileGroup(data, targetProfileGroup, null, detailUnlocked);
        var reference = StoryAssetLoader.Localized(emoji);
        if (AsyncResources.Instance?.Get<Sprite>(reference) is { } cached)
            return FillProfileGroup(data, targetProfileGroup, cached, detailUnlocked);
        FillWhenLoadedAsync(data, targetProfileGroup, reference, detailUnlocked).LogFaults(targetProfileGroup);
        return false;
    }

    static async Task FillWhenLoadedAsync(MyStatementNode data, ProfileGroup targetProfileGroup, AssetReference reference, bool detailUnlocked)
    {
        var picture = await StoryAssetLoader.LoadSpriteAsync(reference);
        // The card may have gone with its scene while the picture loaded.
        if (targetProfileGroup.IsAlive)
            FillProfileGroup(data, targetProfileGroup, picture, detailUnlocked);
    }

    public static bool FillProfileGroup(MyStatementNode data, ProfileGroup targetProfileGroup, Sprite? picture, bool detailUnlocked)
    {
        var text = Data.Instance?.GetLocalizedDialogString(data.UID, data.statement.text) ?? data.statement.text;
        var profile = ProfileGroup.ParseProfileText(text);
        if (!string.IsNullOrEmpty(profile.Name) && !string.IsNullOrEmpty(profile.ShortDesc))
        {
            targetProfileGroup.SetProfileSpriteAndText(profile, picture, detailUnlocked);
            targetProfileGroup.SetUnlocked(ProfileGroup.UnlockedType.Profile);
            targetProfileGroup.SetScrollViewTop();
            return false;
        }
        targetProfileGroup.SetTipText(text);
        targetProfileGroup.SetUnlocked(ProfileGroup.UnlockedType.Full);
        if (data.GetChildNodes().FirstOrDefault() is BackgroundNode { spriteRef: { } sprite })
            targetProfileGroup.BindDetailFullImageSpriteAsync(sprite.GetKey());
        return true;
    }
}
