using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A slider drawn as a filled bar with a knob; pressing or dragging on it sets the value from the pointer.</summary>
public sealed class DorvSlider : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The knob stops this share of its width inside either end of the bar.</summary>
    const float KnobInsetShare = 0.25f;

    float fillAmount;

    public required Image SliderFg { get; init; }
    public required Image KnobImage { get; init; }
    public float InitialFillAmount { init => fillAmount = Math.Clamp(value, 0, 1); }

    public UiEvent<float> OnValueChange { get; } = new();

    /// <summary>0 to 1; writing clamps, redraws and tells the listeners.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = Math.Clamp(value, 0, 1);
            UpdateFillAmount();
            OnValueChange.Invoke(fillAmount);
        }
    }

    protected override void Awake() => UpdateFillAmount();

    public void UpdateFillAmount()
    {
        SliderFg.FillAmount = fillAmount;
        var bar = SliderFg.Rect.Rect;
        var inset = KnobImage.Rect.Rect.Width * KnobInsetShare;
        var left = bar.XMin + inset;
        var right = bar.XMax - inset;
        var knob = KnobImage.Transform;
        knob.LocalPosition = knob.LocalPosition with { X = left + (right - left) * Math.Clamp(fillAmount, 0, 1) };
    }

    public void OnPointerDown(PointerEventData e)
    {
        e.UseDragThreshold = false;
        SetFromPointer(e);
    }

    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    void SetFromPointer(PointerEventData e)
    {
        var corners = SliderFg.Rect.WorldCorners();
        var left = corners[0].X;
        var right = corners[3].X;
        if (right != left)
            FillAmount = (e.WorldPosition.X - left) / (right - left);
    }
}
