using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>A scene that is the title screen alone, with the loader that decides what comes next.</summary>
public abstract class TitleScreenScene : SceneDefinition
{
    public override IReadOnlyList<string> Preload => TitleScreen.Pictures;

    public override IEnumerable<SceneObject> Build()
    {
        var bar = new Image();
        yield return TitleScreen.Build(Name + " Canvas", bar, Loader(bar));
    }

    /// <summary>The scene's loader, driving <paramref name="bar"/>.</summary>
    protected abstract Component Loader(Image bar);
}
