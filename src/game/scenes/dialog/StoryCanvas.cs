using Vornix.Engine;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The root canvas of the story scene with its seven layers, from the bottom up.</summary>
public static class StoryCanvas
{
    public const string MenuSceneGroupTag = "MenuSceneGroup";

    /// <summary>The layer that carries the link board's pointer input over the story.</summary>
    public const string BoardInputSceneGroupName = "Board Scene Group (Input Only)";

    public static SceneObject Build(Canvas canvas)
    {
        var (dialogObject, dialog) = SceneGroupTemplate.BuildDialog(StoryScreen.RootCanvas.DialogSceneGroupName);
        (SceneObject Object, SceneGroup Group)[] layers =
        [
            (dialogObject, dialog),
            SceneGroupTemplate.Build(StoryScreen.RootCanvas.StoreSceneGroupName),
            SceneGroupTemplate.Build(BoardInputSceneGroupName),
            SceneGroupTemplate.Build(StoryScreen.RootCanvas.DiarySceneGroupName),
            SceneGroupTemplate.Build(StoryScreen.RootCanvas.MenuSceneGroupName, MenuSceneGroupTag),
            SceneGroupTemplate.Build("Gem Lack Scene Group"),
            SceneGroupTemplate.Build("Platform Scene Group"),
        ];
        var root = CanvasRoot("Root Canvas", canvas,
            new StoryScreen.RootCanvas { SceneGroupList = [.. layers.Select(l => l.Group)] },
            new SceneGroupSorter());
        foreach (var (layer, _) in layers)
            root.Children.Add(layer);
        return root;
    }
}
