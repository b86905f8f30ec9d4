using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The dialogue box's own widget: the emoji beside the message, and the down arrow that invites the next tap, with a
/// fill that counts down the time during which a tap does not go on yet.
/// </summary>
public sealed class DialogMessageBox : Component
{
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>How quickly a pinged arrow shrinks back to its size, in seconds.</summary>
    const float ArrowScaleSmoothTime = 0.075f;

    /// <summary>The arrow's scale when it is pinged.</summary>
    const float PingScale = 2;

    public static readonly int EmojiChange = Animator.StringToHash("EmojiChange");

    float showStartTime;
    float showDuration;
    float downArrowImageScale = 1;
    float downArrowImageScaleVel;

    /// <summary>Pieces mirrored horizontally when the box is laid out for the other side.</summary>
    public IReadOnlyList<Transform> FlipXGroup { get; init; } = [];

    public required Label MessageTextTmp { get; init; }

    public Animator? Animator { get; init; }

    public required Image MessageEmoji { get; init; }

    public required Image DownArrowImage { get; init; }

    public required Image DownArrowFillImage { get; init; }

    public Sprite? DownArrowImageSpriteDark { get; init; }

    public Sprite? DownArrowImageSpriteWhite { get; init; }

    public Side ActiveSide { get; set; }

    /// <summary>Seconds of the countdown now running; 0 for none.</summary>
    public float ShowDuration => showDuration;

    public float DownArrowImageScale => downArrowImageScale;

    static float Now => (float)Time.Elapsed;

    public void ShowDownArrowImage(float duration)
    {
        DownArrowImage.Object.SetActive(true);
        showDuration = duration;
        if (duration > 0)
        {
            showStartTime = Now;
            DownArrowFillImage.FillAmount = 1;
        }
        else
        {
            DownArrowFillImage.FillAmount = 0;
        }
        downArrowImageScale = 1;
        downArrowImageScaleVel = 0;
        ApplyArrowScale();
    }

    public void HideDownArrowImage() => DownArrowImage.Object.SetActive(false);

    public void PingDownArrowImage() => downArrowImageScale = PingScale;

    public void SetNextArrowImageWhite() => DownArrowImage.Sprite = DownArrowImageSpriteWhite;

    public void SetNextArrowImageDark() => DownArrowImage.Sprite = DownArrowImageSpriteDark;

    public void SetEmoji(Sprite? emoji)
    {
        MessageEmoji.Object.SetActive(emoji is not null);
        MessageEmoji.Sprite = emoji;
        // Under fast-forward the emoji changes without its animation.
        if (Time.Scale <= 1)
            Animator?.SetTrigger(EmojiChange);
    }

    /// <summary>Lays the box out for its side: its pieces mirrored or not, the message aligned to that side.</summary>
    public void UpdateActiveSide()
    {
        float sign;
        TextAlignment alignment;
        switch (ActiveSide)
        {
            case Side.Left:
                (sign, alignment) = (1, TextAlignment.TopLeft);
                break;
            case Side.Right:
                (sign, alignment) = (-1, TextAlignment.TopRight);
                break;
            default:
                return;
        }
        foreach (var t in FlipXGroup)
        {
            var s = t.LocalScale;
            t.LocalScale = new Vector3(sign * MathF.Abs(s.X), s.Y, s.Z);
        }
        MessageTextTmp.Alignment = alignment;
    }

    protected override void Update()
    {
        if (showDuration <= 0)
            return;
        var fill = Math.Clamp(1 - (Now - showStartTime) / showDuration, 0, 1);
        var before = DownArrowFillImage.FillAmount;
        DownArrowFillImage.FillAmount = fill;
        downArrowImageScale = Mathf.SmoothDamp(downArrowImageScale, 1, ref downArrowImageScaleVel, ArrowScaleSmoothTime);
        ApplyArrowScale();
        var tapped = Input.TouchCount > 0 || InputShim.GetMouse0Down();
        // A tap while the countdown runs, and the countdown running out, both draw the eye to the arrow.
        if ((fill > 0 && tapped) || (fill == 0 && before > 0))
            PingDownArrowImage();
    }

    void ApplyArrowScale() => DownArrowImage.Transform.LocalScale = new Vector3(downArrowImageScale, downArrowImageScale, 1);
}
