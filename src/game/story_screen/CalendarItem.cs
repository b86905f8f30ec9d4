namespace Vornix.Game.StoryScreen;

/// <summary>A day cell of the in-story calendar.</summary>
public sealed class CalendarItem : CalendarCell;
