using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The first scene: the title screen while the story scene loads behind it.</summary>
public sealed class SplashScene : TitleScreenScene
{
    public const string SceneName = "Splash";

    public override string Name => SceneName;

    protected override Component Loader(Image bar) => new Splash { ProgressBar = bar };
}
