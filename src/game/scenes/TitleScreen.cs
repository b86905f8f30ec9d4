using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The look of the screens between scenes: the store front at dusk in the player's language, the game's title on a
/// cream card, and a loading bar along the pavement.
/// </summary>
public static class TitleScreen
{
    public const string GameTitle = "Vornix";

    /// <summary>The store front is twice as wide as it is high.</summary>
    const float BackgroundAspect = 2;

    const float TitleCardWidth = 760, TitleCardHeight = 220, TitleIconSize = 150;
    const float TitleCardX = 120, TitleCardY = -140;
    const float BarY = 110;

    /// <summary>
    /// The pictures to preload: the store front only in the language in use as the screen is loaded, which is the one
    /// it shows; the other two stay on disk.
    /// </summary>
    public static IReadOnlyList<string> Pictures => [StoreFront(), Art.AppIcon];

    static string StoreFront() => (PalvaneLanguageCode)Data.GetSafeLanguageCode() switch
    {
        PalvaneLanguageCode.Es => Art.StoreFrontDuskEs,
        PalvaneLanguageCode.En => Art.StoreFrontDuskEn,
        _ => Art.StoreFrontDuskKo,
    };

    /// <summary>The screen's root canvas with its loader; <paramref name="bar"/> is the fill the loader drives.</summary>
    public static SceneObject Build(string name, Image bar, Component loader)
    {
        var background = new Image();
        var root = CanvasRoot(name, new Canvas(), loader);
        // The store and its sign are on the right; a narrow screen crops the street on the left instead.
        root.Children.Add(Backdrop("Background", background, BackgroundAspect, Anchor.Right));
        root.Components.Add(new StaticLocalizedImage
        {
            Image = background,
            SpriteKo = Assets.Loaded<Sprite>(Art.StoreFrontDuskKo),
            SpriteEn = Assets.Loaded<Sprite>(Art.StoreFrontDuskEn),
            SpriteEs = Assets.Loaded<Sprite>(Art.StoreFrontDuskEs),
        });
        root.Children.Add(TitleCard());
        bar.Color = Theme.Coral;
        root.Children.Add(ProgressBar("Progress Bar", bar).At(Anchor.Bottom, 0, BarY, Theme.BarWidth, Theme.BarHeight));
        return root;
    }

    static SceneObject TitleCard()
    {
        var title = Label(TextStyle.Title, Theme.Ink, TextAlignment.Left, GameTitle);
        title.FontSize = title.MaxFontSize = Theme.TitleText * 1.5f;
        var card = Box("Title", Face(Theme.Cream, Theme.LargeCorner));
        card.Components.Add(new Title());
        card.Children.Add(Row("Content", Theme.Gap * 1.5f, Icon("Icon", Picture(Art.AppIcon), TitleIconSize), Fitted("Text", title))
            .Fill(Theme.Margin, 0, Theme.Margin, 0));
        return card.At(Anchor.TopLeft, TitleCardX, TitleCardY, TitleCardWidth, TitleCardHeight);
    }
}
