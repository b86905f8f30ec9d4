using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>A button binding that goes to a named scene through the scene loader.</summary>
public sealed class GoToSceneButton : Component
{
    public void OnClick(string sceneName) => SceneButton.LoadSceneAsyncPreservingFirstScene(sceneName);
}
