namespace Vornix.Game.Scenes;

/// <summary>
/// The story's people: the actor name that lines name, the key of the name shown above their lines, and the folder
/// of their portraits (none for a voice that is only heard). The story screen builds one actor for each.
/// </summary>
public static class StoryCast
{
    const string PortraitRoot = "art/portraits/";

    /// <summary>One person of the story.</summary>
    public sealed record Member(string ActorName, string DisplayNameKey, string? PortraitFolder);

    public static IReadOnlyList<Member> Members { get; } =
    [
        new("Tamsi", "\\탐시", PortraitRoot + "tamsi"),
        new("Gu", "\\구 사장님", PortraitRoot + "gu"),
        new("Ok", "\\옥 할머니", PortraitRoot + "ok"),
        new("Bora", "\\보라", PortraitRoot + "bora"),
        new("Jun", "\\준", PortraitRoot + "jun"),
        new("Customer", "\\손님", null),
        new("Driver", "\\기사님", null),
        new("Cat", "\\고양이", null),
    ];

    /// <summary>The person an actor name stands for, if it is one of the story's people.</summary>
    public static Member? Find(string actorName) => Members.FirstOrDefault(m => m.ActorName == actorName);
}
