namespace Vornix.Game.StoryScreen;

/// <summary>The story loop's auto-next switch, as the auto-next button sets it.</summary>
public interface IAutoNextLock
{
    bool AutoNextLock { set; }
}
