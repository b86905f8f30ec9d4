using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>A choice that a tree asks of the player: the options with their values, and how to give the answer.</summary>
public sealed class MultipleChoiceRequestInfo
{
    public IDialogueActor? actor;

    /// <summary>The options in the order they were added, each with the value that selects it.</summary>
    public OrderedDictionary<IStatement, int> options = [];

    /// <summary>Takes the chosen option's value.</summary>
    public Action<int>? SelectOption;
}
