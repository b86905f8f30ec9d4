using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The story screen in the dialogue layer, from the bottom up: the background and the centre picture, the tap area,
/// the two dialogue groups in the layer's fading parents, the chat window, banners, balloons, the chapter card, the
/// choices, the tapped picture and the profile card, the buttons along the top, the backlog and the touch effects.
/// The story loop sits on the layer's content, so every presenter in it is an actor that trees can name.
/// </summary>
public static class StoryScreenTemplate
{
    public const string ConfirmPopupActorName = "Confirm Popup";
    public const string BalloonActorName1 = "Balloon Widget 1";
    public const string BalloonActorName2 = "Balloon Widget 2";
    public const string CenterImageButtonName = "Center Image Button";

    /// <summary>The presenters that trees speak through by name, like the people of the cast.</summary>
    public static IReadOnlyList<string> PresenterNames { get; } =
    [
        BackgroundLayer.Name, CenterImageLayer.Name, CenterImageButtonName, BannerTemplate.Name, BannerTemplate.BigName,
        ChapterTitleTemplate.Name, BalloonActorName1, BalloonActorName2, ProfileCardTemplate.Name, ConfirmPopupActorName,
        LobbyTemplate.ObjectName, ChoiceGroupTemplate.Name, Managers.AmbienceName,
    ];

    /// <summary>What the screen is made of, for the scene's wiring and for tests.</summary>
    public sealed record Made(DialogInterface Loop, DialogueTreeController Controller, DialogStarter Starter, LogPopup Backlog);

    public const string DiarySpotName = "Diary Spot";

