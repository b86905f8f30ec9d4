/*
 * Runs the game without a window and checks what the player would meet: scenes loading, managers
 * in place, layers, popups and toasts. Each test creates its own GameRig, loads a scene or calls
 * BootToDialog, advances frames with Step, StepSeconds or StepUntil, and then inspects the result.
 * Managers and popups are reached through static instances and the SceneManager, state that the
 * whole process shares. The tests therefore sit in one collection, which xUnit runs serially, and
 * each disposes its rig at the end.
 */
using System.Reflection;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Scenes;

/// <summary>The game boots headless from the title screen into the story scene, and everything there is wired.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class BootTests
{
    /// <summary>
    /// The list is compared in order with SceneGroupList, so moving a layer there breaks the test
    /// even if the names stay the same.
    /// </summary>
    static readonly string[] LayerNames =
    [
        "Dialog Scene Group", "Store Scene Group", "Board Scene Group (Input Only)", "Diary Scene Group",
        "Menu Scene Group", "Gem Lack Scene Group", "Platform Scene Group",
    ];

    [Fact]
    public void The_title_screen_loads_the_story_scene_with_every_manager_published()
    {
        using var game = new GameRig();
        SceneManager.LoadAsync(GameBoot.FirstScene);
        // The title screen is waited for separately because the story scene replaces it, after
        // which its progress bar can no longer be inspected.
        game.StepUntil(() => SceneManager.ActiveScene?.Name == SplashScene.SceneName, "the title screen");
        Assert.NotNull(SceneManager.FindFirst<Splash>()?.ProgressBar);

        game.StepUntil(() => SceneManager.ActiveScene?.Name == DialogScene.SceneName, "the story scene");

        // One name in the list means that the title scene was unloaded and not merely covered.
        Assert.Equal([DialogScene.SceneName], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(Data.Instance);
        Assert.NotNull(AsyncResources.Instance);
        Assert.NotNull(FontManager.Instance);
        Assert.Same(SceneManager.FindWithTag(AsyncLoadingCanvas.Tag)?.GetComponent<AsyncLoadingCanvas>(), AsyncLoadingCanvas.Instance);
        // Each manager must sit on an object tagged with its own type name. IsInstanceOfType also
        // accepts a derived component, and the type name passed last tells which manager failed.
        foreach (var manager in new[] { typeof(Data), typeof(AsyncResources), typeof(ResourcesCache), typeof(Sound), typeof(FontManager), typeof(DefaultInterfaceCamera), typeof(AuthManager) })
            Assert.True(SceneManager.FindWithTag(manager.Name) is { } tagged && tagged.GetComponents<Component>().Any(manager.IsInstanceOfType), manager.Name);
        Assert.NotNull(Singleton.Get<DefaultInterfaceCamera>()?.Cam);
    }

    /// <summary>A trial plays its own tree on the story screen; the saved story stays closed, with nothing logged.</summary>
    [Theory]
    [InlineData(StoreTrialScene.SceneName)]
    [InlineData(LinkTrialScene.SceneName)]
    public void A_minigame_trial_opens_on_its_own_without_starting_the_story(string scene)
    {
        using var game = new GameRig();
        SceneManager.LoadAsync(scene);
        // One condition serves both rows: the store trial is ready once it has a StoreDef, the
        // link trial once its state is Playing.
        game.StepUntil(() => StoreMinigame.Instance is { StoreDef: not null } || LinkMinigame.Instance is { State: LinkMinigameState.Playing }, "the trial's minigame set up", maxFrames: 1200);
        // Running on for two seconds gives errors that appear after the setup time to reach
        // game.Errors.
        game.StepSeconds(2);

        Assert.Equal(scene, SceneManager.ActiveScene?.Name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_sound_manager_has_its_four_sources_on_the_main_mixer_and_every_clip()
    {
        using var game = new GameRig();
        game.BootToDialog();
        var sound = Assert.IsType<Sound>(Sound.Instance);

        Assert.Same(AudioMixer.Main, sound.AudioMixer);
        Assert.All(new[] { sound.Source, sound.Source2, sound.Source3, sound.DiaryWritingSource }, s => Assert.Same(AudioMixer.Main, s!.Output.Mixer));
        // Reflection collects every public AudioClip property, so a clip added later is covered
        // without a change here, and a failure lists the missing names.
        var missing = typeof(Sound).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(AudioClip) && p.GetValue(sound) is null).Select(p => p.Name);
        Assert.Empty(missing);
    }

    [Fact]
    public void F1_in_the_story_brings_the_settings_up_over_the_story()
    {
        using var game = new GameRig(language: "en");
        game.BootToDialog();
        var root = Assert.IsType<RootCanvas>(SceneManager.FindFirst<RootCanvas>());
        // The story layer is on top before the key press, which makes the later change to the menu
        // layer attributable to F1.
        Assert.Equal("Dialog Scene Group", root.TopSceneGroup?.Name);

        game.Host.Key(KeyCode.F1);
        // Twice the fade time leaves room for the transition to finish.
        game.StepSeconds(Theme.FadeSeconds * 2);

        Assert.True(ConfigPopup.Instance?.IsOpen);
        Assert.Equal("Menu Scene Group", root.TopSceneGroup?.Name);
    }

    [Fact]
    public void The_root_canvas_holds_the_seven_layers_each_with_its_popup_and_toast()
    {
        using var game = new GameRig();
        game.BootToDialog();
        var root = Assert.IsType<RootCanvas>(SceneManager.FindFirst<RootCanvas>());

        Assert.Equal(LayerNames, root.SceneGroupList.Select(g => g.Name));
        Assert.IsType<DialogSceneGroup>(root.SceneGroupList[0]);
        Assert.Equal("Menu Scene Group", SceneManager.FindWithTag(StoryCanvas.MenuSceneGroupTag)?.Name);
        // The story's first line has brought its layer to the top; the layers are numbered in drawing order.
        Assert.Equal([0f, 10, 20, 30, 40, 50, 60], root.SceneGroupList.OrderBy(g => g.Object.SiblingIndex).Select(g => g.CameraDepth));
        var menu = root.SceneGroupList.Single(g => g.Name == "Menu Scene Group");
        // Every layer has its own popup and toast, but the static instances must be those of the
        // menu layer. Code that goes through Instance therefore shows its message there.
        Assert.Same(menu.ConfirmPopup, ConfirmPopup.Instance);
        Assert.Same(menu.ShortMessage, ShortMessage.Instance);
        foreach (var group in root.SceneGroupList)
        {
            var popup = Assert.IsType<ConfirmPopup>(group.ConfirmPopup);
            Assert.False(popup.IsOpened);
            // The views of a closed popup may be switched off, so inactive ones must be included
            // to find all three.
            var views = popup.Object.GetComponentsInChildren<ConfirmPopupView>(includeInactive: true);
            Assert.Equal(3, views.Count);
            Assert.All(views, v => Assert.True(v.InputField is not null && v.CloseButton is not null && v.ButtonList.All(b => b is not null), group.Name));
            Assert.NotNull(group.ShortMessage?.Animator);
            Assert.NotNull(group.ShortMessage?.IconImage);
        }
        var overlay = AsyncLoadingCanvas.Instance!;
        // The loading overlay has to be drawn above every layer of the root canvas.
        Assert.True(overlay.Canvas.SortingOrder > root.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// Only the window skin is set in the test; the button skin has to follow from it, with Normal
    /// leading to Black.
    /// </summary>
    [Theory]
    [InlineData(WindowSkin.Normal, ButtonSkin.Black)]
    [InlineData(WindowSkin.Classic, ButtonSkin.Classic)]
    [InlineData(WindowSkin.Vibrant, ButtonSkin.Vibrant)]
    public void A_tap_on_a_popup_button_runs_its_action_and_the_close_button_fades_the_popup_out(WindowSkin skin, ButtonSkin buttons)
    {
        using var game = new GameRig();
        game.BootToDialog();
        game.StepUntil(() => Vornix.Game.Platform.Cloud.VornixFirebase.Instance?.Started?.IsCompleted == true, "the story's start after the sign-in");
        // The overlay sorts above the root canvas, so loading is ended before any tap is sent to
        // the popup.
        AsyncLoadingCanvas.Instance!.StopLoadingForce();
        var popup = ConfirmPopup.Instance!;
        // Confirm adds 0 and cancel adds 1, so a final list of [1] proves that cancel ran once and
        // confirm did not run.
        var chosen = new List<int>();
        // The popup instance is shared, so the chain begins with a reset that clears earlier texts
        // and actions before new ones are added.
        popup.ResetAllAndSetTitle("확인", skin).SetMessage("가게 문을 닫을까요?")
            .SetConfirmText("예").SetConfirmAction(() => chosen.Add(0))
            .SetCancelText("아니요", cost: 5).SetCancelAction(() => chosen.Add(1))
            .SetCloseAction(popup.ClosePopup)
            .OpenPopup();
        // Two frames bring the popup partway through its opening, where scale and alpha must lie
        // strictly between start and end; a popup that snapped open would fail the ranges.
        game.Step();
        game.Step();
        var scale = popup.View.Object.Transform.LocalScale.X;
        Assert.InRange(scale, Theme.CardScaleFrom, 0.99f);
        Assert.InRange(popup.CanvasGroupAlpha.CanvasGroup!.Alpha, 0.01f, 0.99f);
        game.StepSeconds(Theme.FadeSeconds * 2);

        Assert.Equal(1, popup.View.Object.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1, popup.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(buttons, popup.CurrentButtonSkin);
        Assert.True(popup.View.Object.ActiveInHierarchy);
        // Inactive views are left out this time, so finding just popup.View shows that the views
        // of the other skins are off.
        Assert.Equal([popup.View], popup.Object.GetComponentsInChildren<ConfirmPopupView>());
        Assert.Equal((int)skin, popup.CurrentWindowSkinIndex);
        // Index 1 is the cancel button, whose text was set with a cost of 5, so its cost area must
        // be showing.
        Assert.True(popup.View.ButtonList[1]!.CostArea!.ActiveSelf);
        // Sounds played earlier are cleared so that only the tap can satisfy the check for the
        // button's clip.
        AudioOutput.Main.ClearPlayed();
        game.Tap(popup.View.ButtonList[1]!.Object);
        Assert.Equal([1], chosen);
        Assert.Contains(AudioOutput.Main.Played, p => p.Clip == Sound.Instance!.ConfirmPopupButton!.Name);

        game.Tap(popup.View.CloseButton!.Object);
        // IsOpened turns false at once, while the alpha reaches 0 only after the fade has been
        // stepped through.
        Assert.False(popup.IsOpened);
        game.StepSeconds(Theme.FadeSeconds * 2);
        Assert.Equal(0, popup.CanvasGroupAlpha.CanvasGroup!.Alpha);
    }

    /// <summary>
    /// The flags stand for ring, mark and gem: a normal toast has none, while both error kinds have
    /// the ring and differ in the second sign.
    /// </summary>
    [Theory]
    [InlineData(ShortMessage.MessageType.Normal, false, false, false)]
    [InlineData(ShortMessage.MessageType.Error, true, true, false)]
    [InlineData(ShortMessage.MessageType.ErrorGem, true, false, true)]
    public void A_toast_slides_in_with_the_marks_of_its_kind_and_is_gone_after_its_time(ShortMessage.MessageType kind, bool ring, bool mark, bool gem)
    {
        using var game = new GameRig();
        game.BootToDialog();
        var toast = ShortMessage.Instance!;
        var pill = toast.Object.Find(ShortMessageTemplate.PillName)!;
        // The resting height is read before Show moves the pill, as it is the reference for the
        // slide.
        var rest = pill.Rect.AnchoredPosition.Y;

        toast.Show("저장되었습니다.", kind);
        game.Step();
        game.Step();
        Assert.True(pill.Rect.AnchoredPosition.Y > rest, "it starts above its place");
        // Half the toast's time is past the slide but before the end, so the pill must be in place
        // and fully opaque.
        game.StepSeconds(Theme.ToastSeconds / 2);

        Assert.Equal(rest, pill.Rect.AnchoredPosition.Y, 0.5f);
        Assert.Equal(1, pill.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal((ring, mark, gem), (Active(ShortMessageTemplate.AccentName), Active(ShortMessageTemplate.MarkName), Active(ShortMessageTemplate.GemName)));
        // The second half plus a tenth of a second carries the total beyond ToastSeconds.
        game.StepSeconds(Theme.ToastSeconds / 2 + 0.1f);
        Assert.Equal(0, toast.Lifetime);
        Assert.Equal(0, toast.CanvasGroupAlpha.CanvasGroup!.Alpha);

        // The child must exist even when its mark is off: a missing one raises an exception here
        // instead of counting as inactive.
        bool Active(string child) => pill.Find(child)!.ActiveSelf;
    }
    [Fact]
    public void A_message_popup_made_on_demand_shows_its_text_and_its_close_button_takes_it_away()
    {
        using var game = new GameRig();
        game.BootToDialog();
        AsyncLoadingCanvas.Instance!.StopLoadingForce();
        // The new popup is placed beside the shared confirm popup, under the same parent, and that
        // parent is checked again after closing.
        var layer = ConfirmPopup.Instance!.Object.Parent!;

        var popup = Assert.IsType<GeneralMessagePopup>(GeneralMessagePopup.Create(layer, "연결을 확인해 주세요."));
        game.Step();

        Assert.Equal("연결을 확인해 주세요.", popup.MessageText);
        Assert.Same(layer, popup.Object.Parent);
        // Single fails unless the popup has exactly one active button, so the tap can only land on
        // the close button.
        game.Tap(popup.Object.GetComponentsInChildren<Button>().Single().Object);
        // Closing removes the object from its parent, unlike the confirm popup, which stays in its
        // layer and is only faded out.
        Assert.DoesNotContain(layer.Children, c => c == popup.Object);
    }
}
