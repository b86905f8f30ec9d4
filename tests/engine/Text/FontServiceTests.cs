/*
 * Checks which typeface the font service picks for a character, and that bold and italic visibly
 * change the glyphs. The expected family is looked up at run time from the service's own fallback
 * list, so the tests follow the fonts installed on the machine. Style is judged by measuring:
 * Outline gives a glyph's bounds and Ink counts the dark pixels of a drawn one.
 */
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Text;

public class FontServiceTests
{
    const float MeasureSize = 100;

    /// <summary>
    /// Takes the first fallback family that the service can find; First throws if none of them is
    /// installed.
    /// </summary>
    static string FirstInstalledFamily => FontService.FallbackFamilies.First(f => FontService.Family(f, false, false) is not null);

    [Fact]
    public void Characters_take_the_first_installed_family_that_has_them_then_what_the_system_matches()
    {
        Assert.True(FontService.HasHangul);
        foreach (var c in "한A,")
            Assert.Equal(FirstInstalledFamily, FontService.FaceFor(c, false, false).FamilyName);

        // Armenian is not in the Korean families; the system's match for it has the glyph.
        const int armenian = 'Ա';
        var fallback = FontService.FaceFor(armenian, false, false);
        Assert.True(FontService.Has(fallback, armenian));
        // A second Armenian letter must get the same face object, so the system's match is reused
        // and not made anew for each character.
        Assert.Same(fallback, FontService.FaceFor('Բ', false, false));

        // A character that no font has still gets a face, whose missing-glyph box shows that something is there.
        const int unassigned = 0x10FFFD;
        Assert.Equal(FirstInstalledFamily, FontService.FaceFor(unassigned, false, false).FamilyName);

        // Asking twice for the same character and style must return one shared object.
        Assert.Same(FontService.FaceFor('가', true, false), FontService.FaceFor('가', true, false));
        Assert.Null(FontService.Family("No Such Family Anywhere", false, false));
    }

    [Fact]
    public void Bold_puts_more_ink_on_the_page_and_italic_slants_whether_the_family_has_the_face_or_not()
    {
        var italic = Outline('l', false, true);
        var upright = Outline('l', false, false);

        Assert.True(Ink('가', true) > 1.2 * Ink('가', false));
        Assert.True(italic.Width > 1.3f * upright.Width, $"italic {italic.Width} upright {upright.Width}");
    }

    /// <summary>
    /// Suits a plain upright stroke such as 'l', whose bounds grow wider as it slants, so comparing
    /// widths reveals the italic.
    /// </summary>
    static SKRect Outline(int c, bool bold, bool italic)
    {
        var face = FontService.FaceFor(c, bold, italic);
        using var font = face.CreateFont(MeasureSize);
        using var path = font.GetGlyphPath(FontService.Metrics(face).Glyph(c).Glyph);
        return path.Bounds;
    }

    static int Ink(int c, bool bold)
    {
        var face = FontService.FaceFor(c, bold, false);
        using var font = face.CreateFont(MeasureSize);
        using var bitmap = new SKBitmap(200, 200);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.DrawText(char.ConvertFromUtf32(c), 20, 150, SKTextAlign.Left, font, paint);
        }
        // Black on white gives only greys, so the red channel is enough to count pixels darker
        // than the middle.
        return bitmap.Pixels.Count(p => p.Red < 128);
    }
}
