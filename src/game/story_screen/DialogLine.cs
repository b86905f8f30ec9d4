using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>A speaker and a message shown side by side, as a designer lays one line out.</summary>
public sealed class DialogLine : Component
{
    public Label? SpeakerText { get; init; }

    public Label? MessageText { get; init; }

    public string Speaker
    {
        get => SpeakerText?.Text ?? "";
        set
        {
            if (SpeakerText is not null)
                SpeakerText.Text = value;
        }
    }

    public string Message
    {
        get => MessageText?.Text ?? "";
        set
        {
            if (MessageText is not null)
                MessageText.Text = value;
        }
    }
}
