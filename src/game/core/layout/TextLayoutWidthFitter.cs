using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Gives a layout element the width of its label's text, refitted only when the text changes.</summary>
public sealed class TextLayoutWidthFitter : Component
{
    string? textCache;

    public Label? Text { get; init; }
    public LayoutElement? LayoutElement { get; init; }

    /// <summary>Asks for a refit in the next pass even though the text is the same.</summary>
    public bool LayoutDirty { get; set; }

    protected override void LateUpdate()
    {
        if (Text is null || LayoutElement is null || (!LayoutDirty && Text.Text == textCache))
            return;
        // Unset first, so that the text is measured free of the width it was given last time.
        LayoutElement.PreferredWidth = -1;
        if (!LayoutRebuilder.Suspended)
            LayoutRebuilder.ForceRebuildAll();
        LayoutElement.PreferredWidth = Text.PreferredWidth;
        LayoutDirty = false;
        textCache = Text.Text;
    }
}
