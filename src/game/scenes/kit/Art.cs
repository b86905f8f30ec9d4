using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The pictures that the scenes choose, by their address in the content folder.</summary>
public static class Art
{
    public const string Gem = "art/ui/gem";
    public const string Close = "art/ui/close";
    public const string AppIcon = "art/icon/vornix";
    public const string StoreFrontDuskKo = "art/backgrounds/store-front-dusk";
    public const string StoreFrontDuskEn = "art/backgrounds/store-front-dusk.en";
    public const string StoreFrontDuskEs = "art/backgrounds/store-front-dusk.es";

    /// <summary>The pictures that every screen of the kit may show; scenes preload them.</summary>
    public static IReadOnlyList<string> Shared { get; } = [Gem, Close];

    /// <summary>
    /// A picture that the scene preloaded, taken at once while the tree is built. A picture that was not preloaded is a
    /// slip in the scene's list: it is logged and the image stays empty rather than stopping the build.
    /// </summary>
    public static Sprite? Sprite(string key)
    {
        var sprite = Assets.Loaded<Sprite>(key);
        if (sprite is null)
            Log.Error($"The picture '{key}' is not loaded; list it in the scene's preloads.");
        return sprite;
    }
}
