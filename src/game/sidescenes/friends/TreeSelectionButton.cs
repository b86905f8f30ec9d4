using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>One option of a choice in the chat: the first choice resumes the conversation, later ones only move the mark.</summary>
public sealed class TreeSelectionButton : Component
{
    public const string TreeSelectedMessage = "OnTreeSelected";

    // The placeholder's texts are shown as they stand, without the string tables.
    const string PlaceholderTitle = "타이틀", PlaceholderMessage = "본문", PlaceholderConfirm = "확인", PlaceholderCancel = "취소";

    public required SceneObject checkImage { get; init; }

    public SceneObject CheckImage => checkImage;

    public void OnSelected()
    {
        var siblings = Siblings().ToList();
        var firstChoice = siblings.All(s => !s.checkImage.ActiveSelf);
        foreach (var sibling in siblings)
            sibling.checkImage.SetActive(sibling == this);
        if (firstChoice)
            SendMessageUpwards(TreeSelectedMessage);
    }

    IEnumerable<TreeSelectionButton> Siblings() =>
        Object.Parent is { } parent
            ? parent.Children.Select(c => c.GetComponent<TreeSelectionButton>()).OfType<TreeSelectionButton>()
            : [this];

    /// <summary>A placeholder question in the shared popup; a second press while it is up closes it.</summary>
    public void SelectTree()
    {
        if (Singleton.Get<ConfirmPopup>() is not { } popup)
            return;
        if (popup.IsOpened)
        {
            popup.ClosePopup();
            return;
        }
        popup.ResetAllAndSetTitle(PlaceholderTitle, WindowSkin.Vibrant, ButtonSkin.Auto)
            .SetMessage(PlaceholderMessage)
            .SetConfirmText(PlaceholderConfirm)
            .SetCancelText(PlaceholderCancel)
            .SetCancelActionToClose()
            .SetCloseActionToDefault()
            .SetConfirmAction(popup.ClosePopup)
            .OpenPopup();
    }
}
