namespace Vornix.Game.Scenes;

/// <summary>The pictures of the link board that its templates choose, by their address in the content folder.</summary>
public static class LinkArt
{
    public const string Selected = "art/balls/selected";
    public const string Line = "art/balls/link";
    public const string Hammer = "art/balls/hammer";

    /// <summary>The discs and icons a ball shows before any level is set: the board's own four kinds.</summary>
    public static readonly string[] Kinds = ["milk", "rice-ball", "juice", "cup-ramen"];

    public static string Disc(string kind) => $"art/balls/{kind}-disc";

    public static string Symbol(string kind) => $"art/balls/{kind}-symbol";

    /// <summary>Every picture the board's templates take while the scene is built; scenes preload them.</summary>
    public static IReadOnlyList<string> Preload { get; } =
        [Selected, Line, Hammer, .. Kinds.Select(Disc), .. Kinds.Select(Symbol)];
}
