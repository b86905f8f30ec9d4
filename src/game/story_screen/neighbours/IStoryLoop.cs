using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>What the story screen's panels and dialogue groups ask of the story loop.</summary>
public interface IStoryLoop
{
    /// <summary>Goes on to the next line.</summary>
    void ContinueDialog();

    /// <summary>Plays a statement's sound once, as the loop plays its own.</summary>
    void PlaySfxOneShot(AssetReference audioRef);

    /// <summary>Counts one more part of the current statement as passed in the save record.</summary>
    void StoreContextIncreaseMergedStatementIndex();
}
