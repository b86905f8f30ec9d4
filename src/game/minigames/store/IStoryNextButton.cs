namespace Vornix.Game.Minigames.Store;

/// <summary>The story's next button as the store uses it: the store hides it while its own next button serves.</summary>
public interface IStoryNextButton
{
    void Hide();
}
