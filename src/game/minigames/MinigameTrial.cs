using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Minigames;

/// <summary>
/// Plays one minigame level over and over with no story around it: the level is set up, played to its end, and set
/// up again. It lets a level be tried in the window on its own.
/// </summary>
public abstract class MinigameTrial : Component
{
    public required DialogueTreeController Controller { get; init; }

    /// <summary>
    /// The trial drives the tree controller itself; the sign-in's hand-over to the story starter must find none, as
    /// the starter runs the story only in the story scene and says so as an error anywhere else.
    /// </summary>
    protected override void Awake() => DialogStarter.Instance = null;

    protected override void Start() => OpenAsync().LogFaults(this);

    async Task OpenAsync()
    {
        // The minigames keep their counts in the save; a trial without one keeps them in a record of its own.
        SaveLoadManager.Instance ??= new SaveLoadManager { SaveData = new VornixSaveData() };
        TrialMenu.StandIn();
        if (await LoadAsync())
            Play();
    }

    /// <summary>Loads what the level needs; false when it cannot be played.</summary>
    protected abstract Task<bool> LoadAsync();

    /// <summary>The tree that plays the level once, or none when there is nothing to play.</summary>
    protected abstract DialogueTree? Round();

    void Play()
    {
        if (!IsAlive || Round() is not { } tree)
            return;
        Controller.graph = tree;
        Controller.StartDialogueWithBinder(Controller, _ => MainThread.Post(Play), _ => { });
    }
}
