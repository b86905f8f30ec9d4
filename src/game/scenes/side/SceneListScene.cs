using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// A developers' list of scenes: a button per scene opens it over the list, which stays loaded underneath with only
/// its back listener awake, whose "BACK" button returns to the list.
/// </summary>
public sealed class SceneListScene(string name, string titleKey, Func<IEnumerable<string>> entries) : SceneDefinition
{
    const string BackText = "BACK";
    const string HintKey = "\\장면을 고르면 이 목록 위에 열립니다. 돌아오려면 BACK을 누르세요.";
    const float HintY = -200, HintHeight = 80, GridTop = 300;

    /// <summary>The list of every scene a developer may open, all but the lists, the loading screen and the title's own road.</summary>
    public static SceneListScene SceneSelection() => new(SideSceneNames.SceneSelection, "\\장면 선택",
        () => GameBoot.Scenes.Select(s => s.Name).Where(n => n is not (SideSceneNames.SceneSelection or SideSceneNames.DialogTreeSelection or SceneLoading.LoadingSceneName)));

    /// <summary>The list of the story's own ways in.</summary>
    public static SceneListScene DialogTreeSelection() => new(SideSceneNames.DialogTreeSelection, "\\대화 트리 선택",
        () => [SceneLoading.SplashSceneName, SceneLoading.DialogSceneName, SideSceneNames.Lobby, SideSceneNames.PrologueChat]);

    public override string Name => name;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, SideArt.NightMarket];

    public override IEnumerable<SceneObject> Build()
    {
        var background = new Image { Sprite = Art.Sprite(SideArt.NightMarket), Dim = 0.35f };
        var grid = new SceneObject("Scene Buttons")
        {
            Components =
            {
                new GridLayoutGroup
                {
                    CellSize = new(SideLook.ListButtonWidth, Theme.PillHeight),
                    Spacing = new(SideLook.ListButtonGap, SideLook.ListButtonGap),
                    ChildAlignment = TextAlignment.Center,
                },
                new SceneButtonGrid(),
            },
        };
        foreach (var scene in entries())
            grid.Children.Add(SceneEntry(scene));
        var (hint, _) = SideKit.Localized("Hint", HintKey, TextStyle.Small, Theme.Cream);
        yield return SideKit.Services();
        yield return SideKit.Screen(name + " Canvas", 0,
            Backdrop("Background", background, 2),
            SideKit.Title(titleKey),
            hint.At(Anchor.Top, 0, HintY, SideLook.TitleWidth, HintHeight),
            grid.Fill(Theme.Margin * 2, Theme.Margin * 2, Theme.Margin * 2, GridTop));
        yield return BackListener();
    }

    static SceneObject SceneEntry(string scene)
    {
        SceneButton? target = null;
        var pill = SideKit.PlainPill(scene, scene, () => target?.OnButton(), Theme.Cream, Theme.Ink);
        target = new SceneButton { InitialSceneName = scene, text = pill.GetComponentInChildren<Label>() };
        pill.Components.Add(target);
        return pill;
    }

    /// <summary>The one root that stays awake under a scene opened from the list.</summary>
    static SceneObject BackListener()
    {
        var back = PillButton("BACK", BackText, SceneSelectionBackButtonListener.ExecuteGoBack, Theme.Coral, Theme.White)
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin, SideLook.ListBackSize, SideLook.ListBackSize / 3);
        var root = SideKit.Screen(SceneButton.BackButtonListenerName, SideLook.ListBackSortingOrder, back);
        root.Components.Add(new SceneSelectionBackButtonListener { backButton = back });
        return root;
    }
}
