using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>Shows one button per option of a choice, each with its gem cost when it has one.</summary>
public sealed class DialogChoiceGroup : Component
{
    bool filled;

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>Makes one option's button.</summary>
    public required Func<SceneObject> DialogChoiceButtonPrefab { get; init; }

    public required SceneObject ChoiceButtonParent { get; init; }

    // The buttons a designer left in the scene go when it starts, unless a choice already came in.
    protected override void Start()
    {
        if (!filled)
            ClearAll();
    }

    public void ClearAll() => ChoiceButtonParent.Transform.DestroyImmediateAllChildren();

    public void OnMultipleChoiceRequest(MultipleChoiceRequestInfo info)
    {
        ClearAll();
        filled = true;
        CanvasGroupAlpha.SetTargetAlphaOne();
        foreach (var (statement, value) in info.options)
        {
            var copy = DialogChoiceButtonPrefab();
            copy.SetParent(ChoiceButtonParent);
            var button = copy.GetComponent<DialogChoiceButton>()
                ?? throw new InvalidOperationException("The option template has no DialogChoiceButton.");
            button.Text = statement.text;
            button.Info = info;
            button.Index = value;
            button.DialogChoiceGroup = this;
            button.GemCost = int.TryParse(statement.meta, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost) ? cost : 0;
        }
    }
}
