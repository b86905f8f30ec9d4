using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Shows the picture of the language in use when it is created, for art with words in it.</summary>
public sealed class StaticLocalizedImage : Component
{
    public required Image Image { get; init; }
    public Sprite? SpriteKo { get; init; }
    public Sprite? SpriteEn { get; init; }
    public Sprite? SpriteEs { get; init; }

    protected override void Awake() => Image.Sprite = (PalvaneLanguageCode)Data.GetSafeLanguageCode() switch
    {
        PalvaneLanguageCode.Es => SpriteEs,
        PalvaneLanguageCode.En => SpriteEn,
        _ => SpriteKo,
    };
}
