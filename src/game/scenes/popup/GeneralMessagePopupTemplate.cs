using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The simple message popup that code makes on demand: a scrim, a cream card with the message, and a round close
/// button at its corner that takes the popup away.
/// </summary>
public static class GeneralMessagePopupTemplate
{
    const float CardWidth = Theme.CardWidth * 0.6f;
    const float CardHeight = Theme.CardHeight * 0.5f;

    /// <summary>The resources that the program ships with by path, for the scene's resource cache.</summary>
    public static object? Resource(string path) =>
        path == GeneralMessagePopup.TemplatePath ? (Func<SceneObject>)Build : null;

    public static SceneObject Build()
    {
        var message = Label(TextStyle.Dialogue, Theme.Ink);
        var popup = new GeneralMessagePopup { MessageTextLabel = message };
        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner)).Centered(CardWidth, CardHeight);
        card.Children.Add(Text("Message", message).Inset(Theme.CardPadding, Theme.CardPadding));
        card.Children.Add(LogPopupTemplate.CloseButton(popup.OnCloseButton)
            .At(Anchor.TopRight, -Theme.Gap, -Theme.Gap, Theme.TouchSize, Theme.TouchSize, Anchor.TopRight));
        return new SceneObject("General Message Popup")
        {
            Components = { popup },
            Children = { Scrim(), card },
        }.Fill();
    }
}
