using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The small text balloon that a portrait group shows instead of a portrait, in a normal or a shouting look.</summary>
public sealed class SpeakerPortraitBalloonImage : Component
{
    public enum BackgroundType
    {
        Normal = 0,
        Shout = 1,
    }

    public required Label PortraitBalloonText { get; init; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>The backgrounds, indexed by <see cref="BackgroundType"/>.</summary>
    public required IReadOnlyList<Image> BackgroundImageList { get; init; }

    public string Text
    {
        get => PortraitBalloonText.Text;
        set => PortraitBalloonText.Text = value;
    }

    public void Show(BackgroundType backgroundType)
    {
        for (var i = 0; i < BackgroundImageList.Count; i++)
            BackgroundImageList[i].Enabled = i == (int)backgroundType;
        CanvasGroupAlpha.SetAlphaImmediately(1);
    }

    public void Hide() => CanvasGroupAlpha.SetAlphaImmediately(0);
}
