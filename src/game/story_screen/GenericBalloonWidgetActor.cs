/*
 * Makes the balloon visible at once and fills it from a subtitle request; it stays up until Hide
 * is called.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>A speech balloon that shows a statement's text in the look of the current language.</summary>
public sealed class GenericBalloonWidgetActor : DialogueActor
{
    public required Label Text { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public LabelFont? FontKo { get; init; }
    public LabelFont? FontEn { get; init; }
    public LabelFont? FontEs { get; init; }

    public void Show() => CanvasGroupAlpha.SetAlphaImmediately(1);

    public void Hide() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public void ShowAndSetText(string showText)
    {
        Show();
        // The language is read on each call, so a balloon already showing keeps its font; any code
        // but Es and En takes FontKo.
        var font = Data.CurrentLanguageCode switch
        {
            (int)PalvaneLanguageCode.Es => FontEs,
            (int)PalvaneLanguageCode.En => FontEn,
            _ => FontKo,
        };
        // Without a font for the language, the label keeps the one it last had.
        font?.ApplyTo(Text);
        Text.Text = showText;
    }

    /// <summary>
    /// A missing statement or text still shows the balloon, but empty.
    /// </summary>
    public void OnSubtitlesRequest(SubtitlesRequestInfo info) => ShowAndSetText(info.statement?.text ?? "");
}
