using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Colours a confirm button from a ramp by its place among its siblings: background from one colour, text from the next.</summary>
public sealed class VibrantButtonColor : Component
{
    public Color[] buttonColorArray { get; init; } = [];

    public required ConfirmPopupButton confirmPopupButton { get; init; }

    protected override void Awake() => UpdateButtonImageColor();

    public void UpdateButtonImageColor()
    {
        if (Object.Parent is null || buttonColorArray.Length == 0)
            return;
        var i = Object.SiblingIndex;
        var n = buttonColorArray.Length;
        confirmPopupButton.SetColor(buttonColorArray[(i + 1) % n], buttonColorArray[i % n]);
    }
}
