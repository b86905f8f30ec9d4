namespace Vornix.Engine;

/// <summary>
/// The kinds of catalog entry that the store decodes itself. Any other kind is a data asset whose loader the game
/// registers under the kind's name with <see cref="Assets.RegisterLoader"/>.
/// </summary>
public static class AssetKind
{
    public const string Scene = "scene";
    public const string Sprite = "sprite";

    /// <summary>One bitmap cut into named sprites, each reachable as "GUID[name]".</summary>
    public const string SpriteSheet = "spritesheet";

    public const string Audio = "audio";

    /// <summary>Raw bytes, readable as text.</summary>
    public const string Text = "text";

    /// <summary>True for the kinds that the store decodes without a registered loader.</summary>
    public static bool IsBuiltIn(string kind) => kind is Scene or Sprite or SpriteSheet or Audio or Text;
}
