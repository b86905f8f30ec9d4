using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Gives the platform layer's text keys their wording in the player's language.</summary>
public sealed class PlatformTextHelper : Component, IPlatformTextHelper
{
    public string GetText(string s) => TextHelper.GetTextLocalized(s);
}
