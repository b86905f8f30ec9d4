using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Keeps a text the same as another, after everything else has changed it this frame.</summary>
public sealed class TextCopier : Component
{
    public Label? originalText { get; init; }

    public Label? text { get; init; }

    protected override void LateUpdate()
    {
        if (originalText is not null && text is not null)
            text.Text = originalText.Text;
    }
}
