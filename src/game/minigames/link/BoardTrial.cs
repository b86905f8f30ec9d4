using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Minigames.Link;

/// <summary>Plays one story tree of the ball board over and over: set up, played to its win or loss, closed, set up again.</summary>
public sealed class BoardTrial : MinigameTrial
{
    /// <summary>The tree that plays the level, by its name among the story's trees.</summary>
    public required string TreeName { get; init; }

    DialogueTree? tree;

    protected override async Task<bool> LoadAsync()
    {
        tree = await Assets.LoadAsync<DialogueTree>("story/" + TreeName).Task;
        return await DialogueTree.LoadDialogDependenciesAsync(Controller, tree, null, null);
    }

    protected override DialogueTree? Round() => tree;
}
