using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The first scene: the title screen while the story scene loads behind it.</summary>
public sealed class SplashScene : SceneDefinition
{
    public const string SceneName = "Splash";

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload => TitleScreen.Pictures;

    public override IEnumerable<SceneObject> Build()
    {
        var bar = new Image();
        yield return TitleScreen.Build("Splash Canvas", bar, new Splash { ProgressBar = bar });
    }
}
