using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Minigames.Link;

/// <summary>
/// Plays one story tree of the ball board over and over with no story around it: the level is set up, played to its
/// win or loss, closed, and set up again. It lets a level be tried in the window on its own.
/// </summary>
public sealed class BoardTrial : Component
{
    /// <summary>The tree that plays the level, by its name among the story's trees.</summary>
    public required string TreeName { get; init; }
    public required DialogueTreeController Controller { get; init; }

    DialogueTree? tree;

    /// <summary>
    /// The trial drives the tree controller itself; the sign-in's hand-over to the story starter must find none, as
    /// the starter runs the story only in the story scene and says so as an error anywhere else.
    /// </summary>
    protected override void Awake() => DialogStarter.Instance = null;

    protected override void Start() => OpenAsync().LogFaults(this);

    async Task OpenAsync()
    {
        // The board counts its links in the save; a trial without one keeps them in a record of its own.
        SaveLoadManager.Instance ??= new SaveLoadManager { SaveData = new VornixSaveData() };
        TrialMenu.StandIn();
        tree = await Assets.LoadAsync<DialogueTree>("story/" + TreeName).Task;
        if (await DialogueTree.LoadDialogDependenciesAsync(Controller, tree, null, null))
            Play();
    }

    void Play()
    {
        if (!IsAlive || tree is null)
            return;
        Controller.graph = tree;
        Controller.StartDialogueWithBinder(Controller, _ => MainThread.Post(Play), _ => { });
    }
}
