using Vornix.Engine;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// Looks at every text that can be seen on the screen and says which ones leave their box, break their words even at
/// their smallest size, or show a character that the font has no glyph for.
/// </summary>
static class LabelCheck
{
    /// <summary>Rounding of the layout, in canvas units, that is no overflow.</summary>
    const float Slack = 1;

    public static IEnumerable<string> Faults()
    {
        var faults = new List<string>();
        ScreenReading.VisitShown(_ => false, (node, _, alpha) =>
        {
            if (node.GetComponent<Label>() is { Enabled: true, Text.Length: > 0 } label && alpha * label.Color.A >= ScreenReading.Unseen)
                Check(label, faults);
        });
        return faults;
    }

    /// <summary>What is wrong with one text: characters without a glyph, and a place outside its box.</summary>
    public static List<string> Faults(Label label)
    {
        var faults = new List<string>();
        Check(label, faults);
        return faults;
    }

    static void Check(Label label, List<string> faults)
    {
        var info = label.TextInfo;
        var missing = info.Characters.Where(c => c.IsVisible && c.Glyph == 0).Select(c => c.Character).Distinct().ToList();
        if (missing.Count > 0)
            faults.Add($"\"{label.PlainText}\" ({label.Object.Name}) has no glyph for {string.Join(" ", missing.Select(c => $"'{c}' U+{(int)c:X4}"))}");
        if (!info.Fits)
            faults.Add($"\"{label.PlainText}\" ({label.Object.Name}) does not fit even at its smallest size");
        var bounds = label.RenderedBounds;
        var box = label.Rect.Rect;
        if (bounds.Width > 0 && (bounds.XMin < box.XMin - Slack || bounds.XMax > box.XMax + Slack || bounds.YMin < box.YMin - Slack || bounds.YMax > box.YMax + Slack))
            faults.Add($"\"{label.PlainText}\" ({label.Object.Name}) leaves its box: {bounds} in {box}");
    }
}
