/*
 * Builds a plain dark screen with a button that unloads unused assets and a label that reports the
 * count. Build creates the component and the label first, because the button's handler captures
 * both, and attaches the component to the canvas at the end.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using static Vornix.Game.Scenes.Kit;
using VoidComponent = Vornix.Game.SideScenes.Effects.Void;

namespace Vornix.Game.Scenes;

/// <summary>The otherwise empty scene that the developer tools go to, with its one control and a way back.</summary>
public sealed class VoidScene : SceneDefinition
{
    const string UnloadKey = "\\쓰지 않는 그림 비우기";
    const string CountKey = "\\비운 횟수: {0}";
    const float ButtonWidth = 900, CountY = -200;

    public override string Name => SideSceneNames.Void;

    public override IReadOnlyList<string> Preload => Art.Shared;

    public override IEnumerable<SceneObject> Build()
    {
        var empty = new VoidComponent();
        // Has no text until the first press, since only the button's handler writes to it.
        var count = Label(TextStyle.Small, Theme.Cream);
        var unload = SideKit.Pill("Unload", UnloadKey, () =>
        {
            empty.UnloadAllUnusedAssets();
            // Read after the unload call, so the label shows the count as that call left it.
            count.Text = LocalizedTextUtil.Localized(CountKey, empty.UnloadCount);
        }, Theme.Cream, Theme.Ink);
        yield return SideKit.Services();
        // BackPill already places itself; the second At widens it to 300 * 1.6 = 480 units for the
        // longer caption.
        var canvas = SideKit.Screen("Void Canvas", 0,
            new SceneObject("Background") { Components = { new Image { Color = Theme.Ink } } }.Fill(),
            SideKit.Title("\\빈 장면"),
            unload.Centered(ButtonWidth, Theme.PillHeight),
            new SceneObject("Count") { Components = { count } }.At(Anchor.Center, 0, CountY, ButtonWidth, Theme.PillHeight),
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName), "\\타이틀 화면으로")
                .At(Anchor.TopLeft, Theme.Margin, -Theme.Margin, SideLook.CornerButtonWidth * 1.6f, Theme.PillHeight));
        // Puts the very instance the handler captured into the scene; a new one here would leave
        // the button working on a detached component.
        canvas.Components.Add(empty);
        yield return canvas;
    }
}
