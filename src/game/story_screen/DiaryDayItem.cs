using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// One story day of the diary: concealed (greyed, its texts and picture hidden) until the story writes it, then typed
/// letter by letter, with the day's picture once the text is complete.
/// </summary>
public sealed class DiaryDayItem : Component
{
    /// <summary>The day's frame.</summary>
    public required Image Image { get; init; }

    public required JasoTypewriter EventTextTypewriter { get; init; }
    public required Image EventImage { get; init; }

    /// <summary>The asset key of the picture last written.</summary>
    public string EventSpriteRefKey { get; set; } = "";

    public bool IsRevealed { get; private set; }

    public string FinalTargetText => EventTextTypewriter.FinalTargetText;

    public bool IsTypeCoroutineRunning => EventTextTypewriter.IsTypeCoroutineRunning;

    /// <summary>Shows the day as written or as concealed; a concealed day is greyed, its texts hidden.</summary>
    public void SetRevealed(bool v, bool skipEventImage)
    {
        IsRevealed = v;
        Image.Grey = !v;
        if (!skipEventImage)
            EventImage.Object.SetActive(v);
        foreach (var child in Object.Children)
        {
            if (child.GetComponent<Label>() is not null)
                child.SetActive(v);
            if (child.GetComponent<Image>() is { } image)
                image.Grey = !v;
        }
    }

    public void Conceal() => SetRevealed(false, false);

    /// <summary>Writes the day: the text is typed, and the picture shows when it is complete.</summary>
    public void StartType(bool isFastforward, string eventText, AssetReference? eventSpriteRef, string eventSpriteRefKey)
    {
        SetRevealed(true, true);
        EventSpriteRefKey = eventSpriteRefKey;
        EventTextTypewriter.StartTypeInternal(isFastforward, eventText, () =>
        {
            EventSpriteRefKey = eventSpriteRefKey;
            EventImage.Sprite = eventSpriteRef is null ? null : AsyncResources.Instance?.Get<object>(eventSpriteRef) as Sprite;
            // Without a picture the image draws nothing, rather than its bare shape.
            EventImage.Enabled = EventImage.Sprite is not null;
            EventImage.Object.SetActive(true);
        });
    }
}
