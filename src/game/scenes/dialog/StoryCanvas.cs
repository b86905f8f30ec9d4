using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The root canvas of the story scene with its seven layers, from the bottom up.</summary>
public static class StoryCanvas
{
    public const string MenuSceneGroupTag = Menu.MenuSceneGroupTag;

    /// <summary>The layer that carries the link board's pointer input over the story.</summary>
    public const string BoardInputSceneGroupName = "Board Scene Group (Input Only)";

    public const string GemLackSceneGroupName = "Gem Lack Scene Group";
    public const string PlatformSceneGroupName = "Platform Scene Group";

    /// <summary>The canvas's root object, its holder of layers, and each layer with its group.</summary>
    public sealed record Layers(
        SceneObject Root,
        RootCanvas RootCanvas,
        (SceneObject Object, DialogSceneGroup Group) Dialog,
        (SceneObject Object, SceneGroup Group) Store,
        (SceneObject Object, SceneGroup Group) BoardInput,
        (SceneObject Object, SceneGroup Group) Diary,
        (SceneObject Object, SceneGroup Group) Menu,
        (SceneObject Object, SceneGroup Group) GemLack,
        (SceneObject Object, SceneGroup Group) Platform)
    {
        /// <summary>The content object of a layer, into which its screens are built.</summary>
        public static SceneObject Content((SceneObject Object, SceneGroup Group) layer) => layer.Object.Find(SceneGroupTemplate.ContentName)!;
    }

    public static Layers Build(Canvas canvas)
    {
        var dialog = SceneGroupTemplate.BuildDialog(RootCanvas.DialogSceneGroupName);
        var store = SceneGroupTemplate.Build(RootCanvas.StoreSceneGroupName);
        var board = SceneGroupTemplate.Build(BoardInputSceneGroupName);
        var diary = SceneGroupTemplate.Build(RootCanvas.DiarySceneGroupName);
        var menu = SceneGroupTemplate.Build(RootCanvas.MenuSceneGroupName, MenuSceneGroupTag);
        var gemLack = SceneGroupTemplate.Build(GemLackSceneGroupName);
        var platform = SceneGroupTemplate.Build(PlatformSceneGroupName);
        (SceneObject Object, SceneGroup Group)[] all = [(dialog.Object, dialog.Group), store, board, diary, menu, gemLack, platform];
        var rootCanvas = new RootCanvas { SceneGroupList = [.. all.Select(l => l.Group)] };
        var root = CanvasRoot("Root Canvas", canvas, rootCanvas, new SceneGroupSorter(), new MainInterfaceCanvas());
        foreach (var (layer, _) in all)
            root.Children.Add(layer);
        return new Layers(root, rootCanvas, dialog, store, board, diary, menu, gemLack, platform);
    }
}