    public static Made Build(SceneObject dialogLayer, DialogSceneGroup dialogGroup, RootCanvas root)
    {
        var content = dialogLayer.Find(SceneGroupTemplate.ContentName)!;
        var groupParent = content.Find("Dialog Group Parent Parent")!.Find("Dialog Group Parent")!;

        var (backgroundObject, background) = BackgroundLayer.Build();
        var dialogBackground = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var backgroundGroup = new SceneObject("Dialog Background Group") { Components = { new CanvasGroup(), dialogBackground }, Children = { backgroundObject } }.Fill();
        var (centerObject, center) = CenterImageLayer.Build();

        var (leftObject, left) = NormalDialogGroupTemplate.Build(rightSide: false);
        var (rightObject, right) = NormalDialogGroupTemplate.Build(rightSide: true);
        groupParent.Children.Add(leftObject);
        groupParent.Children.Add(rightObject);

        var (messengerObject, messenger) = MessengerTemplate.Build();
        var (bannerObject, banner) = BannerTemplate.Build();
        var (bigBannerObject, bigBanner) = BannerTemplate.Build(big: true);
        var (balloon1Object, balloon1) = BalloonTemplate.Build(BalloonActorName1, -StoryLook.FreeBalloonX, StoryLook.FreeBalloonY);
        var (balloon2Object, balloon2) = BalloonTemplate.Build(BalloonActorName2, StoryLook.FreeBalloonX, StoryLook.FreeBalloonY);
        var chapterObject = ChapterTitleTemplate.Build();
        var (choiceObject, _) = ChoiceGroupTemplate.Build();
        var (centerButtonObject, centerButton) = CenterImageLayer.Build(CenterImageButtonName);
        var (cardObject, card) = ProfileCardTemplate.Build();
        var (profileButtonObject, profileButton) = ProfilePopupButtonTemplate.Build(card);
        var (popupObject, _) = ConfirmPopupTemplate.Build();
        popupObject.Name = ConfirmPopupActorName;
        var (lobbyObject, _) = LobbyTemplate.Build();
        var (backlogObject, backlog) = LogPopupTemplate.Build();

        var postDialog = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var (nextObject, next) = NextButtonTemplate.Build(
            [BannerTemplate.Arrow(banner), BannerTemplate.Arrow(bigBanner), DialogBoxTemplate.Arrow(left.DialogMessageBox), DialogBoxTemplate.Arrow(right.DialogMessageBox)]);
        var (autoObject, auto) = AutoNextButtonTemplate.Build(StoryTopBar.AutoX, StoryTopBar.Y);
        var (skipObject, skip) = StoryTopBar.SkipButton();
        var effects = new SceneObject("Touch Effects") { Components = { new CanvasGroup { BlocksRaycasts = false, Interactable = false } } }.Fill();

        var controller = new DialogueTreeController();
        var starter = new DialogStarter { dialogueTreeController = controller, DialogSceneGroup = dialogGroup };
        var loop = new DialogInterface
        {
            RootCanvas = root,
            DialogSceneGroup = dialogGroup,
            DialogBackgroundGroup = dialogBackground,
            DialogGroupParent = dialogGroup.DialogGroupParent,
            PostDialogGroup = postDialog,
            BackgroundImage = background,
            NormalDialogGroupLeft = left,
            NormalDialogGroupRight = right,
            TypewriterBanner = banner,
            BigTypewriterBanner = bigBanner,
            GenericBalloonWidgetActor1 = balloon1,
            GenericBalloonWidgetActor2 = balloon2,
            Messenger = messenger,
            CenterImageActor = center,
            CenterImageButtonActor = centerButton,
            ProfileGroupPopupButton = profileButton,
            ProfileGroup = card,
            DialogNextButton = next,
            FastforwardButton = skip,
            DialogActorsTemplate = StoryCast.Build,
            ActorParameterDictData = new() { keyNameList = [.. StoryCast.All.Select(m => m.ActorName), .. PresenterNames] },
            CameraFx = effects,
            TouchEffectTemplate = TouchEffectTemplate.Build,
        };
        next.GetComponent<Button>()!.OnClick.AddListener(() => loop.ContinueDialog());

        var postDialogObject = new SceneObject("Post Dialog Group") { Components = { new CanvasGroup(), postDialog } }.Fill();
        postDialogObject.Children.Add(messengerObject);
        postDialogObject.Children.Add(bannerObject);
        postDialogObject.Children.Add(bigBannerObject);
        postDialogObject.Children.Add(balloon1Object);
        postDialogObject.Children.Add(balloon2Object);

        // The tap area lies under the dialogue groups: a tap anywhere that no button takes goes on with the story.
        // Where no background is shown, the stage is dark, unless the store stands there.
        var stageGroup = new CanvasGroup { BlocksRaycasts = false };
        var stage = new SceneObject("Stage") { Components = { stageGroup, new GivesWayToTheStore { Group = stageGroup }, new Image { Color = Theme.Ink, RaycastTarget = false } } }.Fill();
        var scenery = new SceneObject("Scenery") { Components = { new CanvasGroup { BlocksRaycasts = false }, new GivesWayToTheBoard() }, Children = { stage, backgroundGroup } }.Fill();
        SceneObject[] below = [scenery, centerObject, nextObject, chapterObject];
        for (var i = 0; i < below.Length; i++)
        {
            content.Children.Add(below[i]);
            below[i].SiblingIndex = i;
        }
        // A diary that the story opens shows here, above the speakers and under the banners and the top bar.
        content.Children.Add(new SceneObject(DiarySpotName).Fill());
        content.Children.Add(postDialogObject);
        content.Children.Add(centerButtonObject);
        content.Children.Add(choiceObject);
        content.Children.Add(StoryTopBar.Build(autoObject, skipObject));
        content.Children.Add(cardObject);
        content.Children.Add(profileButtonObject);
        content.Children.Add(lobbyObject);
        content.Children.Add(popupObject);
        content.Children.Add(backlogObject);
        content.Children.Add(effects);
        content.Components.Add(loop);
        content.Components.Add(starter);
        _ = auto;
        return new Made(loop, controller, starter, backlog);
    }
}
