using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>Shows or hides the menu's gem indicator and buttons from the blackboard's flags, and keeps the flags in the save.</summary>
public sealed class ApplyBlackboardVariablesToGameActionTask : BaseActionTask
{
    public override string Info => "블랙보드변수를 게임에 적용";

    protected override void OnExecute()
    {
        SaveLoadManager.ApplyBlackboardVariablesToGame();
        EndAction();
    }
}
