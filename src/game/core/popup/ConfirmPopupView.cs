using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>The layout of one window skin of the popup: title, message, input field, button slots and close button.</summary>
public sealed class ConfirmPopupView : Component
{
    public required Label TitleText { get; init; }
    public required Label MessageText { get; init; }
    public InputField? InputField { get; init; }

    /// <summary>The button slots; the popup fills them with buttons of its current button skin.</summary>
    public required ConfirmPopupButton?[] ButtonList { get; init; }

    public Button? CloseButton { get; init; }

    /// <summary>The parent under which buttons of a new skin are made.</summary>
    public required SceneObject ButtonGroup { get; init; }

    /// <summary>Makes this layout the popup's current one; the skin toggles call it when they turn on.</summary>
    public void SetThisViewToCurrent() => GetComponentInParent<ConfirmPopup>()?.SetCurrentView(this);
}
