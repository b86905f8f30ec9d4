/*
 * Assembles the object tree that MenuRig loads under the story scene's name, so code that goes by
 * that name finds this scene. Build creates the managers and the two layers, wires the references
 * between them and returns the managers and the root canvas as the scene's roots. The properties
 * are null until Build has run, so tests read them after the rig has loaded the scene. The rig
 * makes a new MenuScene for a restart instead of building one twice.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Tests.Menus;

/// <summary>
/// The story scene as far as the menu needs it: the managers with a save manager and a tree controller, the story
/// layer with a background and the chapter lobby, and the menu layer, under the root canvas with the back key.
/// </summary>
sealed class MenuScene : SceneDefinition
{
    public const string Chapter1Key = "00000000000000000000000000000001";
    public const string Chapter2Key = "00000000000000000000000000000002";
    const string Background = "art/backgrounds/store-front-dusk";

    public override string Name => SceneLoading.DialogSceneName;

    /// <summary>
    /// Both localized art keys are listed whatever the starting language, because tests switch
    /// language while the scene runs.
    /// </summary>
    public override IReadOnlyList<string> Preload { get; } =
        [.. Art.Shared, .. SoundClips.Keys, .. MenuArt.All, Background, MenuLayer.LocalizedArtEn, MenuLayer.LocalizedArtEs];

    public MenuLayer.Made? Menu { get; private set; }
    public LobbyActor? Lobby { get; private set; }
    public BackButtonHandler? BackKey { get; private set; }
    public SaveLoadManager? SaveManager { get; private set; }
    public DialogueTreeController? Controller { get; private set; }
    public RootCanvas? Root { get; private set; }

    public override IEnumerable<SceneObject> Build()
    {
        // One canvas is shared: the managers receive it here and the root object carries it below.
        var canvas = new Canvas();
        var (overlayObject, overlay) = LoadingOverlay.Build();
        var managers = Managers.Build(overlay, canvas);
        // The menu group is made before its content because the save manager needs it as
        // gemLackSceneGroup; MenuLayer.Build fills it further down.
        var (menuObject, menuGroup) = SceneGroupTemplate.Build(RootCanvas.MenuSceneGroupName, Vornix.Game.Menus.Menu.MenuSceneGroupTag);
        SaveManager = new SaveLoadManager { ch1RootDialogTreeAssetRef = new(Chapter1Key), ch2RootDialogTreeAssetRef = new(Chapter2Key), gemLackSceneGroup = menuGroup };
        Controller = new DialogueTreeController();
        managers.Children.Add(new SceneObject(nameof(SaveLoadManager), rect: false) { Components = { SaveManager } }.Tagged(nameof(SaveLoadManager)));
        managers.Children.Add(new SceneObject("Dialog Tree Controller", rect: false) { Components = { Controller } });

        var (dialogObject, dialog) = SceneGroupTemplate.BuildDialog(RootCanvas.DialogSceneGroupName);
        var dialogContent = dialogObject.Find(SceneGroupTemplate.ContentName)!;
        var background = Picture(Background);
        // The ratio is width over height, so a sprite of 1600 by 800 gives 2. Without a sprite the
        // ratio falls back to 2.
        var backdrop = Backdrop("Background", background, background.Sprite is { } sprite ? sprite.Size.X / sprite.Size.Y : 2);
        dialogContent.Children.Add(backdrop);
        // Added last but moved to the front of the child list, so the template's own children and
        // the lobby come after the backdrop.
        backdrop.SiblingIndex = 0;
        var (lobbyObject, lobby) = LobbyTemplate.Build();
        dialogContent.Children.Add(lobbyObject);
        Lobby = lobby;
        Menu = MenuLayer.Build(menuGroup);
        foreach (var o in Menu.Objects)
            menuObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(o);

        // The list names the same two groups, in the same order, as the layer objects added to the
        // root below.
        Root = new RootCanvas { SceneGroupList = [dialog, menuGroup] };
        BackKey = new BackButtonHandler { rootCanvas = Root };
        var root = CanvasRoot("Root Canvas", canvas, Root, new SceneGroupSorter(), BackKey);
        root.Children.Add(dialogObject);
        root.Children.Add(menuObject);
        // The loading curtain belongs to the story start, which these screens do without.
        _ = overlayObject;
        return [managers, root];
    }
}
