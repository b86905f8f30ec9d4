using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The empty scene that the admin page can load, to see what stays in memory without the story; it has only a way
/// back to the title screen, a round button with the home sign, since the scene has no data set to read texts from.
/// </summary>
public sealed class VoidScene : SceneDefinition
{
    public override string Name => AdminMenu.VoidSceneName;

    public override IReadOnlyList<string> Preload { get; } = [.. Art.Shared, MenuArt.Home];

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var root = CanvasRoot("Void Canvas", canvas);
        root.Children.Add(new SceneObject("Back") { Components = { new Image { Color = Theme.Ink } } }.Fill());
        root.Children.Add(RoundButton("Title Screen", MenuArt.Home, () => SceneLoading.LoadWithLoadingAsync(SplashScene.SceneName, LoadNewDialogMode.DoNotSave).LogFaults(null), Theme.Coral, Theme.Cream, MenuLook.RoundButton * 2)
            .Centered(MenuLook.RoundButton * 2, MenuLook.RoundButton * 2));
        return [root];
    }
}
