/*
 * Builds one backlog entry as a column with the speaker's label above a nested column of message
 * parts. Build creates the labels and layout groups, then hands them to a LogEntry component on
 * the same object, which is given what it needs to fill the entry in. LogPopupTemplate passes
 * Build itself to the popup as a factory, so each call must return a new, independent tree.
 */
using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>An entry of the backlog: the speaker's name in coral over what they said, on an ink band when thought.</summary>
public static class LogEntryTemplate
{
    const float PaddingX = 36, PaddingY = 18, Corner = 28;

    public static SceneObject Build()
    {
        var speaker = ChatLineTemplate.Plain(TextStyle.Button, Theme.Coral, TextAlignment.TopLeft);
        speaker.Bold = true;
        // Makes the first message label and is also handed to LogEntry as MessagePartLabel, so
        // labels made for further parts get the same style as the first.
        static Label MessageLabel()
        {
            var label = ChatLineTemplate.Plain(TextStyle.Button, Theme.Ink, TextAlignment.TopLeft);
            label.Bold = false;
            return label;
        }
        var message = MessageLabel();
        // The parts said one after another stand in a column of their own, each in its own text, close as lines.
        var parts = new VerticalLayoutGroup
        {
            ChildAlignment = TextAlignment.TopLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        };
        // Starts disabled, so an entry has no band until its Image is enabled.
        var band = new Image { Color = Theme.Ink, CornerRadius = Corner, RaycastTarget = false, Enabled = false };
        // Sits on the same object as the band, so the padding of 36 and 18 keeps the text off the
        // band's edges.
        var column = new VerticalLayoutGroup
        {
            Padding = new Offsets(PaddingX, PaddingX, PaddingY, PaddingY),
            Spacing = Theme.Gap / 3,
            ChildAlignment = TextAlignment.TopLeft,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        };
        return new SceneObject("Log Entry")
        {
            Components =
            {
                band,
                column,
                new StoryScreen.LogEntry
                {
                    LogEntrySpeakerText = speaker, LogEntryMessageText = message, VerticalLayoutGroup = column, Image = band,
                    MessagePartLabel = MessageLabel,
                },
            },
            Children =
            {
                new SceneObject("Speaker") { Components = { speaker } },
                new SceneObject("Message Parts") { Components = { parts }, Children = { new SceneObject("Message") { Components = { message } } } },
            },
        };
    }
}
