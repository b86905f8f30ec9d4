namespace Vornix.Game.Platform;

/// <summary>Turns a platform text key ("platform_...") into the text the player reads.</summary>
public interface IPlatformTextHelper
{
    string GetText(string s);
}
