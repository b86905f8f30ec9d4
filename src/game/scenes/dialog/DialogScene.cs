using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Link;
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

    public override IReadOnlyList<string> Preload { get; } = [.. Art.Shared, .. LinkArt.Preload, .. SoundClips.Keys, .. ServicesLayer.Preload];

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var (overlayObject, overlay) = LoadingOverlay.Build();
        var story = StoryCanvas.Build(canvas);
        var boardInput = story.Find(StoryCanvas.BoardInputSceneGroupName)!;
        var link = LinkMinigameLayer.Build(boardInput.GetComponent<SceneGroup>());
        boardInput.Find(SceneGroupTemplate.ContentName)!.Children.Add(link.InputElement);
        var services = ServicesLayer.Build();
        story.Find($"{StoryScreen.RootCanvas.MenuSceneGroupName}/{SceneGroupTemplate.ContentName}")!.Children.Add(services.MenuObjects);
        SingletonEntry[] managers = [SingletonEntry.Of(link.Minigame, v => LinkMinigame.Instance = v), .. services.Entries];
        return [Managers.Build(overlay, canvas, managers), services.Managers, link.Canvas, link.Board, link.Camera, story, services.Ad, overlayObject];
    }
}
