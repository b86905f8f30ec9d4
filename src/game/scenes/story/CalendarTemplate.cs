using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The month on the diary's left page: the weekday names over three weeks of dates, the story's days ringed in sun
/// and the others faint. The dates are the designer's: the story starts on a Monday, the 3rd.
/// </summary>
public static class CalendarTemplate
{
    public const float CellSize = 68;
    const float Gap = 8;
    const int Weeks = 3, Days = 7;

    /// <summary>The date in the first cell, and the first and last dates that are story days.</summary>
    const int FirstDate = 2, FirstStoryDate = 3, LastStoryDate = 17;

    public static float Width => Days * CellSize + (Days - 1) * Gap;
    public static float Height => (Weeks + 1) * CellSize + Weeks * Gap;

    public static SceneObject Build(out IReadOnlyList<CalendarItem> days)
    {
        var grid = new SceneObject("Calendar")
        {
            Components =
            {
                new GridLayoutGroup
                {
                    CellSize = new(CellSize, CellSize),
                    Spacing = new(Gap, Gap),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = Days,
                },
            },
        };
        foreach (var name in CalendarItemHeader.WeekdayNames)
        {
            var label = Label(TextStyle.Small, name == CalendarItemHeader.WeekdayNames[0] ? Theme.Coral : Theme.Ink, text: name);
            label.Bold = true;
            var image = new Image { Color = Color.Clear, RaycastTarget = false };
            var weekday = Text("Name", label);
            weekday.Components.Add(new StaticLocalizedText { Text = label, StrRef = name });
            grid.Children.Add(new SceneObject(name) { Components = { image, new CalendarItemHeader { CalendarDateText = label, Image = image } }, Children = { weekday } });
        }
        var made = new List<CalendarItem>();
        for (var i = 0; i < Weeks * Days; i++)
        {
            var date = FirstDate + i;
            var story = date is >= FirstStoryDate and <= LastStoryDate;
            var label = Label(TextStyle.Small, story ? Theme.Ink : Theme.Ink.WithAlpha(0.35f), text: $"{date}");
            var image = Face(story ? Theme.Sun.WithAlpha(0.55f) : Color.Clear, CellSize / 2);
            image.RaycastTarget = false;
            var cell = new CalendarItem { CalendarDateText = label, Image = image };
            if (story)
                made.Add(cell);
            grid.Children.Add(new SceneObject($"Date {date}") { Components = { image, cell }, Children = { Text("Date", label) } });
        }
        days = made;
        return grid;
    }
}
