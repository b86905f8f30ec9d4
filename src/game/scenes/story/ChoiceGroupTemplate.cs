/*
 * Builds the full-screen choice layer in its hidden state and returns it with the group that runs
 * it. The group receives a method that makes buttons and the column as their parent, so the column
 * starts empty and its layout places whatever is added.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The choice layer: a veil over the story and a column of option buttons in the middle.</summary>
public static class ChoiceGroupTemplate
{
    public const string Name = "Dialog Choice Group";

    public static (SceneObject Object, DialogChoiceGroup Group) Build()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        // Forced expansion is off, so the buttons keep their preferred size and gather in the
        // middle instead of spreading over the tall column.
        var column = new SceneObject("Choice Buttons")
        {
            Components =
            {
                new VerticalLayoutGroup
                {
                    Spacing = StoryLook.ChoiceSpacing,
                    ChildAlignment = TextAlignment.Center,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = false,
                    ChildForceExpandHeight = false,
                },
            },
        }.Centered(StoryLook.ChoiceWidth, Kit.ReferenceResolution.Y - 2 * Theme.Margin);
        var group = new DialogChoiceGroup { CanvasGroupAlpha = fader, DialogChoiceButtonPrefab = ChoiceButtonTemplate.Build, ChoiceButtonParent = column };
        // Raycasts and interaction are off as well as alpha, since an invisible layer over the
        // whole screen could otherwise take taps meant for the story. The scrim comes first so
        // that the buttons lie over it.
        var root = new SceneObject(Name)
        {
            Components = { new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false }, fader, group },
            Children = { Scrim(), column },
        }.Fill();
        return (root, group);
    }
}
