using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.DevTools.Web;

/// <summary>
/// A popup for typing an authorisation code by hand. The sign-in that would use the code is not part of the game,
/// so submitting only closes the popup.
/// </summary>
public sealed class ManualAuthPopup : Component
{
    public required InputField authCodeInputField { get; init; }

    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }

    public OAuth2Provider Provider { get; set; }

    public void Open(OAuth2Provider provider)
    {
        Provider = provider;
        authCodeInputField.Text = "";
        // It opens from a panel that brought itself to the top; above that panel is where it is seen.
        Object.SetAsLastSibling();
        canvasGroupAlpha.TargetAlpha = 1;
    }

    public void OnSubmitClick() => canvasGroupAlpha.TargetAlpha = 0;
}
