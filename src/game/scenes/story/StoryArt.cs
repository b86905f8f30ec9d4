namespace Vornix.Game.Scenes;

/// <summary>The pictures that the story screen's phone apps choose, by their address in the content folder.</summary>
public static class StoryArt
{
    public const string Backlog = "art/ui/backlog";
    public const string Diary = "art/ui/diary";
    public const string Lock = "art/ui/lock";
    public const string Back = "art/ui/back";
    public const string Tamsi = "art/portraits/tamsi/smile";

    /// <summary>The pictures the templates of the phone apps show; a scene that has the apps preloads them.</summary>
    public static IReadOnlyList<string> Templates { get; } = [Backlog, Diary, Lock, Back, Tamsi, Art.Close, StoryLook.StarIcon];
}
