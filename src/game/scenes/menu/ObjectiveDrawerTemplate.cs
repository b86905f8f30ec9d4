/*
 * Builds the objectives column and supplies the maker of its cards. Build wires the hide pill, the
 * fitted column and the ObjectiveDrawer component together and returns the column with that
 * component, which ServicesLayer passes on with the menu objects. The drawer receives Entry as a
 * method rather than a finished card, and each call makes a new card whose ObjectiveEntry holds
 * the labels, gauge image and animator belonging to that card alone.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The objectives drawer under the gem indicator: a column of cream cards, each with its title, its count and
/// percentage and a violet gauge, and after them a quiet pill that hides or shows them all.
/// </summary>
public static class ObjectiveDrawerTemplate
{
    public const string Name = "Objective Drawer";
    public const string HideButtonName = "Objective Drawer Hide";

    public const float Width = 640;
    const float EntryHeight = 196, Inset = 28, GaugeHeight = 28, LineHeight = 56;
    /// <summary>
    /// A margin, one pill's height and another margin, so the column begins below a pill-high strip
    /// at the top.
    /// </summary>
    const float Top = Theme.Margin * 2 + Theme.PillHeight;

    public static (SceneObject Object, ObjectiveDrawer Drawer) Build()
    {
        var hideText = Label(TextStyle.Small, Theme.Ink);
        var hideButton = new Button();
        // Declared before the listener because the drawer's initializer needs the finished pill.
        // The lambda captures the variable, not its value, so a click after the assignment below
        // reaches the drawer, and the null check covers an earlier one.
        ObjectiveDrawer? drawer = null;
        hideButton.OnClick.AddListener(() => drawer?.OnHideClick());
        var hide = Pill(HideButtonName, Face(Theme.Cream), hideButton, MenuLook.Line, Fitted("Text", hideText));
        hide.Components.Add(new LayoutElement { PreferredHeight = Theme.TouchSize, MinHeight = Theme.TouchSize });
        var column = Column(Name, Theme.Gap / 2, hide);
        column.Components.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        // The height of 0 is only a start: the ContentSizeFitter sets it from the preferred
        // heights in the column, which is why the pill and the cards carry a LayoutElement.
        column.At(Anchor.TopLeft, Theme.Margin, -Top, Width, 0, Anchor.TopLeft);
        drawer = new ObjectiveDrawer
        {
            entryTemplate = Entry,
            entryParent = column,
            objectiveDrawerHide = hide,
            objectiveDrawerHideButtonText = hideText,
        };
        column.Components.Add(drawer);
        return (column, drawer);
    }

    /// <summary>One objective's card.</summary>
    public static SceneObject Entry()
    {
        var title = Label(TextStyle.Small, Theme.Ink, TextAlignment.Left);
        title.Bold = true;
        var state = Label(TextStyle.Small, Theme.Ink, TextAlignment.Left);
        var percent = Label(TextStyle.Small, Theme.Violet, TextAlignment.Right);
        var fill = new Image { Color = Theme.Violet };
        var gauge = ProgressBar("Gauge", fill, Width - 2 * Inset);
        gauge.At(Anchor.Bottom, 0, Inset, Width - 2 * Inset, GaugeHeight, Anchor.Bottom);
        var animator = new Animator { Controller = Reveal() };
        var card = Box("Objective Entry", Face(Theme.Cream, Theme.SmallCorner));
        card.Components.Add(new LayoutElement { PreferredHeight = EntryHeight, MinHeight = EntryHeight });
        card.Components.Add(animator);
        card.Components.Add(new ObjectiveEntry
        {
            objectiveTitleText = title,
            objectiveStateText = state,
            objectivePercentStateText = percent,
            objectiveGaugeImage = fill,
            animator = animator,
        });
        // Measured from the card's top, the title takes 14 to 70, state and percent share 70 to
        // 126, and the gauge takes 140 to 168 of 196. Changing EntryHeight moves only the gauge,
        // which hangs on the bottom edge.
        card.Children.Add(new SceneObject("Title") { Components = { title } }.At(Anchor.TopLeft, Inset, -Inset / 2, Width - 2 * Inset, LineHeight, Anchor.TopLeft));
        card.Children.Add(new SceneObject("State") { Components = { state } }.At(Anchor.TopLeft, Inset, -Inset / 2 - LineHeight, Width / 2, LineHeight, Anchor.TopLeft));
        card.Children.Add(new SceneObject("Percent") { Components = { percent } }.At(Anchor.TopRight, -Inset, -Inset / 2 - LineHeight, Width / 2 - Inset, LineHeight, Anchor.TopRight));
        card.Children.Add(gauge);
        return card;
    }

    /// <summary>A new or changed card grows in from a little smaller.</summary>
    static AnimatorController Reveal() => new()
    {
        States =
        {
            new AnimatorState("Idle"),
            new AnimatorState(ObjectiveEntry.RevealTrigger, new AnimationClip(ObjectiveEntry.RevealTrigger)
            {
                Tracks = [Tracks.Scale("", new Key(0, Theme.CardScaleFrom), new Key(Theme.FadeSeconds, 1, Easing.EaseOutBack))],
            }),
        },
        Transitions = { new AnimatorTransition(null, ObjectiveEntry.RevealTrigger) { Trigger = ObjectiveEntry.RevealTrigger } },
    };
}
