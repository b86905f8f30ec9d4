using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Marks a scene that offers sign-in: the manual sign-in popup only asks whether one is present.</summary>
public sealed class AuthManager : Component;

/// <summary>Marks the title object of a scene.</summary>
public sealed class Title : Component;

/// <summary>Marks that the program is quitting.</summary>
public sealed class VornixQuitFlag;

/// <summary>The default font and its texture as the designers set them; fonts come from the system, so nothing reads them.</summary>
public sealed class DefaultFont : Component
{
    public string? defaultFont { get; init; }
    public Sprite? defaultFontTexture { get; init; }
}
