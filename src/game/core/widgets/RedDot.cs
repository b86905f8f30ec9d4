using System.Globalization;
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// A notification badge that shows while anything asks it to, with the number of those sources, and passes each source
/// on to the badge above it.
/// </summary>
public sealed class RedDot : Component
{
    readonly HashSet<RedDot> sourceSet = [];

    public RedDotSiblingGroup? SiblingGroup { get; set; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public Label? Text { get; init; }

    public bool IsRedDotVisible => CanvasGroupAlpha.TargetAlpha > 0;

    public int SourceCount => sourceSet.Count;

    // A new badge starts hidden and tells the badges above that it asks for nothing.
    protected override void Awake() => HideRedDot(this);

    public void ShowRedDot(RedDot source)
    {
        sourceSet.Add(source);
        CanvasGroupAlpha.SetAlphaImmediately(1);
        SiblingGroup?.ShowParentRedDot(source);
        UpdateText();
    }

    public void HideRedDot(RedDot source)
    {
        sourceSet.Remove(source);
        CanvasGroupAlpha.SetAlphaImmediately(sourceSet.Count > 0 ? 1 : 0);
        SiblingGroup?.HideParentRedDot(source);
        UpdateText();
    }

    void UpdateText()
    {
        if (Text is not null)
            Text.Text = sourceSet.Count.ToString(CultureInfo.InvariantCulture);
    }
}
