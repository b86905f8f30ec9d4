using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>A centre-animation actor: the story waits on it while its animation has not completed.</summary>
public sealed class CenterSpineActor : Component, IDialogueActor
{
    public CanvasGroupAlpha? CanvasGroupAlpha { get; init; }
    public Func<SceneObject>? CenterSpineAppendedPrefab { get; init; }
    public Sound? Sound { get; init; }
    public AssetReference? PortraitRef { get; init; }
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }

    public bool AnimationCompleted { get; set; } = true;

    public string ActorName => IsAlive ? Object.Name : "";
    public string DisplayName => ActorName;
    public Color DialogueColor => Color.White;
    public Transform? transform => IsAlive ? Transform : null;
}
