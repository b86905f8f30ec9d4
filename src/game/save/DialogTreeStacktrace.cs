namespace Vornix.Game.Save;

/// <summary>A story position: the root tree and the node identifiers from its current node down to the running one.</summary>
public sealed class DialogTreeStacktrace
{
    public bool isSkipEnterNodeOnStart;

    /// <summary>The root tree's asset key; empty means that no position is saved.</summary>
    public string? rootDialogTreeGuid = "";

    public List<string?>? dialogTreeNodeUidStack = [];

    /// <summary>Whether this names a position at all; the node stack does not count without a root.</summary>
    public bool HasPosition => !string.IsNullOrEmpty(rootDialogTreeGuid);
}
