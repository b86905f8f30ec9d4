using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

/// <summary>The customer says a line in the talk balloon; the story goes on at the tap, as long as the store is still open.</summary>
[WaitsForPlayer(true)]
public sealed class StoreCustomerStatementNode : BaseDTNode, IDialogueNodeContinuable
{
    /// <summary>The line in Korean, and the text used where a language's table has none.</summary>
    public string statement = "";

    public override IEnumerable<string> GetDependentActorNameList() => [];

    /// <summary>
    /// The line in the current language: the table's entry under the node's identifier, else the one under the
    /// identifier and the field's name, which is where the story files put a translated field.
    /// </summary>
    public string LocalizedStatement
    {
        get
        {
            var text = Data.Instance?.GetLocalizedDialogString(UID, statement) ?? statement;
            return text == statement ? Data.Instance?.GetLocalizedDialogString(UID + FieldSuffix, statement) ?? statement : text;
        }
    }

    const string FieldSuffix = "-" + nameof(statement);

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        RunAsync().LogFaults(agent);
        return Status.Running;
    }

    async Task RunAsync()
    {
        if (Singleton.Get<StoreMinigame>() is not { } store)
            return;
        await store.SetCustomerStatementAndWaitAsync(LocalizedStatement);
        if (store.IsStoreOpen)
            FinishAndContinue();
    }

    public void OnStatementFinish(Component? agent, int index) { }
}
