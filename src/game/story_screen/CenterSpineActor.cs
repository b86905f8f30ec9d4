using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>A centre-animation actor: the story waits on it while its animation has not completed.</summary>
public sealed class CenterSpineActor : DialogueActor
{
    public CanvasGroupAlpha? CanvasGroupAlpha { get; init; }
    public Func<SceneObject>? CenterSpineAppendedPrefab { get; init; }
    public Sound? Sound { get; init; }

    public bool AnimationCompleted { get; set; } = true;
}
