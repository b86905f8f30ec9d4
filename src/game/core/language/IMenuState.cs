namespace Vornix.Game.Core;

/// <summary>What the core asks of the menu: the language chosen in it and whether it is open.</summary>
public interface IMenuState
{
    /// <summary>0 Korean, 1 English, 2 Spanish.</summary>
    int CurrentLanguageCode { get; }

    bool IsOpen { get; }
}
