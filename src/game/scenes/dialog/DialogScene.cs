using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// The story scene: the managers, the root canvas with its seven layers, and the loading overlay above them. The
/// pictures and sounds it shows are preloaded, so the tree takes them from the store as it is built.
/// </summary>
public sealed class DialogScene : SceneDefinition
{
    public const string SceneName = "Dialog";

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload { get; } = [.. Art.Shared, .. SoundClips.Keys];

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var (overlayObject, overlay) = LoadingOverlay.Build();
        return [Managers.Build(overlay, canvas), StoryCanvas.Build(canvas), overlayObject];
    }
}
