using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>
/// What the store's restart needs of the component that starts the story, which sits beside the tree controller:
/// an action run once when the running dialogue has ended, and a start from a saved story position.
/// </summary>
public interface IDialogStarter
{
    /// <summary>Run once when the dialogue ends, then cleared.</summary>
    Action? onDialogueEndAction { get; set; }

    /// <summary>Loads the trees of a saved position and starts the story there.</summary>
    Task LoadAndStartDialogUsingStacktraceAsync(DialogTreeStacktrace? stacktrace);
}
