using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>A continue button that the scenes keep; its click does nothing of its own.</summary>
public sealed class DialogContinueButton : Component
{
    DialogueTreeController? dialogueTreeController;
    IStoreMinigameStatus? storeMinigame;

    protected override void Awake()
    {
        dialogueTreeController = Singleton.Get<DialogueTreeController>();
        storeMinigame = StoreMinigameStatus.Instance;
    }

    public void OnClick() { }
}
