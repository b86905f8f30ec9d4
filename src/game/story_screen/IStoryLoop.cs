using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>What a dialogue group asks of the story loop while it types a line of several parts.</summary>
public interface IStoryLoop
{
    /// <summary>Plays a statement's sound once, as the loop plays its own.</summary>
    void PlaySfxOneShot(AssetReference audioRef);

    /// <summary>Counts one more part of the current statement as passed in the save record.</summary>
    void StoreContextIncreaseMergedStatementIndex();
}
