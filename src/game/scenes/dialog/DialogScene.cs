using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// The story scene: the managers with the save manager, the tree controller and the platform layer; the root canvas
/// with its seven layers, holding the story screen, the store, the link board's input, the diary, the menu and the
/// chapter lobby; the link board's own canvas and camera; and the loading overlay above everything. The pictures
/// and sounds it shows are preloaded, so the tree takes them from the store as it is built.
/// </summary>
public sealed class DialogScene : SceneDefinition
{
    public const string SceneName = "Dialog";

    /// <summary>The root trees of the chapters and of the lobby, by asset key.</summary>
    public const string Chapter1Tree = "story/chapter1";
    public const string Chapter2Tree = "story/chapter2";
    public const string LobbyTree = "story/lobby";

    const string CornerCanvasName = "Corner Canvas";

    /// <summary>Above the story's layers, below the loading overlay.</summary>
    const int CornerSortingOrder = 50;

    public override string Name => SceneName;

    public override IReadOnlyList<string> Preload { get; } =
    [
        .. Art.Shared, .. LinkArt.Preload, .. SoundClips.Keys, .. StoryArt.Templates, .. StoryLook.Pictures,
        .. MenuArt.All, .. StoreArt.Preload, ChapterTitleTemplate.Stars, MenuLayer.LocalizedArtEn, MenuLayer.LocalizedArtEs,
        .. ServicesLayer.Preload,
    ];

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var (overlayObject, overlay) = LoadingOverlay.Build();
        var layers = StoryCanvas.Build(canvas);

        var story = StoryScreenTemplate.Build(layers.Dialog.Object, layers.Dialog.Group, layers.RootCanvas);
        var store = StoreLayerTemplate.Build(layers.Store.Group);
        var link = LinkMinigameLayer.Build(layers.BoardInput.Group);
        StoryCanvas.Layers.Content(layers.BoardInput).Children.Add(link.InputElement);
        var diaryContent = StoryCanvas.Layers.Content(layers.Diary);
        var dialogContent = StoryCanvas.Layers.Content(layers.Dialog);
        var (diaryObject, diary) = DiaryTemplate.Build(diaryContent, dialogContent.Find(StoryScreenTemplate.DiarySpotName)!);
        diaryContent.Children.Add(diaryObject);
        // The diary switch follows the diary: held off while a story node has it open, which also puts it in place.
        var diarySwitch = dialogContent.GetComponentsInChildren<DiaryButton>().Single();
        diary.Toggled = on =>
        {
            if (on)
                diarySwitch.OnDiaryOn();
            else
                diarySwitch.OnDiaryOff();
        };
        var menu = MenuLayer.Build(layers.Menu.Group);
        // The corner buttons stay above every layer, whichever comes to the top; the menu they open comes up too.
        var cornerRoot = Kit.CanvasRoot(CornerCanvasName, new Canvas { SortingOrder = CornerSortingOrder });
        foreach (var part in menu.Objects)
        {
            var parent = part.Name == MenuLayer.CornerButtonsName ? cornerRoot : StoryCanvas.Layers.Content(layers.Menu);
            parent.Children.Add(part);
        }
        menu.MenuToggle.OnTurnOn.AddListener(layers.Menu.Group.MoveToTop);
        // A shift's customers or a line moving on bring their layers up; the menu, the settings or the diary that the
        // player opened stays over them until it is closed.
        layers.Menu.Group.HoldsOpen = () => menu.Menu.IsOpen || menu.ConfigPopup.IsOpen;
        layers.Diary.Group.HoldsOpen = () => diary.CanvasGroupAlpha.TargetAlpha > 0 && !diary.OpenedByNode;
        var services = ServicesLayer.Build(layers.Menu.Group);
        // The gem indicator and the objectives drawer give way to a minigame in play; the menu's buttons stay.
        var giveWay = new CanvasGroup();
        var servicesCorner = new SceneObject("Services Corner") { Components = { giveWay, new MinigameGiveWay { Group = giveWay } } }.Fill();
        servicesCorner.Children.Add(services.MenuObjects);
        cornerRoot.Children.Add(servicesCorner);
        var backKey = new BackButtonHandler { rootCanvas = layers.RootCanvas };
        layers.Root.Components.Add(backKey);

        var saveManager = new SaveLoadManager
        {
            ch1RootDialogTreeAssetRef = new(Chapter1Tree),
            ch2RootDialogTreeAssetRef = new(Chapter2Tree),
            lobbyRootDialogTreeAssetRef = new(LobbyTree),
            gemLackSceneGroup = layers.Menu.Group,
        };
        var cloud = new VornixFirebase { platformSceneGroup = layers.Platform.Group, menuSceneGroup = layers.Menu.Group };
        SingletonEntry[] managers =
        [
            SingletonEntry.Of(story.Controller, PublishController),
            SingletonEntry.Of(story.Starter, v => DialogStarter.Instance = v),
            SingletonEntry.Of(story.Loop, v =>
            {
                (DialogInterface.Instance, StoryLoop.Instance, AutoNextButton.StoryLoop) = (v, v, v);
                LinkMinigame.SetTargetPortraitXOffset = v is null ? null : offset => v.TargetPortraitXOffset = offset;
            }),
            SingletonEntry.Of(menu.Menu, v => Menu.instance = v),
            SingletonEntry.Of(menu.ConfigPopup, v => ConfigPopup.Instance = v),
            SingletonEntry.Of(backKey, v => BackButtonHandler.Instance = v),
            SingletonEntry.Of(diary, v => DiaryCanvas.Instance = v),
            SingletonEntry.Of(store.Controller, v => StoreMinigame.Instance = v),
            SingletonEntry.Of(link.Minigame, v => LinkMinigame.Instance = v),
            SingletonEntry.Of(cloud, v => VornixFirebase.Instance = v),
            .. services.Entries,
        ];
        var platform = Managers.PlatformParts.Create();
        var hub = Managers.Build(overlay, canvas, managers, platform);
        VibrateTask.Vibrator ??= (ms, amplitude) => Platform.PlatformDevice.Vibrator?.Vibrate(ms, amplitude);
        (MenuNeighbours.ShowAchievements, MenuNeighbours.SocialUserName) = (platform.Services.AfterLogin.ShowAchievements, () => Platform.PlatformDevice.GameServices?.UserName);
        hub.Children.Add(Managers.Manager(story.Controller));
        hub.Children.Add(Managers.Manager(saveManager));
        hub.Children.Add(Managers.Manager(cloud));
        return [hub, services.Managers, link.Canvas, link.Board, link.Camera, layers.Root, cornerRoot, services.Ad, overlayObject];
    }

    /// <summary>The story screen without the saved story: for a scene that plays a tree of its own on it.</summary>
    public static void KeepStoryClosed(IEnumerable<SceneObject> built)
    {
        foreach (var starter in built.SelectMany(o => o.GetComponentsInChildren<DialogStarter>(includeInactive: true)))
            starter.StartsStory = false;
    }

    /// <summary>
    /// The controller, with its blackboard for the save and the swap of pictures for their versions in the player's
    /// language.
    /// </summary>
    static void PublishController(DialogueTreeController? controller)
    {
        DialogueTreeController.instance = controller;
        SaveNeighbours.ControllerBlackboard = () => controller?.Blackboard;
        LocalizedAssetReplacement.Replace = controller is null
            ? null
            : reference => DialogueTree.ReplaceLocalizedAsset(controller.LocalizationDict, reference) ?? reference;
    }
}
