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
        var message = ChatLineTemplate.Plain(TextStyle.Button, Theme.Ink, TextAlignment.TopLeft);
        message.Bold = false;
        var band = new Image { Color = Theme.Ink, CornerRadius = Corner, RaycastTarget = false, Enabled = false };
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
            Components = { band, column, new StoryScreen.LogEntry { LogEntrySpeakerText = speaker, LogEntryMessageText = message, VerticalLayoutGroup = column, Image = band } },
            Children =
            {
                new SceneObject("Speaker") { Components = { speaker } },
                new SceneObject("Message") { Components = { message } },
            },
        };
    }
}
