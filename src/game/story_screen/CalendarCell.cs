using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// A cell of the in-story calendar: a date and a picture that the scene's animations drive; an animated cell glows
/// from blue to red and back every two seconds.
/// </summary>
public abstract class CalendarCell : Component
{
    /// <summary>Seconds of one glow from blue to red and back.</summary>
    const double GlowPeriod = 2;

    public required Label CalendarDateText { get; init; }
    public required Image Image { get; init; }
    public bool Animated { get; set; }
    public Animator? Animator { get; init; }

    public string DateText
    {
        get => CalendarDateText.Text;
        set => CalendarDateText.Text = value;
    }

    public void SetTrigger(string name) => Animator?.SetTrigger(name);

    protected override void Update()
    {
        if (!Animated)
            return;
        var x = (float)(1 - Math.Abs(Time.Elapsed % GlowPeriod - 1));
        Image.Color = new Color(x, 0, 1 - x, 1);
    }
}
