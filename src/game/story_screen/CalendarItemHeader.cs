namespace Vornix.Game.StoryScreen;

/// <summary>A weekday cell at the top of the in-story calendar.</summary>
public sealed class CalendarItemHeader : CalendarCell
{
    /// <summary>The weekdays from Sunday on, as the calendar's header shows them.</summary>
    public static IReadOnlyList<string> WeekdayNames { get; } = ["일", "월", "화", "수", "목", "금", "토"];
}
