/*
 * Names asset paths once, so that a scene's preload list and its calls to Art.Sprite use the same
 * string.
 */
namespace Vornix.Game.Scenes;

/// <summary>The pictures and clips of the scenes beside the story.</summary>
public static class SideArt
{
    public const string CardFace = "art/side/card-face";
    public const string CardWindow = "art/side/card-window";
    /// <summary>
    /// SideDecks gives this back to each card and adds it to its preloaded pictures.
    /// </summary>
    public const string CardBack = "art/ui/card-back";
    public const string Sphere = "art/side/sphere";
    public const string UserSphere = "art/side/user-sphere";
    public const string HeartSolid = "art/side/heart-solid";
    /// <summary>
    /// StoreArt.Heart holds the same path, so moving the picture means changing both.
    /// </summary>
    public const string HeartOutline = "art/ui/heart";
    public const string GlowHeart = "art/side/glow-heart";
    public const string Ring = "art/side/ring";
    public const string Radar = "art/side/radar";
    public const string Space = "art/side/space";
    public const string Star = "art/ui/star";
    public const string Back = "art/ui/back";
    public const string Check = "art/ui/check";
    public const string StoreInsideNight = "art/backgrounds/store-inside-night";
    public const string NightMarket = "art/backgrounds/night-market";
    public const string IntroClip = "video/intro";
}
