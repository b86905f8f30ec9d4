namespace Vornix.Desktop;

/// <summary>What the program's exit status tells a script that started it.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>Something unexpected went wrong inside the game.</summary>
    public const int Failure = 1;

    /// <summary>The command line or what it names is wrong: an option, a size, a scene, a data folder.</summary>
    public const int Usage = 2;

    /// <summary>There is no display to open the window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>The system has no font that can draw Korean.</summary>
    public const int NoFont = 4;

    /// <summary>The game's content is missing or damaged: the catalog, the data set or the texture-size table.</summary>
    public const int BrokenContent = 5;
}
