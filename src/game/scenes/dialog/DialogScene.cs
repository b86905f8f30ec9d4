using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// The story scene: the managers, the link minigame's layer and board under the root canvas with its seven layers,
/// and the loading overlay above them. The pictures and sounds it shows are preloaded, so the tree takes them from
/// the store as it is built.
/// </summary>
public sealed class DialogScene : SceneDefinition
{
    public const string SceneName = "Dialog";

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload { get; } = [.. Art.Shared, .. LinkArt.Preload, .. SoundClips.Keys];

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var (overlayObject, overlay) = LoadingOverlay.Build();
        var story = StoryCanvas.Build(canvas);
        var boardInput = story.Find(StoryCanvas.BoardInputSceneGroupName)!;
        var link = LinkMinigameLayer.Build(boardInput.GetComponent<SceneGroup>());
        boardInput.Find(SceneGroupTemplate.ContentName)!.Children.Add(link.InputElement);
        var cloud = new VornixFirebase { platformSceneGroup = story.Find("Platform Scene Group")!.GetComponent<SceneGroup>()!, menuSceneGroup = story.Find(StoryScreen.RootCanvas.MenuSceneGroupName)!.GetComponent<SceneGroup>()! };
        SingletonEntry[] managers = [SingletonEntry.Of(link.Minigame, v => LinkMinigame.Instance = v), SingletonEntry.Of(cloud, v => VornixFirebase.Instance = v)];
        return [Managers.Build(overlay, canvas, managers), link.Canvas, link.Board, link.Camera, story, overlayObject, new SceneObject(nameof(VornixFirebase), rect: false) { Components = { cloud } }];
    }
}
