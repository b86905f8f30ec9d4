/*
 * Checks how a scene button loads its target: on top of a selection scene, which is kept but
 * hidden, or in place of any other scene. The scenes are small ones made from functions, so a bare
 * host and loaded preferences are enough, without MenuRig or game content. The constructor
 * registers the target by name, which must happen before a button asks for it.
 */
using Vornix.Engine;
using Vornix.Game.Menus;

namespace Vornix.Game.Tests.Menus;

public sealed class SceneButtonTests : IDisposable
{
    const string Target = "Deck Selection";

    readonly string folder = Path.Combine(Path.GetTempPath(), "vornix-scenes-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost host;

    public SceneButtonTests()
    {
        host = new HeadlessHost(folder);
        Preferences.Load(folder);
        SceneManager.Register(new SceneFromFunction(Target, () => [new SceneObject("Deck")]));
    }

    public void Dispose()
    {
        SceneManager.UnloadAll();
        host.Dispose();
        Preferences.Unload();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Three roots, of which only the listener may stay active under the new scene, because it has
    /// to hear the back key.
    /// </summary>
    static SceneFromFunction Selection(string name) => new(name, () =>
    [
        new SceneObject(SceneButton.BackButtonListenerName) { Components = { new SceneSelectionBackButtonListener() } },
        new SceneObject("Grid") { Components = { new SceneButtonGrid() } },
        new SceneObject("Title"),
    ]);

    [Fact]
    public void From_a_selection_scene_the_new_scene_goes_on_top_and_the_back_key_returns()
    {
        SceneManager.LoadNow(Selection(SceneButton.DialogTreeSelectionSceneName));
        var selection = SceneManager.GetSceneAt(0);

        SceneButton.LoadSceneAsyncPreservingFirstScene(Target);
        // The load is asynchronous and needs frames to finish, so the scenes are not looked at
        // before two have passed.
        host.Step();
        host.Step();
        // Planted by hand to show that going back also forgets the chosen deck.
        Preferences.SetString(SceneButtonGrid.StartDeckNameKey, "first deck");

        Assert.Equal([SceneButton.DialogTreeSelectionSceneName, Target], SceneManager.LoadedScenes.Select(s => s.Name));
        // In the order of the roots: the listener stays on, the grid and the title are switched
        // off.
        Assert.Equal([true, false, false], selection.Roots.Select(r => r.ActiveSelf));

        host.Key(KeyCode.Escape);

        Assert.Equal([SceneButton.DialogTreeSelectionSceneName], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.All(selection.Roots, r => Assert.True(r.ActiveSelf));
        Assert.False(Preferences.HasKey(SceneButtonGrid.StartDeckNameKey));
    }

    [Fact]
    public void Elsewhere_the_new_scene_replaces_the_old()
    {
        // "Dialog" is not a selection scene, so the same call must unload it and leave the target
        // alone.
        SceneManager.LoadNow(new SceneFromFunction("Dialog", () => [new SceneObject("Story")]));

        SceneButton.LoadSceneAsyncPreservingFirstScene(Target);
        host.Step();
        host.Step();

        Assert.Equal([Target], SceneManager.LoadedScenes.Select(s => s.Name));
    }
}
