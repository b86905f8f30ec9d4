using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The screen between two scenes: the title screen while the scene that the caller named loads.</summary>
public sealed class LoadingScene : SceneDefinition
{
    public const string SceneName = "Loading";

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload => TitleScreen.Pictures;

    public override IEnumerable<SceneObject> Build()
    {
        var bar = new Image();
        yield return TitleScreen.Build("Loading Canvas", bar, new Loading { ProgressBar = bar });
    }
}
