using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The backlog: a scrollable history of what was said, one entry per run of parts by the same speaker. It lives only
/// as long as the scene; after a restart it starts empty.
/// </summary>
public sealed class LogPopup : Component
{
    /// <summary>Past this many entries the oldest are dropped, this many at a time.</summary>
    public const int MaxEntryCount = 30;
    public const int DroppedEntryCount = 15;

    /// <summary>What an entry says for a picture sent without words, in Korean; the other languages have it translated.</summary>
    public const string ImageOnlyText = "(이미지)";

    public required Func<SceneObject> LogEntryTemplate { get; init; }

    /// <summary>The scroll view's content: each entry is one child.</summary>
    public required SceneObject LogEntryParent { get; init; }

    public required ScrollRect ScrollView { get; init; }
    public CanvasGroupAlpha? CanvasGroupAlpha { get; init; }

    protected override void Awake()
    {
        foreach (var child in LogEntryParent.Children)
            child.DestroyImmediate();
    }

    public void AppendCenterTitle(string title)
    {
        var entry = InstantiateLogEntry();
        entry.SetData(title, "", false);
        entry.CenterSpeakerTextAndOmitMessageText();
    }

    /// <summary>Adds a part to the backlog; a part of the same speaker in the same voice joins the last entry.</summary>
    public void AppendSpeakerMessage(string speaker, string message, bool thinking, AssetReference? attachedImageSpriteRef)
    {
        var text = string.IsNullOrEmpty(message) && attachedImageSpriteRef is not null ? LocalizedTextUtil.Localized("\\" + ImageOnlyText) : message ?? "";
        if (GetLastLogEntry() is { } last && last.SpeakerText == Vornix.Game.StoryScreen.LogEntry.Plain(speaker) && last.Thinking == thinking)
        {
            last.AppendMessageNewLine(text);
            return;
        }
        InstantiateLogEntry().SetData(speaker, text, thinking);
    }

    public LogEntry? GetLastLogEntry() =>
        LogEntryParent.ChildCount == 0 ? null : LogEntryParent.GetChild(LogEntryParent.ChildCount - 1).GetComponent<LogEntry>();

    LogEntry InstantiateLogEntry()
    {
        if (LogEntryParent.ChildCount > MaxEntryCount)
            for (var i = 0; i < DroppedEntryCount; i++)
            {
                var old = LogEntryParent.GetChild(i);
                old.SetActive(false);
                old.Destroy();
            }
        var made = LogEntryTemplate();
        var entry = made.GetComponent<LogEntry>()
            ?? throw new InvalidOperationException($"The backlog entry template '{made.Name}' has no {nameof(LogEntry)}.");
        made.SetParent(LogEntryParent);
        return entry;
    }

    public void OpenPopup()
    {
        ScrollToBottom();
        CanvasGroupAlpha?.SetTargetAlpha(1);
    }

    public void OnCloseButtonClick() => CanvasGroupAlpha?.SetTargetAlpha(0);

    public void ScrollToBottom() => ScrollView.NormalizedPosition = Vector2.Zero;
}
