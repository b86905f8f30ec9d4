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
        LogEntryMessageText.Text = Plain(message);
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
    }

    public void AppendMessageNewLine(string message) =>
        LogEntryMessageText.Text = LogEntryMessageText.Text + "\n" + Plain(message);
}
