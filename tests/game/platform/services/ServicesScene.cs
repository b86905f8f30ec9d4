using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Tests.Platform.Services;

/// <summary>
/// The story scene as far as the services need it: the managers with a save manager and the services, the story
/// layer, and the menu layer holding the menu, the gem indicator and the objectives drawer, with the placeholder ad
/// on its own canvas.
/// </summary>
sealed class ServicesScene : SceneDefinition
{
    public override string Name => SceneLoading.DialogSceneName;

    public override IReadOnlyList<string> Preload { get; } =
        [.. Art.Shared, .. SoundClips.Keys, .. MenuArt.All, .. ServicesLayer.Preload, MenuLayer.LocalizedArtEn, MenuLayer.LocalizedArtEs];

    public ServicesLayer.Made? Services { get; private set; }
    public SaveLoadManager? SaveManager { get; private set; }
    public SceneGroup? MenuGroup { get; private set; }

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var (overlayObject, overlay) = LoadingOverlay.Build();
        Services = ServicesLayer.Build();
        var managers = Managers.Build(overlay, canvas, Services.Entries);
        SaveManager = new SaveLoadManager { ch1RootDialogTreeAssetRef = new("00000000000000000000000000000001") };
        managers.Children.Add(new SceneObject(nameof(SaveLoadManager), rect: false) { Components = { SaveManager } }.Tagged(nameof(SaveLoadManager)));
        managers.Children.Add(new SceneObject("Dialog Tree Controller", rect: false) { Components = { new DialogueTreeController() } });

        var (dialogObject, dialog) = SceneGroupTemplate.BuildDialog(RootCanvas.DialogSceneGroupName);
        var (menuObject, menuGroup) = SceneGroupTemplate.Build(RootCanvas.MenuSceneGroupName, Menu.MenuSceneGroupTag);
        MenuGroup = menuGroup;
        var content = menuObject.Find(SceneGroupTemplate.ContentName)!;
        foreach (var o in MenuLayer.Build(menuGroup).Objects)
            content.Children.Add(o);
        content.Children.Add(Services.MenuObjects);
        var root = CanvasRoot("Root Canvas", canvas, new RootCanvas { SceneGroupList = [dialog, menuGroup] }, new SceneGroupSorter());
        root.Children.Add(dialogObject);
        root.Children.Add(menuObject);
        _ = overlayObject;
        return [managers, Services.Managers, root, Services.Ad];
    }
}
