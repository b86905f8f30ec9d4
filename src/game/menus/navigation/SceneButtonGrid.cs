using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>The grid of scene buttons of a selection scene; back at the selection alone, it forgets the chosen deck.</summary>
public sealed class SceneButtonGrid : Component
{
    public const string StartDeckNameKey = "StartDeckName";

    protected override void Awake() => DeleteStartDeckNameKey();

    protected override void OnEnable() => SceneManager.SceneUnloaded += OnSceneUnloaded;

    protected override void OnDisable() => SceneManager.SceneUnloaded -= OnSceneUnloaded;

    void OnSceneUnloaded(Scene scene) => DeleteStartDeckNameKey();

    public static void DeleteStartDeckNameKey()
    {
        if (SceneManager.SceneCount > 1)
            return;
        Preferences.DeleteKey(StartDeckNameKey);
        Preferences.Save();
    }
}
