using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Removes one centre image, named by its picture, from the screen.</summary>
[WaitsForPlayer(true)]
public sealed class DeleteCenterImageNode : BaseDTNode, IDialogueNodeContinuable
{
    public static bool Verbose => false;

    /// <summary>The picture as the authors placed it; the game reads <see cref="centerImageSpriteRef"/>.</summary>
    public AssetReference? centerImageSprite;

    public bool autoNext;
    public AssetReference? centerImageSpriteRef;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        Action callback = autoNext ? () => { } : () => OnStatementFinish(agent, 0);
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(DialogueTreeController.instance, new DeleteCenterImageStatement(centerImageSpriteRef), callback, null, null));
        return autoNext ? FinishAndContinue() : Status.Running;
    }

    public void OnStatementFinish(Component? agent, int index) => FinishAndContinue();
}
