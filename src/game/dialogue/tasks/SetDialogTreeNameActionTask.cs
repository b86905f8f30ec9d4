using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>Makes a tree the saved story's root: the next start begins at its first node.</summary>
public sealed class SetDialogTreeNameActionTask : BaseActionTask
{
    public BBParameter<AssetReference?> dialogTree = new();

    public override string Info =>
        dialogTree.Get(null) is { } tree && AsyncResources.Instance?.Get<DialogueTree>(tree) is { } loaded
            ? "Set dialog tree name to '" + loaded.Name + "'"
            : "NULL dialog tree!";

    protected override void OnExecute()
    {
        // The save keeps its root tree by the tree asset's GUID, which is what names a tree across languages and builds.
        SaveFileUtil.SetRootDialogTreeNameForce(dialogTree.Get(Blackboard)?.AssetGuid ?? "");
        EndAction();
    }
}
