using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A simple message popup made from a template; its close button destroys it.</summary>
public sealed class GeneralMessagePopup : Component
{
    public const string TemplatePath = "Prefabs/General Message Popup";

    public required Label MessageTextLabel { get; init; }

    public string MessageText
    {
        get => MessageTextLabel.Text;
        set => MessageTextLabel.Text = value;
    }

    /// <summary>Makes a popup from the program's template under the parent; none when the template is missing.</summary>
    const string MoveToTopMessage = "MoveToTop";

    public static GeneralMessagePopup? Create(SceneObject parent, string text)
    {
        if (ResourcesCache.Load<Func<SceneObject>>(TemplatePath) is not { } template)
            return null;
        var made = template();
        made.SetParent(parent);
        var popup = made.GetComponent<GeneralMessagePopup>();
        if (popup is not null)
            popup.MessageText = text;
        // Its layer comes to the top, so that the message is not left under a layer that takes the taps.
        made.SendMessageUpwards(MoveToTopMessage);
        return popup;
    }

    public void OnCloseButton() => Object.Destroy();
}
