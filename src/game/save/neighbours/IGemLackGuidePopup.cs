namespace Vornix.Game.Save;

/// <summary>The confirmation popup that explains, once, that the player ran short of gems.</summary>
public interface IGemLackGuidePopup
{
    /// <summary>Opens the popup with the localized text of the key; its confirm button closes it again.</summary>
    void Open(string messageKey);
}
