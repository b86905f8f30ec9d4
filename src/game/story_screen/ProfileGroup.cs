using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The profile card of a character, a place or a thing: a profile (picture, name, short description, bullet points
/// and a detail text) or a tip (a text with a full-size picture), each locked or unlocked. Statements address it by
/// its object's name and fill it from the text of a profile statement.
/// </summary>
public sealed partial class ProfileGroup : DialogueActor
{
    /// <summary>The detail area's horizontal place when it stands at the side.</summary>
    public const float SideAnchoredX = 580;

    /// <summary>The looks of the card, as indexes of its toggle group.</summary>
    public const int UnlockedProfileIndex = 0, LockedProfileIndex = 1, UnlockedFullIndex = 2, LockedFullIndex = 3;

    public const string EmptyTextWarning = "Profile statement text is empty.";
    public const string UnsplitTextWarning = "Profile statement text should be split by length 2 or more using double new lines. It is not: ";

    readonly ImageAsync detailFullImageAsync = new();
    bool showBg;
    ProfileAnchorSide anchorSide;

    public required CanvasGroupAlpha DictionaryDetailsBg { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required ProfileHeaderGroup ProfileHeaderGroup { get; init; }
    public Image? DetailFullImage { get; init; }
    public ProfileBulletGroup? ProfileBulletGroup { get; init; }
    public required Label ProfileDetailText { get; init; }
    public required DorvToggleGroup ToggleGroup { get; init; }
    public required HorizontalXNegation HorizontalXNegation { get; init; }
    public required ScrollRect ScrollView { get; init; }

    /// <summary>The detail area that <see cref="AnchorSide"/> moves.</summary>
    public required RectTransform Rt { get; init; }

    public required Label TipText { get; init; }

    /// <summary>The popup button that opens this card; the scene ties the two together.</summary>
    public ProfileGroupPopupButton? PopupButton { get; set; }

    public bool ShowBg
    {
        get => showBg;
        set
        {
            showBg = value;
            DictionaryDetailsBg.SetAlphaImmediately(value ? 1 : 0);
        }
    }

    public ProfileAnchorSide AnchorSide
    {
        get => anchorSide;
        set
        {
            anchorSide = value;
            Rt.AnchoredPosition = Rt.AnchoredPosition with { X = value == ProfileAnchorSide.Center ? 0 : SideAnchoredX };
        }
    }

    protected override void Awake() => detailFullImageAsync.TargetImage = DetailFullImage;

    protected override void Start()
    {
        ShowBg = showBg;
        AnchorSide = anchorSide;
    }

    public void SetProfileSpriteAndText(ProfileData profileData, Sprite? profileImageSprite, bool detailUnlocked)
    {
        ProfileHeaderGroup.SetProfileSpriteAndText(profileData, profileImageSprite);
        ProfileBulletGroup?.SetBulletItems(profileData.BulletItems);
        ProfileDetailText.Text = profileData.DetailText ?? "";
        ProfileDetailText.Object.SetActive(detailUnlocked);
    }

    /// <summary>Shows the text after the first blank line as the tip.</summary>
    public void SetTipText(string? statementText)
    {
        if (string.IsNullOrEmpty(statementText))
        {
            Log.Warning(EmptyTextWarning, this);
            return;
        }
        var parts = statementText.Split(BlockSeparator);
        if (parts.Length < 2)
        {
            Log.Warning(UnsplitTextWarning + statementText, this);
            return;
        }
        TipText.Text = parts[1];
    }

    public void SetUnlocked(UnlockedType unlockedType) => ToggleGroup.ActiveToggleIndex = unlockedType switch
    {
        UnlockedType.Profile => UnlockedProfileIndex,
        UnlockedType.Full => UnlockedFullIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(unlockedType), unlockedType, null),
    };

    public void SetLocked(LockedType lockedType) => ToggleGroup.ActiveToggleIndex = lockedType switch
    {
        LockedType.Profile => LockedProfileIndex,
        LockedType.Full => LockedFullIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(lockedType), lockedType, null),
    };

    /// <summary>Mirrors the card, and its popup button with it, to the side of the one it is about.</summary>
    public void SetProfileSide(bool rightSide)
    {
        var side = rightSide ? HorizontalFlip.RightSide : 0;
        HorizontalXNegation.ActiveSide = side;
        if (PopupButton is not null)
            PopupButton.HorizontalXNegation.ActiveSide = side;
    }

    public void SetScrollViewTop() => ScrollView.NormalizedPosition = new Vector2(0, 1);

    public void BindDetailFullImageSpriteAsync(string spriteGuid) => detailFullImageAsync.LoadSprite(SetDetailFullImage, spriteGuid);

    public void SetDetailFullImage(Sprite? sprite)
    {
        if (DetailFullImage is null)
            return;
        DetailFullImage.Sprite = sprite;
        DetailFullImage.Enabled = sprite is not null;
    }

    /// <summary>Closing the card goes on with the story.</summary>
    public void Close() => StoryLoop.ContinueDialog();

    public void PlayCloseSound()
    {
        if (Singleton.Get<Sound>() is { } sound)
            sound.PlayOneShot(sound.ProfilePopupClose);
    }

    public void OnDetailToggleValueChanged(bool value) { }

    public void OnDetailToggleValueChangedToOn() { }

    public void OnDetailToggleValueChangedToOff() { }
}
