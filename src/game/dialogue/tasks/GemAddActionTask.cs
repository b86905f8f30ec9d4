namespace Vornix.Game.Dialogue;

/// <summary>Grants gems once per calling place, as the gem node does; a place already paid grants none and still succeeds.</summary>
public sealed class GemAddActionTask : BaseActionTask
{
    public BBParameter<int> gem = new(1);

    protected override void OnExecute()
    {
        GemAddNode.AddGem(GetController(Agent), gem.Get(Blackboard));
        EndAction();
    }
}
