namespace Vornix.Game.Platform;

/// <summary>The game's event log, which takes a code and two numbers per entry.</summary>
public interface IPlatformLogManager
{
    void Add(int logType, int arg0, int arg1);
}
