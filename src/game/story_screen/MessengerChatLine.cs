using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>One line of the messenger: who speaks, with their portrait, what they say and a picture they may attach.</summary>
public sealed class MessengerChatLine : Component
{
    public required Image PortraitImage { get; init; }
    public required Label SpeakerTextLabel { get; init; }
    public required Label TextLabel { get; init; }
    public required ImageLayoutElementHeightFitter AttachedImage { get; init; }

    /// <summary>What hides with the text when a part has no words: the text's own object unless the scene names its bubble.</summary>
    public SceneObject? TextObject { get; init; }

    /// <summary>A line without a portrait shows none, rather than the image's bare shape.</summary>
    public Sprite? PortraitImageSprite
    {
        get => PortraitImage.Sprite;
        set
        {
            PortraitImage.Sprite = value;
            PortraitImage.Object.SetActive(value is not null);
        }
    }

    public string SpeakerText
    {
        get => SpeakerTextLabel.Text;
        set => SpeakerTextLabel.Text = value;
    }

    /// <summary>An empty message hides the text, so that a picture can come alone.</summary>
    public string? Text
    {
        get => TextLabel.Text;
        set
        {
            TextLabel.Text = value ?? "";
            (TextObject ?? TextLabel.Object).SetActive(!string.IsNullOrEmpty(value));
        }
    }

    public void SetAttachedImageSprite(Sprite? sprite, AssetReference? spriteRef)
    {
        AttachedImage.Object.SetActive(sprite is not null);
        AttachedImage.Sprite = sprite;
        AttachedImage.AdjustLayoutElementHeight(spriteRef ?? new AssetReference());
    }
}
