using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>The look of a text in one language: size, weight, line spacing and width, as a balloon switches them.</summary>
public sealed record LabelFont(float Size, bool Bold = false, float LineSpacing = 1, float HorizontalScale = 1)
{
    public void ApplyTo(Label label)
    {
        label.FontSize = Size;
        label.MaxFontSize = Size;
        label.Bold = Bold;
        label.LineSpacing = LineSpacing;
        label.HorizontalScale = HorizontalScale;
    }
}
