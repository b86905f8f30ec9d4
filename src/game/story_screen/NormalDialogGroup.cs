using System.Collections;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The dialogue box of the story screen with everything drawn around it: the speaker's name, the message balloon with
/// its typed text and emoji, the arrow that invites the next tap, a portrait group on each side, a white blind, a
/// sprite-effect layer and a centre-image layer. The story loop hands it each line as a train of parts, which it types
/// one at a time, waiting for a tap between them.
/// </summary>
public sealed partial class NormalDialogGroup : Component
{
    /// <summary>Where the portrait groups stand, in from either edge of the screen.</summary>
    public const float PortraitGroupX = 710;

    /// <summary>The groups rise by this share of their sideways offset, so that sliding aside reads as stepping back.</summary>
    const float PortraitYPerXOffset = 0.5f;

    float portraitXOffset;
    float targetPortraitXOffset;
    float targetPortraitXOffsetVelocity;
    Sound? sound;

    public static bool Verbose => false;

    /// <summary>The developer switch that skips forced text layouts while it is on.</summary>
    public static bool DisableAllLayoutUpdates { get; set; }

    public required Label SpeakerTextLabel { get; init; }

    public required Image MessageBalloonImage { get; init; }

    public required Label MessageTextTmp { get; init; }

    public Sprite? NormalMessageBackground { get; init; }
    public Sprite? ThinkingMessageBackground { get; init; }
    public Sprite? ShoutingMessageBackground { get; init; }
    public Sprite? MegaphoneMessageBackground { get; init; }
    public Sprite? WhisperingMessageBackground { get; init; }
    public Sprite? ChatMessageBackground { get; init; }

    public Color NormalTextColor { get; init; } = new(0, 0, 0, 1);
    public Color ThinkingTextColor { get; init; } = new(1, 1, 1, 1);
    public Color ShoutingTextColor { get; init; } = new(1, 0, 0, 1);
    public Color MegaphoneTextColor { get; init; } = new(0, 0, 0, 1);
    public Color WhisperingTextColor { get; init; } = new(0, 0, 0, 1);
    public Color ChatTextColor { get; init; } = new(0, 0, 0, 1);

    public required SpeakerPortraitGroup SpeakerPortraitGroupLeft { get; init; }
    public required SpeakerPortraitGroup SpeakerPortraitGroupRight { get; init; }

    /// <summary>The pieces of the dialogue box that show and hide together.</summary>
    public required IReadOnlyList<CanvasGroupAlpha> DialogBoxCanvasGroupAlphaList { get; init; }

    /// <summary>The whole group's fader, which the story loop shows and hides.</summary>
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    public required DialogMessageBox DialogMessageBox { get; init; }

    public required CanvasGroupAlpha WhiteBlind { get; init; }

    public required SpriteEffectImage SpriteEffectImage { get; init; }

    public required CenterImageActor CenterImageActor { get; init; }

    /// <summary>Which portrait group is the active one: the right one when set.</summary>
    public bool RightActive { get; set; }

    public float TargetPortraitXOffsetSmoothTime { get; init; } = 0.1f;

    public float PortraitXOffset => portraitXOffset;

    public float TargetPortraitXOffset { set => targetPortraitXOffset = value; }

    Sound? Sound => sound ??= Sound.Instance ?? Singleton.Get<Sound>();

    protected override void Awake() => sound = Sound.Instance ?? Singleton.Get<Sound>();

    /// <summary>The speaker's name in the tag above the box; a line without a speaker, such as a title, shows no tag.</summary>
    public string SpeakerText
    {
        set
        {
            SpeakerTextLabel.Text = value;
            SpeakerTextLabel.Object.Parent?.SetActive(value.Length > 0);
        }
    }

    public string PortraitBalloonText { set => ActiveSpeakerPortraitGroup.PortraitBalloonText = value; }

    public SpeakerPortraitGroup ActiveSpeakerPortraitGroup => RightActive ? SpeakerPortraitGroupRight : SpeakerPortraitGroupLeft;

