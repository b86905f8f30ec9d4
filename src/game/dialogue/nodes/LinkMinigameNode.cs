using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Link;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Drives the ball-linking board: opens, plays, closes or resets it, or waits for the player's next match and goes
/// on along output 0 when the level is done, 1 when another match may follow and 2 when no link is left.
/// </summary>
[WaitsForPlayer(true)]
public sealed class LinkMinigameNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string AutoNextMisuseMessage = "Should not use Auto Next on this type of command.";

    const int AllowNextMatchPort = 1, NoMoreLinkPort = 2;

    public static bool Verbose => false;

    public LinkMinigameNodeCommand command;
    public bool autoNext;

    /// <summary>The level, as a data asset of the tree; the tree's loading puts it in the asset cache.</summary>
    public AssetReference? linkMinigameDef;

    /// <summary>Whether the board's physics steps on its own; off while the story drives it.</summary>
    public static bool AutoSimulation { get; private set; }

    public override int MaxOutConnections => 3;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    public static void SetAutoSimulation(bool on) => AutoSimulation = on;

    /// <summary>
    /// The board fills the middle of the screen: the last line's box and the wash behind it give way, and the next
    /// line brings them back.
    /// </summary>
    static void HideDialogBoxes()
    {
        if (DialogInterface.Instance is not { } loop)
            return;
        foreach (var group in new[] { loop.NormalDialogGroupLeft, loop.NormalDialogGroupRight })
        {
            group.HideDialogBox();
            group.HideWhiteBlind();
        }
    }

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var board = LinkMinigame.Instance;
        var background = Singleton.Get<IDialogInterface>()?.BackgroundImage;
        switch (command)
        {
            case LinkMinigameNodeCommand.Open:
                SetAutoSimulation(false);
                board?.Open();
                HideDialogBoxes();
                break;
            case LinkMinigameNodeCommand.Play:
                SetAutoSimulation(true);
                board?.Play();
                break;
            case LinkMinigameNodeCommand.Close:
                SetAutoSimulation(false);
                board?.Close();
                background?.Show();
                break;
            case LinkMinigameNodeCommand.Clear:
                SetAutoSimulation(false);
                if (AsyncResources.Instance?.Get<LinkMinigameDef>(linkMinigameDef) is { } level)
                    board?.SetDefAndClear(level);
                else
                    Log.Error($"LinkMinigameNode '{UID}' has no loaded level.");
                background?.Hide();
                break;
            case LinkMinigameNodeCommand.WaitForMatch:
                SetAutoSimulation(true);
                if (autoNext)
                {
                    Log.Warning(AutoNextMisuseMessage);
                    autoNext = false;
                }
                board?.WaitForMatch(_ => OnMatch());
                break;
            default:
                Log.Warning($"Unhandled command: {command}");
                break;
        }
        if (autoNext)
        {
            OnStatementFinish(agent, 0);
            return Status.Success;
        }
        Status = Status.Running;
        return Status.Running;
    }

    /// <summary>The level done counts before the links running out: the last match may do both.</summary>
    void OnMatch()
    {
        var board = LinkMinigame.Instance;
        if (board is { IsAccomplished: true })
            OnStatementFinish(null, 0);
        else if (board is { IsNoMoreLinkAllowed: true })
            OnStatementNotAllowNextMatch();
        else
            OnStatementAllowNextMatch();
    }

    public void OnStatementAllowNextMatch() => Go(Status.Failure, AllowNextMatchPort);

    public void OnStatementNotAllowNextMatch() => Go(Status.Failure, NoMoreLinkPort);

    public void OnStatementFinish(Component? agent, int index)
    {
        SetAutoSimulation(false);
        Go(Status.Success, 0);
    }

    void Go(Status status, int port)
    {
        Status = status;
        DLGTree.Continue(port);
    }
}
