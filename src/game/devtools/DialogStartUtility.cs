using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.DevTools;

/// <summary>
/// The scene object through which an authoring tool starts a chosen tree. The running game has no such tool, so
/// each request only says that it belongs there; the picker on the admin tab is the way to start a tree in play.
/// </summary>
public sealed class DialogStartUtility : Component
{
    public const string ObjectName = "Dialog Start Utility";

    public void SetToStarterAndPlay(DialogueTree tree) => Log.Error("SetToStarterAndPlay() should be called in Editor!", this);

    public void SetToStarterAndPlayWithStartNode((DialogueTree Tree, DTNode Node) pair) =>
        Log.Error("SetToStarterAndPlayWithStartNode() should be called in Editor!", this);

    public void FindReferences(DialogueTree tree) => Log.Error("FindReferences() should be called in Editor!", this);

    public void SelectDialogueTreeControllerAndEnterPlayMode(DialogueTree tree, DialogueTreeController controller) { }
}
