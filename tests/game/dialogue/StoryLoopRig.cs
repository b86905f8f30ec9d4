/*
 * Assembles a complete story screen for tests: presenters from their templates, a tree controller,
 * a backlog and the DialogInterface that drives them. The constructor resets the static state,
 * builds and wires the parts, adds the screen object last and steps one frame, so a test receives
 * a loop that is already set up. Tests then send requests with Request, which travel through
 * DialogueTree's static request call to the loop, and watch the returned Counter for
 * continuations. Several singletons and static settings are shared by the whole process, so the
 * rig must be disposed before another one is built.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.StoryScreen;

namespace Vornix.Game.Tests.Dialogue;

/// <summary>
/// The story screen's presenters built from their templates, a tree controller and a backlog beside them, and the
/// story loop over all of them, in a headless runtime.
/// </summary>
public sealed class StoryLoopRig : IDisposable
{
    public StoryLoopRig()
    {
        // Has to come before the screen is added, since the loop attaches itself to DialogueTree's
        // static requests during its set-up.
        DialogueTree.ResetStatics();
        Story = new StoryRig("ko", ProfilePictures);
        MenuState.Instance = new FakeMenu();
        Controller = new DialogueTreeController();
        Story.Add(new SceneObject("Controller") { Components = { Controller } });
        // The singleton is assigned first and the same instance is then added to the scene, so
        // look-ups and the scene agree on one data component.
        Data.Instance = CoreRig.DataWith(Prefixes);
        Story.Add(new SceneObject("Data") { Components = { Data.Instance } });
        (LogObject, Log) = LogPopupTemplate.Build();
        Story.Add(LogObject);

        var (dialogObject, dialogGroup) = SceneGroupTemplate.BuildDialog(Vornix.Game.StoryScreen.RootCanvas.DialogSceneGroupName);
        // The dialog group is the single scene group here, and the same instance is handed to the
        // loop below.
        RootCanvas = new Vornix.Game.StoryScreen.RootCanvas { SceneGroupList = [dialogGroup] };
        var root = new SceneObject("Root") { Components = { RootCanvas } };
        root.Children.Add(dialogObject);
        var (backgroundObject, background) = BackgroundLayer.Build();
        var (leftObject, left) = NormalDialogGroupTemplate.Build(rightSide: false);
        var (rightObject, right) = NormalDialogGroupTemplate.Build(rightSide: true);
        var (bannerObject, banner) = BannerTemplate.Build();
        var (bigBannerObject, bigBanner) = BannerTemplate.Build(big: true);
        var (balloon1Object, balloon1) = BalloonTemplate.Build("Balloon 1");
        var (balloon2Object, balloon2) = BalloonTemplate.Build("Balloon 2");
        var (messengerObject, messenger) = MessengerTemplate.Build();
        var (centerObject, center) = CenterImageLayer.Build();
        var (centerButtonObject, centerButton) = CenterImageLayer.Build("Center Image Button");
        var (cardObject, card) = ProfileCardTemplate.Build();
        // The button is built around the card, so both must stay a pair: the loop receives this
        // card as its ProfileGroup.
        var (profileButtonObject, profileButton) = ProfilePopupButtonTemplate.Build(card);
        Tamsi = new TestActor();
        var guide = new CanvasGroupAlpha();
        // The parts are wired by property here and also added as components below. Both must be
        // the same instances, or the button would fade and sort objects that are not in the scene.
        NextButton = new DialogNextButton { CanvasGroupAlpha = new CanvasGroupAlpha(), ContinueGuide = guide, Canvas = new Canvas() };
        var nextObject = new SceneObject("Next Button")
        {
            Components = { NextButton.Canvas, new CanvasGroup(), NextButton.CanvasGroupAlpha, NextButton },
            Children = { new SceneObject("Guide") { Components = { new CanvasGroup(), guide } } },
        };
        // This group and the next are created ahead of their scene objects because the loop needs
        // the references now; they are attached under the presenters further down.
        var postDialog = new CanvasGroupAlpha();
        var dialogBackground = new CanvasGroupAlpha();
        // The actors template is a delegate that builds a new scene object per call around the one
        // Tamsi component, which is why tests can compare the bound actor with Tamsi by reference.
        Loop = new DialogInterface
        {
            RootCanvas = RootCanvas,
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
            DialogNextButton = NextButton,
            DialogActorsTemplate = () => new SceneObject("Dialog Actors")
            {
                Children = { new SceneObject("Tamsi") { Components = { Tamsi } } },
            },
        };
        var presenters = new SceneObject("Presenters")
        {
            Children =
            {
                new SceneObject("Background") { Components = { new CanvasGroup(), dialogBackground } },
                backgroundObject, leftObject, rightObject, bannerObject, bigBannerObject, balloon1Object, balloon2Object,
                messengerObject, nextObject, centerObject, centerButtonObject, cardObject, profileButtonObject,
                new SceneObject("Post Dialog") { Components = { new CanvasGroup(), postDialog } },
            },
        };
        // The root and the presenters enter the scene before the screen, so the loop's set-up
        // finds what it resets already in place.
        Story.Add(root);
        Story.Add(presenters);
        // Tests expect this object name as the loop's actor name and as its key in the
        // controller's actor dictionary.
        var screen = new SceneObject("Dialog Interface");
        Screen = screen;
        screen.Components.Add(Loop);
        Story.Add(screen);
        // Runs one frame so that the set-up is finished when the constructor returns; tests read
        // its results without stepping first.
        Story.Step();
    }

    /// <summary>The backlog's prefixes of chat and narration lines, the only texts the loop looks up itself.</summary>
    static readonly DataSet Prefixes = new()
    {
        StrKoData = CoreRig.Table(("[메신저] ", "[메신저] "), ("[내레이션] ", "[내레이션] ")),
    };

    /// <summary>The icons that the profile card and its button draw.</summary>
    static readonly string[] ProfilePictures = ["art/ui/gem", "art/ui/star", "art/ui/heart", "art/ui/next"];

    /// <summary>
    /// Written back on disposal, because the sleep timeout is a static setting that would otherwise
    /// outlast the rig.
    /// </summary>
    const int DefaultSleepTimeout = -2;

    public StoryRig Story { get; }
    public DialogueTreeController Controller { get; }
    public SceneObject LogObject { get; }
    public LogPopup Log { get; }
    public Vornix.Game.StoryScreen.RootCanvas RootCanvas { get; }
    public DialogInterface Loop { get; }
    public SceneObject Screen { get; }
    public TestActor Tamsi { get; }
    public DialogNextButton NextButton { get; }

    /// <summary>Sends a request as a node would and returns a counter of how often the tree was continued.</summary>
    public Counter Request(IDialogueActor? actor, Statement? statement, bool rightSide = false)
    {
        // A class instead of a plain number, so that the continue callback and the test share one
        // object and later continuations stay visible after the method returns.
        var counter = new Counter();
        // The side is set on the request and not on the statement, which has a flag of its own.
        // The second callback answers true each time it is asked.
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(actor, statement, () => counter.Count++, () => true) { rightSide = rightSide });
        return counter;
    }

    /// <summary>
    /// Clears the singletons and static state that the constructor and the loop touched, then
    /// disposes of the scene. A test that sets another singleton, such as the save manager, has to
    /// clear that one itself.
    /// </summary>
    public void Dispose()
    {
        MenuState.Instance = null;
        Data.Instance = null;
        Application.SleepTimeout = DefaultSleepTimeout;
        DialogueTree.ResetStatics();
        Story.Dispose();
    }
}

/// <summary>How often a request was continued.</summary>
public sealed class Counter
{
    public int Count;
}

/// <summary>A plain named speaker of the scene's actor set.</summary>
public sealed class TestActor : Component, IDialogueActor
{
    /// <summary>
    /// The name comes from the scene object, so the template's object name "Tamsi" is what binds
    /// this actor. It falls back to an empty name once the component is no longer alive, instead of
    /// reading a destroyed object.
    /// </summary>
    public string ActorName => IsAlive ? Object.Name : "";
    public string DisplayName => ActorName;
    public AssetReference? PortraitRef => null;
    public AssetReference? MessengerPortraitRef => null;
    public float CropHeight => 0;
    public Color DialogueColor => Color.White;
    public Transform? transform => IsAlive ? Transform : null;
}
