using Vornix.Engine;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// One day of the diary: a white card on the notebook's paper with the day's number in a coral disc, the day's
/// doodle and the lines Tamsi writes under it. Concealed, the card is grey and blank.
/// </summary>
public static class DiaryDayTemplate
{
    public const float Width = 400, Height = 500;

    /// <summary>A pale sticky-note yellow, which greys visibly when the day is concealed.</summary>
    static readonly Color Note = Color.Hex("#FFF0C4");

    const float Inset = 24, NumberSize = 64, PictureHeight = 150, TextHeight = 270;

    /// <summary>A long entry shrinks down to this size rather than run out of its card.</summary>
    const float SmallestText = 26;

    public static DiaryDayItem Build(int dayNumber)
    {
        var frame = Face(Note, Theme.SmallCorner);
        frame.RaycastTarget = false;
        var number = Label(TextStyle.Small, Theme.White, text: $"{dayNumber}");
        number.Bold = true;
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var text = ChatLineTemplate.Plain(TextStyle.Small, Theme.Ink, TextAlignment.TopLeft);
        text.AutoSize = true;
        text.MinFontSize = SmallestText;
        var typewriter = new JasoTypewriter { TargetText = text, ComposingColor = Theme.Coral };
        var day = new DiaryDayItem { Image = frame, EventTextTypewriter = typewriter, EventImage = picture };

        var disc = new SceneObject("Number") { Components = { Face(Theme.Coral, NumberSize / 2) } }
            .At(Anchor.TopLeft, Inset, -Inset, NumberSize, NumberSize);
        disc.Children.Add(Text("Digits", number));
        // The card is the item's object; the diary reaches it through the item.
        _ = new SceneObject($"Day {dayNumber}")
        {
            Components = { SoftShadow(Theme.ShadowDrop / 2), frame, day },
            Children =
            {
                new SceneObject("Picture") { Components = { picture } }.At(Anchor.Top, 0, -Inset - NumberSize / 2, Width - 2 * Inset - NumberSize, PictureHeight),
                disc,
                new SceneObject("Text") { Components = { text, typewriter } }.At(Anchor.Bottom, 0, Inset, Width - 2 * Inset, TextHeight),
            },
        };
        return day;
    }
}
