/*
 * Builds an objective card whose LinkMinigameObjective holds the card's own icon image and count
 * label; the minigame layer passes Build as its objective prefab.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Link;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>One objective widget: a cream card with the item's icon and the count still to link beside it.</summary>
public static class ObjectiveTemplate
{
    public const float Width = 270, Height = 140;
    const float IconSide = 96, CountText = 56, Inset = 28;

    public static SceneObject Build()
    {
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var count = Label(TextStyle.Button, Theme.Ink, TextAlignment.Left, "x0");
        // Label set both sizes to the button size, so both must change together.
        count.FontSize = count.MaxFontSize = CountText;
        var card = Box("Objective", Face(Theme.Cream, Theme.SmallCorner));
        card.Components.Add(new LinkMinigameObjective { Image = icon, Text = count });
        // The objectives column controls its children's height without stretching it, so the card
        // states its own.
        card.Components.Add(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height, MinWidth = Width, MinHeight = Height });
        card.Children.Add(new SceneObject("Icon") { Components = { icon } }.At(Anchor.Left, Inset, 0, IconSide, IconSide));
        // The count starts at 28 + 96 + 14 = 138, 14 past the icon's right edge, leaving 118 of
        // the width.
        card.Children.Add(new SceneObject("Count") { Components = { count } }.Fill(Inset + IconSide + Inset / 2, 0, Inset / 2, 0));
        return card;
    }
}
