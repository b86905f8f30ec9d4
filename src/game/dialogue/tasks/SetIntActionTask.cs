using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>Integer arithmetic on a blackboard variable; a saved position being re-entered leaves it as it is.</summary>
public sealed class SetIntActionTask : BaseActionTask
{
    public BBParameter<int> valueA = new();
    public OperationMethod Operation;
    public BBParameter<int> valueB = new();

    public override string Info => valueA + Operation.Text() + valueB;

    protected override void OnExecute()
    {
        // Re-entering a saved position must not apply the step a second time: the saved blackboard already holds it.
        if (Singleton.Get<DialogueTreeController>() is { isFastforward: false })
            valueA.Set(Blackboard, Operation.Apply(valueA.Get(Blackboard), valueB.Get(Blackboard)));
        EndAction();
    }
}
