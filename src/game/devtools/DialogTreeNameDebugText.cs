using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.DevTools;

/// <summary>A developer overlay that names the running tree and the start of its current node's UID.</summary>
public sealed class DialogTreeNameDebugText : Component
{
    const int UidShown = 8;
    const string None = "-";

    public required Label text { get; init; }

    protected override void LateUpdate()
    {
        var tree = DialogueTree.currentDialogue;
        var uid = tree?.currentNode?.UID ?? "";
        var shown = tree is null ? None : tree.Name + " / " + (uid.Length == 0 ? None : uid[..Math.Min(UidShown, uid.Length)]);
        if (text.Text != shown)
            text.Text = shown;
    }
}
