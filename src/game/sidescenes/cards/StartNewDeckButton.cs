using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>Goes back to the choice of decks.</summary>
public sealed class StartNewDeckButton : Component
{
    public const string DeckSelectionSceneName = "Deck Selection";

    public void StartNewDeck() => SceneButton.LoadSceneAsyncPreservingFirstScene(DeckSelectionSceneName);
}
