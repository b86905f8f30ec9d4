using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// A developers' scene that opens the menu on its admin page at once, over the store front, with the managers the
/// tools work with. Outside the editor it only passes on to the title screen, so a player never lands in it.
/// </summary>
public sealed class AdminScene : SceneDefinition
{
    public const string SceneName = "Admin";

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload { get; } =
        [.. Art.Shared, .. SoundClips.Keys, .. MenuArt.All, Art.StoreFrontDuskKo, Art.StoreFrontDuskEn, Art.StoreFrontDuskEs, MenuLayer.LocalizedArtEn, MenuLayer.LocalizedArtEs];

    public override IEnumerable<SceneObject> Build()
    {
        if (!Menu.EnableAdmin)
            return [new SceneObject("Pass On", rect: false) { Components = { new PassOn() } }];
        var canvas = new Canvas();
        var (_, overlay) = LoadingOverlay.Build();
        var managers = Managers.Build(overlay, canvas);
        managers.Children.Add(new SceneObject(nameof(SaveLoadManager), rect: false) { Components = { new SaveLoadManager() } }.Tagged(nameof(SaveLoadManager)));
        managers.Children.Add(new SceneObject("Dialog Tree Controller", rect: false) { Components = { new DialogueTreeController() } });

        var (dialogObject, dialog) = SceneGroupTemplate.BuildDialog(RootCanvas.DialogSceneGroupName);
        var (menuObject, menuGroup) = SceneGroupTemplate.Build(RootCanvas.MenuSceneGroupName, Menu.MenuSceneGroupTag);
        // The store's sign is in the player's language, as on the title screen.
        var background = Picture((PalvaneLanguageCode)Data.GetLanguageCodeFromPrefs() switch
        {
            PalvaneLanguageCode.En => Art.StoreFrontDuskEn,
            PalvaneLanguageCode.Es => Art.StoreFrontDuskEs,
            _ => Art.StoreFrontDuskKo,
        });
        dialogObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(
            Backdrop("Background", background, background.Sprite is { } sprite ? sprite.Size.X / sprite.Size.Y : 2));
        var menu = MenuLayer.Build(menuGroup);
        foreach (var o in menu.Objects)
            menuObject.Find(SceneGroupTemplate.ContentName)!.Children.Add(o);
        var root = new RootCanvas { SceneGroupList = [dialog, menuGroup] };
        var rootObject = CanvasRoot("Root Canvas", canvas, root, new SceneGroupSorter(), new BackButtonHandler { rootCanvas = root },
            new OpenAdminPage { Menu = menu.Menu, MenuToggle = menu.MenuToggle, Pages = menu.Pages });
        rootObject.Children.Add(dialogObject);
        rootObject.Children.Add(menuObject);
        return [managers, rootObject];
    }

    /// <summary>
    /// Opens the menu on its last page, the admin page, once the scene has started; the menu's button stays in view, so
    /// the menu can be opened again after it is closed.
    /// </summary>
    sealed class OpenAdminPage : Component
    {
        public required Menu Menu { get; init; }
        public required DorvToggle MenuToggle { get; init; }
        public required DorvToggleGroup Pages { get; init; }

        protected override void Start()
        {
            Menu.ShowMenuButton(true);
            MenuToggle.IsOn = true;
            Pages.ActiveToggleIndex = Pages.ToggleList.Count - 1;
        }
    }

    /// <summary>Sends a player who named this scene on to the title screen.</summary>
    sealed class PassOn : Component
    {
        protected override void Start() => SceneManager.LoadAsync(SplashScene.SceneName);
    }
}
