namespace Vornix.Game.Menus;

/// <summary>One unlocked entry of the menu archive, as stored.</summary>
public record struct ProfileEntrySnapshot(string? profileSpriteRefStr, string? profileName, bool showRedDot, bool detailUnlocked)
{
    public string? profileSpriteRefStr = profileSpriteRefStr;
    public string? profileName = profileName;
    public bool showRedDot = showRedDot;
    public bool detailUnlocked = detailUnlocked;
}
