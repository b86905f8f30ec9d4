namespace Vornix.Game.Platform;

/// <summary>A toast of one line.</summary>
public interface IPlatformShortMessage
{
    void Show(string msg, bool isError);
}
