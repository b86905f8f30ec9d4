using Vornix.Game.Dialogue;
using Vornix.Game.Minigames.Store;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Save;

/// <summary>The story screen as it was at the last statement, one nested snapshot per element.</summary>
public sealed class DialogSnapshot
{
    public BackgroundSnapshot? dialogBackground = new();
    public StoreSnapshot? store = new();

    /// <summary>Each actor's default side; true is the right.</summary>
    public Dictionary<string, bool>? defaultActorPosition = [];

    public bool showDialogBox;
    public NormalDialogGroupSide activeNormalDialogGroupSide = NormalDialogGroupSide.HideAll;
    public NormalDialogGroupSnapshot? normalDialogGroupLeft = new();
    public NormalDialogGroupSnapshot? normalDialogGroupRight = new();
    public MessengerSnapshot? messenger = new();
    public DiarySnapshot? diary = new();
    public RootCanvasSnapshot? rootCanvas = new();

    /// <summary>Parts of the current statement already passed.</summary>
    public int mergedStatementIndex;

    public CenterImageSnapshot? centerImage = new();
    public CenterImageSnapshot? centerImageButton = new();
    public DialogTreeControllerSnapshot? dialogTreeControllerSnapshot = new();
}
