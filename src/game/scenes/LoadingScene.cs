using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

/// <summary>The screen between two scenes: the title screen while the scene that the caller named loads.</summary>
public sealed class LoadingScene : TitleScreenScene
{
    public const string SceneName = "Loading";

    public override string Name => SceneName;

    protected override Component Loader(Image bar) => new Loading { ProgressBar = bar };
}
