using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Menus;

/// <summary>
/// Returns from a scene loaded over a developers' selection scene: releasing the back key, or its "BACK" button,
/// unloads the upper scene and wakes the selection again.
/// </summary>
public sealed class SceneSelectionBackButtonListener : Component
{
    /// <summary>The "BACK" button, shown while a scene lies over the selection.</summary>
    public SceneObject? backButton { get; init; }

    protected override void Update()
    {
        if (InputShim.GetKeyUp(InputShim.Key.Escape))
            ExecuteGoBack();
        backButton?.SetActive(SceneManager.SceneCount >= 2);
    }

    public static void ExecuteGoBack()
    {
        if (SceneManager.SceneCount < 2)
            return;
        var first = SceneManager.GetSceneAt(0);
        var upper = SceneManager.GetSceneAt(1);
        // The selection wakes first, so that its grid hears of the unload.
        foreach (var root in first.Roots)
            root.SetActive(true);
        SceneManager.Unload(upper);
    }
}
