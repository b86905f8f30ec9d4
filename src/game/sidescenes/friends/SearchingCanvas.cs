using Vornix.Engine;
using Vornix.Game.SideScenes.Heart;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>The searching screen over the star space; its control goes on to the main game's glowing heart.</summary>
public sealed class SearchingCanvas : Component
{
    public required CanvasGroup canvasGroup { get; init; }

    public CanvasGroup CanvasGroup => canvasGroup;

    public void GoToMainGame() => SceneManager.FindFirst<MainSearchArea>()?.InstantiateGlowingHeart();
}
