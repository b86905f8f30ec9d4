using System.Runtime.CompilerServices;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// Shows only the head of a standing figure that a line gives as its face: the small disc on the dialogue box's
/// corner would draw a whole figure too small to read its expression. Pictures that are not upright figures, such as
/// an icon, stay whole.
/// </summary>
public sealed class HeadOfAPortrait : Component
{
    /// <summary>A picture this much taller than wide is a standing figure.</summary>
    const float UprightRatio = 1.25f;

    /// <summary>Where a figure's head lies in its picture, as fractions of its width and height from the top left.</summary>
    const float Left = 0.25f, Top = 0.15f, Width = 0.5f;

    static readonly ConditionalWeakTable<Sprite, Sprite> heads = [];

    public required Image Image { get; init; }

    // After the frame's changes and before its drawing, so that the whole figure is never drawn.
    protected override void LateUpdate()
    {
        if (Image.Sprite is { } sprite && sprite.Height > sprite.Width * UprightRatio)
            Image.Sprite = heads.GetValue(sprite, Head);
    }

    /// <summary>The disc behind the face, drawn only while there is a face.</summary>
    public sealed class Disc : Component
    {
        public required SceneObject Face { get; init; }
        public required IReadOnlyList<Graphic> Parts { get; init; }

        protected override void LateUpdate()
        {
            foreach (var part in Parts)
                part.Enabled = Face.ActiveSelf;
        }
    }

    static Sprite Head(Sprite figure)
    {
        var r = figure.Region;
        var side = (int)MathF.Round(r.Width * Width);
        var x = r.Left + (int)MathF.Round(r.Width * Left);
        var y = r.Top + (int)MathF.Round(r.Height * Top);
        return new Sprite(figure.Name + " (head)", figure.Texture, new SKRectI(x, y, x + side, y + side))
        {
            PixelsPerUnit = figure.PixelsPerUnit,
            Key = figure.Key,
        };
    }
}
