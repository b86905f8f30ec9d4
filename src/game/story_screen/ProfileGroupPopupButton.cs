using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>A small header beside the dialogue that announces a profile and opens its card when pressed.</summary>
public sealed class ProfileGroupPopupButton : Component
{
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required ProfileHeaderGroup ProfileHeaderGroup { get; init; }
    public required ProfileGroup ProfileGroup { get; init; }
    public required HorizontalXNegation HorizontalXNegation { get; init; }

    public bool IsAlphaTargetReached => CanvasGroupAlpha.TargetReached;

    /// <summary>Opens the card in place of the button.</summary>
    public void Open()
    {
        CanvasGroupAlpha.SetAlphaImmediately(0);
        ProfileGroup.CanvasGroupAlpha.SetAlphaImmediately(1);
    }

    public void ShowButton(bool isUpdate, ProfileGroup.ProfileData? profileData, Sprite? profileImageSprite)
    {
        ProfileHeaderGroup.SetProfileSpriteAndText(profileData, profileImageSprite);
        CanvasGroupAlpha.SetTargetAlpha(1);
    }

    public void HideButton() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public void PlaySound()
    {
        if (Singleton.Get<Sound>() is { } sound)
            sound.PlayOneShot(sound.ProfilePopupButton);
    }
}
