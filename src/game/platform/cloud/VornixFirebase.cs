using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The cloud component of the main scene: it signs the player in to the hosted services, keeps the player's record
/// and push topics, copies each syncing save to the database, decides at start-up whether a copy elsewhere should
/// replace the local save, and then starts the story. The story starts in every case, signed in or not.
/// </summary>
public sealed partial class VornixFirebase : Component, IRemoteSaveSink
{
    /// <summary>The code of the load-failed popup when the start road itself fails.</summary>
    public const int StartFailureCode = 901;

    /// <summary>The longest the story's start waits for the hosted part of the sign-in road; the road runs on after it.</summary>
    public const float StoryStartLimitSeconds = 5;

    public static VornixFirebase? Instance { get; set; }

    /// <summary>The database; null until the scene's first load has taken it.</summary>
    public static ICloudDatabase? dbRootRef;

    /// <summary>The signed-in hosted user, or null; it outlives the scene so that a reload keeps the sign-in.</summary>
    public static CloudUser? FirebaseUser { get; set; }

    public static VornixUser? vornixUser;
    public static string? pushToken;
    public static string? userId;
    public static TaskCompletionSource<bool> dbRootRefSet = new();
    public static bool firebaseDatabasePersistenceSet;

    /// <summary>The story start that the sign-in road hands over to: the story starter's.</summary>
    public static Func<Task> StartStoryAsync { get; set; } = StartStory;

    /// <summary>Opens the load-failed popup with a code: the story starter's.</summary>
    public static Action<int> OpenLoadFailedPopup { get; set; } = DialogStarter.OpenLoadFailedPopup;

    /// <summary>The layer whose popup and toast the sign-in and the restore use.</summary>
    public required SceneGroup platformSceneGroup { get; init; }

    /// <summary>The layer whose popup the phone code entry uses.</summary>
    public required SceneGroup menuSceneGroup { get; init; }

    /// <summary>Whether syncing saves reach the database; only the restore decision turns it on.</summary>
    public bool enableRemoteSave;

    /// <summary>The start routine of this scene load, for those who wait on it.</summary>
    public Task? Started { get; private set; }

    static CloudServices Services => CloudServices.Current;

    /// <summary>The services that the process's sign-in state belongs to.</summary>
    static CloudServices? servicesOfState;

    /// <summary>Forgets the process's sign-in state, as a new process would start.</summary>
    public static void ResetProcessState()
    {
        dbRootRef = null;
        FirebaseUser = null;
        vornixUser = null;
        pushToken = null;
        userId = null;
        dbRootRefSet = new();
        firebaseDatabasePersistenceSet = false;
        messagingCallbacksSet = false;
        servicesOfState = null;
        StartStoryAsync = StartStory;
        OpenLoadFailedPopup = DialogStarter.OpenLoadFailedPopup;
    }

    protected override void Awake()
    {
        Instance ??= this;
        if (!ReferenceEquals(servicesOfState, Services))
        {
            // Other services know nothing of the user that the earlier ones signed in.
            FirebaseUser = null;
            userId = null;
            vornixUser = null;
            servicesOfState = Services;
        }
        try
        {
            // The embedded and REST databases keep no copy of their own, so there is no local persistence to switch off.
            firebaseDatabasePersistenceSet = true;
            dbRootRef = Services.Database;
        }
        catch (Exception)
        {
            // A database that cannot be had leaves the previous one; the operations that need it say so.
        }
        dbRootRefSet.TrySetResult(true);
        PlatformDevice.GameServices ??= new StandInGameServices(StandInPlayerId());
        SaveNeighbours.RemoteSaveSink = this;
        MenuNeighbours.ReportSaveData = ReportSaveData;
        MenuNeighbours.CloudUserId = CurrentUserId;
        VornixSaveData.CurrentFirebaseUserId = CurrentUserId;
    }

    protected override void Start() => Started = RunStartRoutineAsync();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(SaveNeighbours.RemoteSaveSink, this))
            SaveNeighbours.RemoteSaveSink = null;
        // The hooks go with the scene, unless the next scene's component has taken them already.
        if (Instance is null || ReferenceEquals(Instance, this))
        {
            MenuNeighbours.ReportSaveData = null;
            MenuNeighbours.CloudUserId = NoUser;
            VornixSaveData.CurrentFirebaseUserId = NoUser;
        }
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Signs in, decides on the restore, then starts the story; the story waits a few seconds at most.</summary>
    async Task RunStartRoutineAsync()
    {
        try
        {
            var road = InitAsync();
            // Waiting for the game's own data is no hosted call; the limit counts from when the road may go on.
            while (SaveNeighbours.ShouldWaitForMissingData())
                await CloudTimer.NextFrame();
            if (!await CloudTimer.Within(road, StoryStartLimitSeconds))
            {
                Log.Error($"The sign-in did not finish within {StoryStartLimitSeconds} s; the story starts without it.", this);
                road.LogFaults(this);
            }
            else
            {
                await road;
            }
            await StartStoryAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            OpenLoadFailedPopup(StartFailureCode);
        }
    }

    /// <summary>The question of the sign-in or the restore that must stay above the story while it is open.</summary>
    ConfirmPopup? heldPopup;

    /// <summary>Keeps a question open on the platform layer and the layer above the story, which comes to the top as it plays.</summary>
    void HoldAboveStory(ConfirmPopup popup) => heldPopup = popup;

    protected override void LateUpdate()
    {
        if (heldPopup is null)
            return;
        if (!heldPopup.IsOpened)
        {
            heldPopup = null;
            return;
        }
        var layer = platformSceneGroup.Object;
        if (layer.Parent is { } parent && parent.Children[^1] != layer)
            heldPopup.OpenPopup();
    }

    /// <summary>A toast in the platform layer.</summary>
    public void ShowShortMessage(string message) =>
        (platformSceneGroup.ShortMessage ?? ShortMessage.Instance)?.Show(message, ShortMessage.MessageType.Normal);

    ConfirmPopup? Popup => platformSceneGroup.ConfirmPopup ?? ConfirmPopup.Instance;

    static string? CurrentUserId() => FirebaseUser?.UserId;

    static string? NoUser() => null;

    static Task StartStory() => DialogStarter.Instance is { } starter ? starter.StartVornixAsync() : Task.CompletedTask;
}
