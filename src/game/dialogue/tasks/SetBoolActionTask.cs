namespace Vornix.Game.Dialogue;

/// <summary>Sets a yes-or-no blackboard variable, such as a flag that reveals one of the menu's buttons.</summary>
public sealed class SetBoolActionTask : BaseActionTask
{
    /// <summary>The variable by name; one the blackboard lacks is added, so a flag set early is never lost.</summary>
    public string variable = "";

    public bool value;

    public override string Info => variable + " = " + value;

    protected override void OnExecute()
    {
        if (variable.Length > 0)
            Blackboard.SetVariableValue(variable, value);
        EndAction();
    }
}
