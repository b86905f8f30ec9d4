/*
 * Builds the toggle pill for auto-next and returns it with its AutoNextButton component. A click
 * flips the DorvToggle, whose on and off events call the AutoNextButton, while the private
 * ToggleLook watches the toggle's state on its own and repaints the pill through Paint.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The auto-next toggle: a pill with its word, coral with cream letters while on, cream with ink ones while off.</summary>
public static class AutoNextButtonTemplate
{
    public const string Name = "Auto Next Button";

    /// <summary>
    /// The position is an offset from the top right corner; the size comes from StoryTopBar and
    /// Theme.
    /// </summary>
    public static (SceneObject Object, AutoNextButton Button) Build(float x, float y)
    {
        var face = Face(Theme.Cream);
        var word = MenuKit.Localized("Text", StoryTopBar.AutoKey, TextStyle.Button, Theme.Ink);
        // ToggleLook recolours this label, so the localized word must carry a Label on the same
        // object.
        var label = word.GetComponent<Label>()!;
        var toggle = new DorvToggle { InitiallyOn = false };
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var auto = new AutoNextButton { CanvasGroupAlpha = fader, Toggle = toggle };
        toggle.OnTurnOn.AddListener(auto.OnToggleOn);
        toggle.OnTurnOff.AddListener(auto.OnToggleOff);
        var button = new Button();
        // The click goes only to the toggle; calling the AutoNextButton here too would report a
        // change twice.
        button.OnClick.AddListener(toggle.Toggle);
        var pill = Pill(Name, face, button, content: word);
        pill.Components.Add(toggle);
        pill.Components.Add(new CanvasGroup());
        pill.Components.Add(fader);
        pill.Components.Add(auto);
        pill.Components.Add(new ToggleLook { Toggle = toggle, Face = face, Text = label });
        pill.At(Anchor.TopRight, x, y, StoryTopBar.PillWidth, Theme.PillHeight);
        return (pill, auto);
    }

    static void Paint(Image face, Label text, bool on)
    {
        face.Color = on ? Theme.Coral : Theme.Cream;
        text.Color = on ? Theme.Cream : Theme.Ink;
    }

    /// <summary>Keeps the pill's colours with the toggle's state, which can change without its events.</summary>
    sealed class ToggleLook : Component
    {
        /// <summary>
        /// The state last painted. Start paints without checking it, so its initial false cannot
        /// leave the pill unpainted.
        /// </summary>
        bool shown;

        public required DorvToggle Toggle { get; init; }
        public required Image Face { get; init; }
        public required Label Text { get; init; }

        protected override void Start() => Apply();

        protected override void LateUpdate()
        {
            // Compared every frame, but painted only on a change.
            if (Toggle.IsOn != shown)
                Apply();
        }

        void Apply()
        {
            shown = Toggle.IsOn;
            Paint(Face, Text, shown);
        }
    }
}
