namespace Vornix.Game.StoryScreen;

/// <summary>One stored chat line of the messenger.</summary>
public sealed class MessengerLineSnapshot
{
    public string? portraitImageSpriteRefStr;
    public string? speakerName = "";
    public string? message = "";
    public bool rightSide;
    public string? attachedImageSpriteRefStr;
    public bool systemMessage;
}
