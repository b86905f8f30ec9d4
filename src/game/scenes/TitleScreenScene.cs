using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>A scene that is the title screen alone, with the loader that decides what comes next.</summary>
public abstract class TitleScreenScene : SceneDefinition
{
    public override IReadOnlyList<string> Preload => TitleScreen.Pictures;

    public override IEnumerable<SceneObject> Build()
    {
        var bar = new Image();
        var root = TitleScreen.Build(Name + " Canvas", bar, Loader(bar));
        root.Components.Add(new SceneDirtyFlagChecker());
        yield return root;
    }

    /// <summary>The scene's loader, driving <paramref name="bar"/>.</summary>
    protected abstract Component Loader(Image bar);
}
