using System.Text.RegularExpressions;
using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// One entry of the backlog: a speaker and what they said, perhaps over several parts, or a centred title. Entries
/// show plain text: style tags never reach the player, and a styled profile name is reduced to the bare name.
/// </summary>
public sealed partial class LogEntry : Component
{
    public required Label LogEntrySpeakerText { get; init; }
    public required Label LogEntryMessageText { get; init; }
    public required VerticalLayoutGroup VerticalLayoutGroup { get; init; }

    /// <summary>The entry's background, shown only behind a thinking line.</summary>
    public required Image Image { get; init; }

    /// <summary>
    /// Makes the text of a part said after the first, which stands below the message text's. Each part keeps a text of
    /// its own, so that a long run of one speaker is never laid out again as a whole when a part joins it.
    /// </summary>
    public Func<Label>? MessagePartLabel { get; init; }

    /// <summary>What the entry says: every part, one per line.</summary>
    public string MessageText { get; private set; } = "";

    public bool Thinking { get; private set; }

    public string SpeakerText => LogEntrySpeakerText.Text;

    [GeneratedRegex("<style=(profile|profileDark)>(?<text>[^<]+)</style>")]
    private static partial Regex ProfileTagPattern();

    /// <summary>Finds a profile name wrapped in its style tag; the group "text" is the bare name.</summary>
    public static Regex ProfileTagRemover { get; } = ProfileTagPattern();

    /// <summary>A style tag that the style sheet does not know, which the rich-text reader would leave in the text.</summary>
    [GeneratedRegex("</?style(=[^>]*)?>")]
    private static partial Regex StyleTag();

    /// <summary>What the backlog shows of a text: its words without any tag.</summary>
    public static string Plain(string? text) =>
        StyleTag().Replace(RichText.Strip(ProfileTagRemover.Replace(text ?? "", "${text}")), "");

    public void SetData(string speaker, string message, bool thinking)
    {
        LogEntrySpeakerText.Text = Plain(speaker);
        LogEntryMessageText.Text = MessageText = Plain(message);
        Thinking = thinking;
        if (!thinking)
            return;
        Image.Enabled = true;
        LogEntrySpeakerText.Color = Inverted(LogEntrySpeakerText.Color);
        LogEntryMessageText.Color = Inverted(LogEntryMessageText.Color);
    }

    static Color Inverted(Color c) => new(1 - c.R, 1 - c.G, 1 - c.B, 1);

    /// <summary>Makes the entry a title: the speaker text alone, in the middle.</summary>
    public void CenterSpeakerTextAndOmitMessageText()
    {
        VerticalLayoutGroup.ChildAlignment = TextAlignment.Center;
        LogEntrySpeakerText.Alignment = TextAlignment.Center;
        LogEntryMessageText.Object.SetActive(false);
        if (LogEntryMessageText.Object.Parent is { } parts && parts != Object)
            parts.SetActive(false);
    }

    public void AppendMessageNewLine(string message)
    {
        var part = Plain(message);
        MessageText += "\n" + part;
        if (MessagePartLabel is null)
        {
            LogEntryMessageText.Text = MessageText;
            return;
        }
        var label = MessagePartLabel();
        label.Text = part;
        label.Color = LogEntryMessageText.Color;
        var holder = new SceneObject("Message") { Components = { label } };
        holder.SetParent(LogEntryMessageText.Object.Parent!);
        holder.SetActive(LogEntryMessageText.Object.ActiveSelf);
    }
}
