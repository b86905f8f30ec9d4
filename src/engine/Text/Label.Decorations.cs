using SkiaSharp;

namespace Vornix.Engine;

public sealed partial class Label
{
    /// <summary>Thickness of the caret and the underline, as a share of the font size.</summary>
    const float StrokeShare = 0.06f;

    /// <summary>The thinnest caret or underline, in canvas units.</summary>
    const float ThinnestStroke = 2;

    /// <summary>Where a text box's caret stands, as a character index; −1 for none.</summary>
    internal int CaretIndex { get; set; } = -1;

    internal Color CaretColor { get; set; } = Color.Black;

    /// <summary>Characters shown underlined, as text being composed is.</summary>
    internal (int Start, int Length) Underline { get; set; }

    /// <summary>How far the text is scrolled to the left, so that a long line keeps its caret in view; clips when set.</summary>
    internal float ScrollX { get; set; }

    /// <summary>How thick the caret and the underline are drawn for text laid out at this size.</summary>
    internal static float StrokeWidth(TextInfo info) => Math.Max(ThinnestStroke, info.FontSize * StrokeShare);

    void DrawDecorations(TextInfo info, SKCanvas canvas, SKPoint origin, SKPaint paint, DrawContext context)
    {
        var stroke = StrokeWidth(info);
        var (start, length) = Underline;
        if (length > 0 && start >= 0 && start + length <= info.CharacterCount)
        {
            context.Paint(Color, paint);
            for (var i = start; i < start + length; i++)
            {
                var c = info.Characters[i];
                var y = origin.Y + c.Baseline + stroke;
                canvas.DrawRect(origin.X + c.X, y, c.Advance, stroke, paint);
            }
        }
        if (CaretIndex >= 0)
        {
            var (x, top, bottom) = info.CaretAt(CaretIndex);
            canvas.DrawRect(origin.X + x, origin.Y + top, stroke, bottom - top, context.Paint(CaretColor, paint));
        }
    }
}
