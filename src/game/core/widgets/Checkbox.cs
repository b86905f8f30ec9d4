using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A tick box that tells its listeners only when its state changes.</summary>
public sealed class Checkbox : Component
{
    bool isOn;

    public Image? Background { get; init; }

    /// <summary>The tick: its image and the images below it show the ticked state.</summary>
    public required Image Checkmark { get; init; }

    /// <summary>The background gives way to the tick instead of lying under it.</summary>
    public bool SwitchSprite { get; init; }

    public bool InitiallyOn { init => isOn = value; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;
            isOn = value;
            UpdateCheckmark(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void Toggle() => IsOn = !isOn;

    public void UpdateCheckmark(bool value)
    {
        if (Background is not null)
            Background.Enabled = !(value && SwitchSprite);
        foreach (var image in Checkmark.Object.GetComponentsInChildren<Image>(includeInactive: true))
            image.Enabled = value;
    }
}
