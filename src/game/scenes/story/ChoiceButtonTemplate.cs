/*
 * Builds one option button and wires its tap to a DialogChoiceButton, which also holds the
 * option's label, the cost label and the whole chip. ChoiceGroupTemplate passes Build to its group
 * as the prefab, so each call returns a separate button.
 */
using Vornix.Engine;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>One option of a choice: a wide cream pill with the option's text and, for a paid one, an ink chip with the gem cost.</summary>
public static class ChoiceButtonTemplate
{
    public static SceneObject Build()
    {
        var text = Label(TextStyle.Button, Theme.Ink);
        var costText = Label(TextStyle.Button, Theme.Sun);
        var chip = Box("Gem Cost", Face(Theme.Ink, StoryLook.CostChipHeight / 2), shadow: false)
            .At(Anchor.Right, -Theme.Margin, 0, StoryLook.CostChipWidth, StoryLook.CostChipHeight);
        chip.Children.Add(Row("Content", Theme.Gap / 2,
            Icon("Gem", Picture(Art.Gem), Theme.IconSize - 8),
            Fitted("Amount", costText)).Fill());
        var button = new Button();
        var pill = Pill("Choice Button", Face(Theme.Cream), button, outline: Theme.Ink);
        // Both sides are inset by the chip's width and margin, so the text clears the chip on the
        // right and still stays centred in the pill.
        pill.Children.Add(Text("Text", text).Fill(StoryLook.CostChipWidth + Theme.Margin, 0, StoryLook.CostChipWidth + Theme.Margin, 0));
        pill.Children.Add(chip);
        // The choice column controls the size of its children, so the pill states its size here.
        pill.Components.Add(new LayoutElement { PreferredWidth = StoryLook.ChoiceWidth, PreferredHeight = Theme.PillHeight, MinHeight = Theme.PillHeight });
        var choice = new DialogChoiceButton { TextLabel = text, GemCostGroup = chip, GemCostText = costText };
        pill.Components.Add(choice);
        button.OnClick.AddListener(choice.OnClick);
        return pill;
    }
}