    public void SetNormalMode() => SetBalloon(NormalMessageBackground, NormalTextColor, whiteArrow: false);
    public void SetThinkingMode() => SetBalloon(ThinkingMessageBackground, ThinkingTextColor, whiteArrow: true);
    public void SetShoutingMode() => SetBalloon(ShoutingMessageBackground, ShoutingTextColor, whiteArrow: false);
    public void SetMegaphoneMode() => SetBalloon(MegaphoneMessageBackground, MegaphoneTextColor, whiteArrow: false);
    public void SetWhisperingMode() => SetBalloon(WhisperingMessageBackground, WhisperingTextColor, whiteArrow: true);
    public void SetChatMode() => SetBalloon(ChatMessageBackground, ChatTextColor, whiteArrow: false);

    void SetBalloon(Sprite? background, Color textColor, bool whiteArrow)
    {
        MessageBalloonImage.Sprite = background;
        MessageTextTmp.Color = textColor;
        if (whiteArrow)
            DialogMessageBox.SetNextArrowImageWhite();
        else
            DialogMessageBox.SetNextArrowImageDark();
    }

    public void SetEmoji(Sprite? emoji) => DialogMessageBox.SetEmoji(emoji);

    public void ShowDownArrowImage(float showDuration) => DialogMessageBox.ShowDownArrowImage(showDuration);

    public void HideDownArrowImage() => DialogMessageBox.HideDownArrowImage();

    public void ShowDialogBox()
    {
        foreach (var fader in DialogBoxCanvasGroupAlphaList)
            fader.SetAlphaImmediately(1);
    }

    public void HideDialogBox()
    {
        foreach (var fader in DialogBoxCanvasGroupAlphaList)
            fader.SetAlphaImmediately(0);
    }

    public void ShowWhiteBlind() => WhiteBlind.SetAlphaImmediately(1);

    public void HideWhiteBlind() => WhiteBlind.SetAlphaImmediately(0);

    public void StartWhiteBlindFade(float duration, float newTargetAlpha) => WhiteBlind.StartFade(duration, newTargetAlpha);

    public IEnumerator WaitWhiteBlindTargetReachCoro()
    {
        yield return WhiteBlind.WaitTargetReachCoro();
    }

    public void UpdateSpriteEffectImage(SubtitlesRequestInfo info)
    {
        var effect = info.statement?.spriteEffectName;
        if (string.IsNullOrEmpty(effect))
            SpriteEffectImage.HideAll();
        else
            SpriteEffectImage.Play(effect);
    }

    public void HideAll()
    {
        HideWhiteBlind();
        SpriteEffectImage.HideAll();
        SpeakerPortraitGroupLeft.HideTopLevelAlpha();
        SpeakerPortraitGroupRight.HideTopLevelAlpha();
        HideDialogBox();
    }

    public void ResetAll()
    {
        HideAll();
        ClearBoundActors();
        CenterImageActor.ResetAll();
    }

    public void DeleteCenterImage(AssetReference? spriteRef) => CenterImageActor.DeleteCenterImage(spriteRef);

    public void ClearAllAppendedCenterImages() => CenterImageActor.ClearAllAppended();

    public void HideCenterImage() => CenterImageActor.Hide();

    public bool ShouldWaitSpriteEffectFirstLoopRecursive => CenterImageActor.ShouldWaitSpriteEffectFirstLoopRecursive;

    /// <summary>The story loop shows this group's centre image through the layer itself.</summary>
    public void ShowCenterImage(CenterImageEntry entry) { }

    protected override void Update()
    {
        // The position of this frame uses the offset from before this frame's smoothing step.
        var o = portraitXOffset;
        SpeakerPortraitGroupLeft.RectTransform.AnchoredPosition = new Vector2(PortraitGroupX + o, o * PortraitYPerXOffset);
        SpeakerPortraitGroupRight.RectTransform.AnchoredPosition = new Vector2(-PortraitGroupX - o, o * PortraitYPerXOffset);
        portraitXOffset = Mathf.SmoothDamp(portraitXOffset, targetPortraitXOffset, ref targetPortraitXOffsetVelocity,
            TargetPortraitXOffsetSmoothTime, float.PositiveInfinity, Time.Delta);
    }
}
