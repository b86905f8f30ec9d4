using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The confirmation popup of a screen layer: a scrim, and a centred card in each of the three window skins, of which
/// the popup shows the one it was last reset with. It fades in and out; its card scales in as it fades in.
/// </summary>
public static class ConfirmPopupTemplate
{
    public static string WindowName(WindowSkin skin) => $"{skin} Window";

    public static (SceneObject Object, ConfirmPopup Popup) Build(string name = "Confirm Popup")
    {
        var windows = WindowSkins.All.Select(skin => (Skin: skin, Made: WindowTemplate.Build(WindowName(skin), WindowSkins.Of(skin)))).ToArray();
        var toggles = windows.Select(w => SkinToggle(w.Made.Object, w.Made.View, w.Skin == WindowSkin.Normal)).ToArray();
        var toggleGroup = new DorvToggleGroup { ToggleList = toggles, InitialActiveToggleIndex = (int)WindowSkin.Normal };
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var popup = new ConfirmPopup
        {
            CanvasGroupAlpha = fader,
            ToggleGroup = toggleGroup,
            View = windows[(int)WindowSkin.Normal].Made.View,
            ButtonPrefabList = PopupButtonTemplate.Makers,
        };
        foreach (var (_, made) in windows)
            made.View.CloseButton?.OnClick.AddListener(popup.OnClose);
        var animator = new Animator { Controller = PopupAnimations.Controller() };
        var root = new SceneObject(name)
        {
            Components =
            {
                new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false },
                fader,
                popup,
                toggleGroup,
                animator,
                new FadeTrigger { Fader = fader, Animator = animator, ShowTrigger = PopupAnimations.Show, HideTrigger = PopupAnimations.Hide },
            },
            Children = { Scrim() },
        }.Fill();
        foreach (var (skin, made) in windows)
        {
            made.Object.SetActive(skin == WindowSkin.Normal);
            root.Children.Add(made.Object);
        }
        for (var i = 0; i < toggles.Length; i++)
            root.Children.Add(new SceneObject($"{windows[i].Skin} Skin Toggle") { Components = { toggles[i] } });
        return (root, popup);
    }

    /// <summary>The switch of one window skin: turning it on shows its card and makes it the popup's view.</summary>
    static DorvToggle SkinToggle(SceneObject window, ConfirmPopupView view, bool on)
    {
        var toggle = new DorvToggle { InitiallyOn = on };
        toggle.OnTurnOn.AddListener(() =>
        {
            window.SetActive(true);
            view.SetThisViewToCurrent();
        });
        toggle.OnTurnOff.AddListener(() => window.SetActive(false));
        return toggle;
    }
}
