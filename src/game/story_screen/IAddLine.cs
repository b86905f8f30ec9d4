using Vornix.Engine;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// A place that shows a statement one message part per tap: the story loop takes the next part from the queue it
/// installed and hands it over here.
/// </summary>
public interface IAddLine
{
    /// <summary>Shows one message part.</summary>
    void AddLine(AssetReference? portraitImageSpriteRef, string speakerName, string message, bool rightSide,
        AssetReference? attachedImageSpriteRef, bool systemMessage);

    /// <summary>Brings the newest line into view.</summary>
    void ScrollToBottom();

    /// <summary>The parts still to show, first in first out; none until the loop installs a queue.</summary>
    Queue<(SubtitlesRequestInfo info, string line)>? Queue { get; }
}
