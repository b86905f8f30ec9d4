using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>An on/off switch drawn with two sprites, with events for each way it turns; in a group it is a radio button.</summary>
public sealed class DorvToggle : Component
{
    bool isOn = true;

    public bool InitiallyOn { init => isOn = value; }
    public Sprite? OnSprite { get; init; }
    public Sprite? OffSprite { get; init; }
    public Image? Image { get; init; }

    /// <summary>The group it belongs to; a group names itself here for each of its toggles.</summary>
    public DorvToggleGroup? ToggleGroup { get; set; }

    public UiEvent OnTurnOn { get; } = new();
    public UiEvent OnTurnOff { get; } = new();
    public UiEvent<DorvToggle> OnTurnOn2 { get; } = new();
    public UiEvent<DorvToggle> OnTurnOff2 { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            UpdateImage(skipToggleGroup: false, skipCallback: false);
        }
    }

    protected override void Awake() => UpdateImage(skipToggleGroup: false, skipCallback: true);

    public void Toggle() => IsOn = !isOn;

    public void ToOn() => IsOn = true;

    public void ToOff() => IsOn = false;

    /// <summary>Changes the state without its own events; the group step may still turn the others off, with theirs.</summary>
    public void SetIsOnWithoutCallback(bool value)
    {
        isOn = value;
        UpdateImage(skipToggleGroup: false, skipCallback: true);
    }

    public void SetIsOnFalseWithNoToggleGroup()
    {
        isOn = false;
        UpdateImage(skipToggleGroup: true, skipCallback: false);
    }

    public void UpdateImageWithToggleGroup() => UpdateImage(skipToggleGroup: false, skipCallback: false);

    public void UpdateImage(bool skipToggleGroup, bool skipCallback)
    {
        if (Image is not null)
            Image.Sprite = isOn ? OnSprite : OffSprite;
        if (!skipCallback)
        {
            if (isOn)
            {
                OnTurnOn.Invoke();
                OnTurnOn2.Invoke(this);
            }
            else
            {
                OnTurnOff.Invoke();
                OnTurnOff2.Invoke(this);
            }
        }
        if (!skipToggleGroup && isOn)
            ToggleGroup?.TurnOffExcept(this);
    }
}
