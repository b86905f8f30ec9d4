using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Scenes;

/// <summary>
/// The people of the story: the name a tree calls each one by, the key of the name the player reads, and the folder
/// of their portraits (none for a voice that is only heard). The story screen makes one actor of each.
/// </summary>
public static class StoryCast
{
    /// <summary>One person of the story.</summary>
    public sealed record Member(string ActorName, string DisplayNameKey, string? PortraitFolder = null, string DefaultExpression = "smile");

    const string Portraits = "art/portraits/";

    public static IReadOnlyList<Member> All { get; } =
    [
        new("Tamsi", "\\탐시", Portraits + "tamsi"),
        new("Gu", "\\구 사장님", Portraits + "gu", "neutral"),
        new("Ok", "\\옥 할머니", Portraits + "ok"),
        new("Bora", "\\보라", Portraits + "bora", "neutral"),
        new("Jun", "\\준", Portraits + "jun", "neutral"),
        new("Customer", "\\손님"),
        new("Driver", "\\기사님"),
        new("Cat", "\\고양이"),
    ];

    /// <summary>The object that holds the scene's people, one child per member.</summary>
    public static SceneObject Build() => new("Dialog Actors", rect: false)
    {
        Children = { All.Select(Actor) },
    };

    static AssetReference ByGuid(string address) => new(Assets.Resolve(address)?.PrimaryKey ?? address);

    static SceneObject Actor(Member member)
    {
        // Saves and picture sizes know pictures by GUID, so the actor names its portrait by the GUID of the address.
        var portrait = member.PortraitFolder is { } folder ? ByGuid($"{folder}/{member.DefaultExpression}") : null;
        return new SceneObject(member.ActorName)
        {
            Components =
            {
                new DialogueActor { DisplayNameKey = member.DisplayNameKey, PortraitRef = portrait, MessengerPortraitRef = portrait },
            },
        };
    }
}
