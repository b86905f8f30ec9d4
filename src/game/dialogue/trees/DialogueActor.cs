using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A plain actor component: a speaker with a name, a display name and portraits set in the scene. The screen
/// elements that trees address (boxes, balloons, cards, the popup) build on it and answer with its neutral defaults.
/// </summary>
public class DialogueActor : Component, IDialogueActor
{
    public string? ActorNameOverride { get; init; }
    public string ActorName => ActorNameOverride ?? (IsAlive ? Object.Name : "");
    public string DisplayNameKey { get; init; } = "";
    public string DisplayName => DisplayNameKey.Length > 0 ? DisplayNameKey : ActorName;
    public AssetReference? PortraitRef { get; init; }
    public Color DialogueColor { get; init; } = Color.White;
    public Transform? transform => IsAlive ? Transform : null;
    public AssetReference? MessengerPortraitRef { get; init; }
    public float CropHeight { get; init; }
}
