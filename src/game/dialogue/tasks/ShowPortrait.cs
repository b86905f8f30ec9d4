using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>Asks the story loop to change its agent's portrait in the current dialogue group, and ends at once.</summary>
public sealed class ShowPortrait : BaseActionTask<IDialogueActor>
{
    /// <summary>The picture as the authors placed it; not read.</summary>
    public AssetReference? sprite;

    protected override void OnExecute()
    {
        Action done = () => EndAction();
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(TypedAgent, new PortraitChangeStatement(), done, null, null));
        done();
    }
}
