/*
 * Holds the parts of one stacked picture, which CenterImageActor.ShowAppended creates from a
 * template, fills through these methods, then fades and places.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>One picture stacked on a centre image, with its own effect, balloon and fade.</summary>
public sealed class CenterImageAppended : Component
{
    public required Image Image { get; init; }
    public SpriteEffectImage? SpriteEffectImage { get; init; }
    public GenericBalloonWidgetActor? GenericBalloonWidgetActor { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>
    /// Null when the entry has only an effect or a balloon; ShowImage then disables the image.
    /// </summary>
    public void SetImageSprite(Sprite? sprite) => Image.Sprite = sprite;

    /// <summary>
    /// Without an effect part this does nothing.
    /// </summary>
    public void PlaySpriteEffect(string name) => SpriteEffectImage?.Play(name);

    public void HideSpriteEffect() => SpriteEffectImage?.HideAll();

    public void ShowAndSetText(string text) => GenericBalloonWidgetActor?.ShowAndSetText(text);

    public void HideText() => GenericBalloonWidgetActor?.Hide();
}
