using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>Plays a sound once on the actor's audio source, and goes on at once.</summary>
[WaitsForPlayer(false)]
public sealed class Ambient : BaseDTNode
{
    /// <summary>Only the audio reference is used.</summary>
    public Statement statement = new(MyStatementNode.NewStatementText);

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var source = ObjectOf(GetFinalActorWithSwitch(agent))?.GetComponent<AudioSource>();
        if (source is not null && AsyncResources.Instance?.Get<AudioClip>(statement.audioRef) is { } clip)
            source.PlayOneShot(clip);
        return FinishAndContinue();
    }
}
