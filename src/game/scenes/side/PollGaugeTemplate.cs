using Vornix.Engine;
using Vornix.Game.SideScenes.Cards;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The two-sided gauge: the right-hand share in coral from the left, each side's percentage over its part, and a check on the player's side.</summary>
public static class PollGaugeTemplate
{
    const float TickSize = 40;

    public static (SceneObject Object, PollGauge Gauge) Build(float width, float height)
    {
        var fill = new Image { Color = Theme.Coral, Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, CornerRadius = height / 2, RaycastTarget = false };
        var track = new Image { Color = Theme.Sky, CornerRadius = height / 2, RaycastTarget = false };
        var (yesBox, yesText, yesTick) = Side("Yes", TextAlignment.Left, Anchor.Left);
        var (noBox, noText, noTick) = Side("No", TextAlignment.Right, Anchor.Right);
        var gaugeObject = new SceneObject("Poll Gauge") { Components = { track } };
        gaugeObject.Children.Add(new SceneObject("Fill") { Components = { fill } }.Fill());
        gaugeObject.Children.Add(yesBox);
        gaugeObject.Children.Add(noBox);
        gaugeObject.Rect.SizeDelta = new(width, height);
        var gauge = new PollGauge
        {
            image = fill,
            yesText = yesText,
            noText = noText,
            yesTextRt = yesBox.Rect,
            noTextRt = noBox.Rect,
            rt = gaugeObject.Rect,
            yesTick = yesTick,
            noTick = noTick,
        };
        gaugeObject.Components.Add(gauge);
        return (gaugeObject, gauge);
    }

    static (SceneObject Box, Label Text, SceneObject Tick) Side(string name, TextAlignment alignment, System.Numerics.Vector2 anchor)
    {
        // A small share leaves its side a sliver of the bar: the percentage stays on one line and reaches past its
        // box towards the middle rather than breaking into a column of single characters.
        var text = Label(TextStyle.Small, Theme.White, alignment);
        text.Wrap = false;
        text.Overflow = TextOverflow.Overflow;
        var tick = Icon("Tick", Picture(SideArt.Check), TickSize);
        var box = new SceneObject(name + " Text");
        var outer = Theme.Gap + TickSize;
        var left = anchor.X == 0;
        box.Children.Add(new SceneObject("Text") { Components = { text } }.Fill(left ? outer : Theme.Gap, 0, left ? Theme.Gap : outer, 0));
        box.Children.Add(tick.At(anchor, anchor.X == 0 ? Theme.Gap : -Theme.Gap, 0, TickSize, TickSize));
        box.At(anchor, 0, 0, 0, 0);
        box.Rect.AnchorMin = box.Rect.AnchorMin with { Y = 0 };
        box.Rect.AnchorMax = box.Rect.AnchorMax with { Y = 1 };
        box.Rect.Pivot = anchor;
        box.Rect.SizeDelta = box.Rect.SizeDelta with { Y = 0 };
        return (box, text, tick);
    }
}
