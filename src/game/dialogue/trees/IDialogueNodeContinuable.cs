namespace Vornix.Game.Dialogue;

/// <summary>A node whose presentation ends when the player goes on; it then continues along an output.</summary>
public interface IDialogueNodeContinuable
{
    void OnStatementFinish(Engine.Component? agent, int index);
}
