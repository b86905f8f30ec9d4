using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>The holder of the scene's dialogue actors and their actor table.</summary>
public sealed class DialogActors : Component
{
    public IDialogueActor[] ActorList { get; init; } = [];
    public ActorParameterDictData? ActorParameterDictData { get; init; }
}
