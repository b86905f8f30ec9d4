using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>A button binding that goes to the member sign-in scene.</summary>
public sealed class GoToAuthSceneButton : Component
{
    public const string AuthSceneName = "Auth";

    public void OnClick() => SceneButton.LoadSceneAsyncPreservingFirstScene(AuthSceneName);
}
