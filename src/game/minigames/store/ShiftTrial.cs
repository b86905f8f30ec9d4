using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// Plays one level's shift over and over with no story around it: the shift opens, its rounds of customers come, and
/// when it is won or lost it opens again. It lets a level be tried in the window on its own.
/// </summary>
public sealed class ShiftTrial : Component
{
    public required string LevelKey { get; init; }
    public required DialogueTreeController Controller { get; init; }

    AssetReference? level;

    /// <summary>
    /// The trial drives the tree controller itself; the sign-in's hand-over to the story starter must find none, as
    /// the starter runs the story only in the story scene and says so as an error anywhere else.
    /// </summary>
    protected override void Awake() => DialogStarter.Instance = null;

    protected override void Start() => OpenAsync().LogFaults(this);

    async Task OpenAsync()
    {
        // The day's sales live in the save; a trial without one keeps them in a record of its own.
        SaveLoadManager.Instance ??= new SaveLoadManager { SaveData = new VornixSaveData() };
        TrialMenu.StandIn();
        var loaded = await Assets.LoadAsync<MinigameStoreDef>(LevelKey).Task;
        level = new AssetReference(LevelKey);
        AsyncResources.Instance?.Add(level.GetKey(), loaded);
        Play();
    }

    void Play()
    {
        if (!IsAlive || level is null)
            return;
        var tree = new DialogueTree { Name = "Shift Trial" };
        DTNode[] row = [new StoreNode { storeDef = level, UID = "trial-open" }, new StoreCustomerBatchNode { UID = "trial-rounds" }, new StoreCloseNode { UID = "trial-close" }];
        foreach (var node in row)
            tree.AddNode(node);
        tree.Connect(row[0], row[1]);
        tree.Connect(row[1], row[2]);
        Controller.graph = tree;
        Controller.StartDialogueWithBinder(Controller, _ => MainThread.Post(Play), _ => { });
    }
}
