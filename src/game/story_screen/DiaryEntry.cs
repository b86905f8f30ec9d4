namespace Vornix.Game.StoryScreen;

/// <summary>One stored day of the diary.</summary>
public sealed class DiaryEntry
{
    public bool isRevealed;
    public string? eventText;
    public string? eventSpriteRefStr;
}
