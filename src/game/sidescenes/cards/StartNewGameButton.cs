using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>Leaves the card mode for the game itself, through its title screen.</summary>
public sealed class StartNewGameButton : Component
{
    public void StartNewGame() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName);
}
