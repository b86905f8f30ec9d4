using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;

namespace Vornix.Game.Dialogue;

/// <summary>Changes the story background; the story loop goes on for it, by the player or by its auto-next.</summary>
[WaitsForPlayer(true)]
public sealed class BackgroundNode : BaseDTNode, IDialogueNodeContinuable
{
    public static bool Verbose => false;

    /// <summary>The picture as the authors placed it; the game reads <see cref="spriteRef"/>.</summary>
    public AssetReference? sprite;

    public AssetReference? spriteRef;
    public Color color = Color.White;
    public bool hideBackgroundDialog;
    public bool hideDialog;
    public bool hidePortrait;
    public bool fadeIn;
    public float fadeInDuration = 1;
    public bool autoNext;
    public bool skipCenterImageClear;
    public bool doNotHideStore;
    public float ignoreContinueForSec;

    [JsonIgnore]
    public AssetReference? SpriteRef => spriteRef;

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var statement = new BackgroundStatement(spriteRef, hideBackgroundDialog, hideDialog, hidePortrait, fadeIn, fadeInDuration,
            color, autoNext, emptyMaterial: true, IsFirstBackgroundNode(), skipCenterImageClear, doNotHideStore, ignoreContinueForSec);
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(GetFinalActorWithSwitch(agent), statement, () => OnStatementFinish(agent, 0), null, null));
        return Status.Running;
    }

    /// <summary>Whether this is the first background node in the tree's node list, whichever ran first.</summary>
    bool IsFirstBackgroundNode() => Graph.AllNodes.FirstOrDefault(n => n is BackgroundNode) == this;

    public void OnStatementFinish(Component? agent, int index) => FinishAndContinue();
}
