using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>A screen element that dialogue trees address by name: it can speak, show a portrait and take requests.</summary>
public interface IDialogueActor
{
    /// <summary>The name by which trees address the actor.</summary>
    string ActorName { get; }

    /// <summary>The speaker name shown to the player, as a localization key.</summary>
    string DisplayName { get; }

    AssetReference? PortraitRef { get; }

    Color DialogueColor { get; }

    /// <summary>The actor's place in the scene; none for a name that resolves to no element.</summary>
    Transform? transform { get; }

    AssetReference? MessengerPortraitRef { get; }

    /// <summary>Vertical offset of the actor's portrait image, also used in its size ratio.</summary>
    float CropHeight { get; }
}

/// <summary>An actor made for a name that no scene element answers to: it has the name and perhaps a transform.</summary>
public sealed class ProxyDialogueActor(string name, Transform? transform = null) : IDialogueActor
{
    public string ActorName { get; } = name;
    public string DisplayName => ActorName;
    public AssetReference? PortraitRef => null;
    public Color DialogueColor => Color.White;
    public Transform? transform { get; } = transform;
    public AssetReference? MessengerPortraitRef => null;
    public float CropHeight => 0;
}

/// <summary>Tests on actors that the nodes share.</summary>
public static class DialogueActorUtil
{
    /// <summary>An actor that exists and has a name; a proxy made for a name counts.</summary>
    public static bool IsValidActor(IDialogueActor? actor) => actor is not null && !string.IsNullOrEmpty(actor.ActorName);
}
