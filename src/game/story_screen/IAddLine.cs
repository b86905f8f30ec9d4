using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>A sink of message lines that the story loop feeds one part per tap: the messenger and the banners.</summary>
public interface IAddLine
{
    void AddLine(AssetReference? portraitImageSpriteRef, string speakerName, string message, bool rightSide,
        AssetReference? attachedImageSpriteRef, bool systemMessage);

    void ScrollToBottom();

    /// <summary>The lines still to show, with the request each came from.</summary>
    Queue<(SubtitlesRequestInfo Info, string Line)>? Queue { get; set; }
}
