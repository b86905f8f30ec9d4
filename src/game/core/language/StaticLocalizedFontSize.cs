/*
 * Picks one of three sets of size, line spacing and width scale by the language code, and writes
 * it to the label and to this object's own transform. It does so in Awake alone, so a later change
 * of language leaves the values as they are.
 */
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Gives a label the font size, line spacing and width scale of the language in use when it is created.</summary>
public sealed class StaticLocalizedFontSize : Component
{
    public required Label Text { get; init; }

    public int SizeKo { get; init; } = 80;
    public float LinespacingKo { get; init; } = 1;
    public float XScaleKo { get; init; } = 1;
    public int SizeEn { get; init; } = 80;
    public float LinespacingEn { get; init; } = 1;
    public float XScaleEn { get; init; } = 1;
    public int SizeEs { get; init; } = 80;
    public float LinespacingEs { get; init; } = 1;
    public float XScaleEs { get; init; } = 1;

    protected override void Awake()
    {
        // Any code other than Es or En takes the Ko set.
        var (size, spacing, xScale) = (PalvaneLanguageCode)Data.GetSafeLanguageCode() switch
        {
            PalvaneLanguageCode.Es => (SizeEs, LinespacingEs, XScaleEs),
            PalvaneLanguageCode.En => (SizeEn, LinespacingEn, XScaleEn),
            _ => (SizeKo, LinespacingKo, XScaleKo),
        };
        Text.FontSize = size;
        Text.LineSpacing = spacing;
        // The scene's X scale is replaced, not multiplied, while Y and Z stay.
        Transform.LocalScale = Transform.LocalScale with { X = xScale };
    }
}
