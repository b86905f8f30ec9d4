using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>A deck's button: it remembers the deck's name and opens the card scene.</summary>
public sealed class DeckSelectionButton : Component
{
    public const string CardSceneName = "Card";

    /// <summary>The button's label, whose text is the deck's name.</summary>
    public required Label text { get; init; }

    /// <summary>The deck's name as stored, whatever language the label shows it in.</summary>
    public string? DeckName { get; init; }

    public void StartDeck()
    {
        Preferences.SetString(SceneButtonGrid.StartDeckNameKey, DeckName ?? text.Text);
        Preferences.Save();
        SceneButton.LoadSceneAsyncPreservingFirstScene(CardSceneName);
    }
}
