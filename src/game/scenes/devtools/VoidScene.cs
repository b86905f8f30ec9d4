using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.DevTools;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The empty scene that the admin page can load, to see what stays in memory without the story; it has only a way
/// back to the title screen.
/// </summary>
public sealed class VoidScene : SceneDefinition
{
    public override string Name => AdminMenu.VoidSceneName;

    public override IReadOnlyList<string> Preload { get; } = [.. Art.Shared];

    public override IEnumerable<SceneObject> Build()
    {
        var canvas = new Canvas();
        var root = CanvasRoot("Void Canvas", canvas);
        root.Children.Add(new SceneObject("Back") { Components = { new Image { Color = Theme.Ink } } }.Fill());
        root.Children.Add(LocalizedFill("Title", "빈 장면", TextStyle.Title, Theme.Cream).Band(top: true, Theme.TitleBandHeight * 2));
        root.Children.Add(TextPill("Title Screen", "타이틀로", () => SceneLoading.LoadWithLoadingAsync(SplashScene.SceneName, LoadNewDialogMode.DoNotSave).LogFaults(null), Theme.Coral, Theme.Cream)
            .Centered(DevToolsLook.EntryWidth, Theme.PillHeight));
        return [root];
    }
}
