namespace Vornix.Game.StoryScreen;

/// <summary>What the story screen's panels ask of the story loop: to go on to the next line.</summary>
public interface IStoryLoop
{
    void ContinueDialog();
}
