using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>An actor leaves the screen, fading out over a time; the story loop says when the exit is done.</summary>
[WaitsForPlayer(true)]
public sealed class ActorExitNode : BaseDTNode, IDialogueNodeContinuable
{
    public static bool Verbose => false;

    public bool autoNext;
    public float fadeOutDuration;
    public bool preserveCouplePosition;

    [JsonIgnore]
    public IStatement? finalStatement;

    public override int MaxOutConnections => 1;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var exit = new ActorExitStatement(fadeOutDuration, autoNext, preserveCouplePosition);
        finalStatement = exit;
        var effectiveAutoNext = autoNext && fadeOutDuration <= 0;
        Action callback = effectiveAutoNext ? () => { } : () => OnStatementFinish(agent, 0);
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(GetFinalActorWithSwitch(agent), exit, callback, () => false));
        if (!effectiveAutoNext)
            return Status.Running;
        OnStatementFinish(agent, 0);
        return Status.Success;
    }

    public void OnStatementFinish(Component? agent, int index)
    {
        if (Status == Status.Success)
            return;
        if (finalStatement is not null)
            DialogueTree.RequestStatementFinished(finalStatement);
        FinishAndContinue();
    }

    /// <summary>The exit as the story loop reads it: its duration is the fade's length.</summary>
    public sealed class ActorExitStatement(float fadeOutDuration, bool finishesAtOnce, bool preserveCouplePosition) : NeutralStatement, StoryScreen.IActorExitStatement
    {
        public const string Meta = "actorExit";

        /// <summary>A couple's remaining portrait keeps its place.</summary>
        public bool preserveCouplePosition { get; } = preserveCouplePosition;

        public override string meta => Meta;
        public override bool autoNext => finishesAtOnce;
        public override float duration => fadeOutDuration;
    }
}
