using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The story loop of the dialogue scene: it listens to the dialogue trees and turns each presentation request of a
/// node into calls on the story screen's presenters, and it is what those presenters ask to go on.
/// </summary>
public sealed partial class DialogInterface : DialogueActor, IStoryLoop, IDialogInterface, IAutoNextLock
{
    /// <summary>The characters on which every chat-like statement is split into the parts shown one per tap.</summary>
    public static readonly char[] NodeSplitDelimiterArray = ['\n', ';'];

    public static DialogInterface? Instance { get; set; }

    public static bool Verbose => false;

    public required RootCanvas RootCanvas { get; init; }
    public required DialogSceneGroup DialogSceneGroup { get; init; }
    public required CanvasGroupAlpha DialogBackgroundGroup { get; init; }
    public required CanvasGroupAlpha DialogGroupParent { get; init; }
    public required CanvasGroupAlpha PostDialogGroup { get; init; }
    public required BackgroundImage BackgroundImage { get; init; }
    public required NormalDialogGroup NormalDialogGroupLeft { get; init; }
    public required NormalDialogGroup NormalDialogGroupRight { get; init; }
    public required TypewriterBannerActor TypewriterBanner { get; init; }
    public required TypewriterBannerActor BigTypewriterBanner { get; init; }
    public required GenericBalloonWidgetActor GenericBalloonWidgetActor1 { get; init; }
    public required GenericBalloonWidgetActor GenericBalloonWidgetActor2 { get; init; }
    public required Messenger Messenger { get; init; }
    public required CenterImageActor CenterImageActor { get; init; }
    public required CenterImageActor CenterImageButtonActor { get; init; }
    public AudioSource? AmbientSoundSource { get; init; }
    public required ProfileGroupPopupButton ProfileGroupPopupButton { get; init; }
    public required ProfileGroup ProfileGroup { get; init; }
    public ActorParameterDictData ActorParameterDictData { get; init; } = new();

    /// <summary>Builds the scene's dialogue actors; the loop keeps the built copy under its own object.</summary>
    public required Func<SceneObject> DialogActorsTemplate { get; init; }

    NormalDialogGroup? currentDialogGroup;
    SceneObject? dialogActors;
    SubtitlesRequestInfo? currentInfo;
    Sound? sound;
    DialogueTreeController? dialogueTreeController;
    LogPopup? logPopup;
    Dictionary<string, bool> defaultActorPosition = [];
    NormalDialogGroupSide activeNormalDialogGroupSide;
    ConfirmPopup? currentConfirmPopup;
    bool reloadDialogSceneOnNextSave;
    bool continueAfterResetPending;
    SubtitlesRequestInfo? resetAllInfo;

    public SceneObject? DialogActors => dialogActors;
    public SubtitlesRequestInfo? CurrentInfo => currentInfo;
    public ConfirmPopup? CurrentConfirmPopup => currentConfirmPopup;
    public IReadOnlyDictionary<string, bool> DefaultActorPosition => defaultActorPosition;

    public NormalDialogGroup? CurrentDialogGroup
    {
        get => currentDialogGroup;
        set => currentDialogGroup = value;
    }

    public NormalDialogGroupSide ActiveNormalDialogGroupSide
    {
        get => activeNormalDialogGroupSide;
        set
        {
            activeNormalDialogGroupSide = value;
            UpdateActiveNormalDialogGroupSide();
        }
    }

    public void UpdateCurrentDialogGroup(NormalDialogGroup? group) => currentDialogGroup = group;

    protected override void Awake()
    {
        // A new story loop has stored nothing yet, whatever frame a loop of an earlier run last stored in: a clock
        // that starts again at zero must not make this loop's first store look like a second one in that frame.
        lastStoreContextFrameCount = -1;
        sound = Singleton.Get<Sound>();
        dialogueTreeController = Singleton.Get<DialogueTreeController>();
        logPopup = Singleton.Get<LogPopup>();
        dialogActors = DialogActorsTemplate();
        dialogActors.SetParent(Object);
        ActorParameterDictData.Bind(dialogActors.Transform, Transform, sound?.Transform);
        Subscribe();
        BackgroundImage.SetToBlack();
        ResetAll();
        if (dialogueTreeController is not null)
            dialogueTreeController.ActorDict = CollectActors();
    }

    protected override void OnEnable()
    {
        Unsubscribe();
        Subscribe();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void LateUpdate()
    {
        // A reset statement goes on at the end of the frame that showed it, after every presenter has run.
        if (!continueAfterResetPending)
            return;
        continueAfterResetPending = false;
        var info = resetAllInfo;
        resetAllInfo = null;
        info?.Continue?.Invoke();
    }

    Dictionary<string, IDialogueActor> CollectActors()
    {
        var actors = new Dictionary<string, IDialogueActor>();
        foreach (var actor in Object.GetComponentsInChildren<IDialogueActor>(includeInactive: true))
        {
            var name = actor.transform?.Object.Name ?? "";
            if (!actors.TryAdd(name, actor))
                Log.Error($"Two dialogue actors share the name '{name}'.");
        }
        return actors;
    }

    void Subscribe()
    {
        DialogueTree.OnDialogueStarted += OnDialogueStarted;
        DialogueTree.OnDialoguePaused += OnDialoguePaused;
        DialogueTree.OnDialogueFinished += OnDialogueFinished;
        DialogueTree.OnSubtitlesRequest += OnSubtitlesRequest;
        DialogueTree.OnActorPositionRequest += OnDefaultActorPositionRequest;
        DialogueTree.OnStatementFinished += DialogueTreeOnStatementFinished;
        DialogueTree.OnVisitNode += DialogueTreeOnVisitNode;
        DialogueTree.OnProcessTag += DialogueTreeOnProcessTag;
    }

    void Unsubscribe()
    {
        DialogueTree.OnDialogueStarted -= OnDialogueStarted;
        DialogueTree.OnDialoguePaused -= OnDialoguePaused;
        DialogueTree.OnDialogueFinished -= OnDialogueFinished;
        DialogueTree.OnSubtitlesRequest -= OnSubtitlesRequest;
        DialogueTree.OnActorPositionRequest -= OnDefaultActorPositionRequest;
        DialogueTree.OnStatementFinished -= DialogueTreeOnStatementFinished;
        DialogueTree.OnVisitNode -= DialogueTreeOnVisitNode;
        DialogueTree.OnProcessTag -= DialogueTreeOnProcessTag;
    }

    void OnDialogueStarted(DialogueTree tree) { }

    static void OnDialoguePaused(DialogueTree tree) { }

    void OnDialogueFinished(DialogueTree tree)
    {
        currentInfo = null;
        if (tree.reloadDialogSceneOnNextSave)
            reloadDialogSceneOnNextSave = true;
    }

    public SubtitlesRequestInfo? ClearCurrentInfo()
    {
        var previous = currentInfo;
        currentInfo = null;
        return previous;
    }
}
