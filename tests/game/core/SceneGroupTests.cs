/*
 * Covers how screen layers are stacked under the root canvas, saved, restored and raised, and how
 * popups influence that order. Layers are children of the root object, and the last child is the
 * top one. Helpers build a layer or a whole screen, and the tests then read the order from the
 * children, the top layer or the camera depth. The popup tests need the static menu state and data
 * in place before the scene loads.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class SceneGroupTests
{
    /// <summary>
    /// Returns a layer that is not yet in any scene. A popup or toast passed in is only referenced,
    /// so the caller still has to add its object below the layer and then load the tree.
    /// </summary>
    static SceneGroup Layer(string name, out SceneObject obj, ConfirmPopup? popup = null, ShortMessage? toast = null)
    {
        var fader = new CanvasGroupAlpha { AlphaSpeed = 2 };
        var group = new SceneGroup { CanvasGroupAlpha = fader, ConfirmPopup = popup, ShortMessage = toast };
        obj = new SceneObject(name) { Components = { new CanvasGroup(), fader, group } };
        return group;
    }

    /// <summary>
    /// Builds and loads a root whose children follow the order of the names, so the last name
    /// starts on top. Names must be distinct, because they key the returned dictionary. Without
    /// names it gives an empty root to which layers can be added later.
    /// </summary>
    static (RootCanvas Root, SceneObject RootObject, Dictionary<string, SceneGroup> Layers) Screen(CoreRig rig, params string[] names)
    {
        var layers = new Dictionary<string, SceneGroup>();
        var objects = new List<SceneObject>();
        foreach (var name in names)
        {
            layers[name] = Layer(name, out var obj);
            objects.Add(obj);
        }
        var root = new RootCanvas { SceneGroupList = [.. layers.Values] };
        var rootObject = new SceneObject("Root Canvas") { Components = { new Canvas(), root, new SceneGroupSorter() }, Children = { objects } };
        rig.Load(rootObject);
        return (root, rootObject, layers);
    }

    /// <summary>
    /// The order matters: the numbering test uses these positions as expected depths and picks
    /// layers by index.
    /// </summary>
    static readonly string[] kept = [RootCanvas.DialogSceneGroupName, RootCanvas.MenuSceneGroupName, RootCanvas.StoreSceneGroupName, RootCanvas.DiarySceneGroupName];

    [Fact]
    public void Restoring_puts_the_kept_layers_in_their_saved_order_with_the_highest_on_top()
    {
        using var rig = new CoreRig();
        var (root, rootObject, layers) = Screen(rig, [.. kept, "Gem Lack Scene Group"]);
        // The saved indices serve as ranks, not exact positions: sorted, they read diary 2, dialog
        // 3, store 4, menu 5, although five children only have positions 0 to 4.
        var snapshot = new RootCanvasSnapshot
        {
            dialog = new() { canvasAlpha = 1, siblingIndex = 3 },
            menu = new() { canvasAlpha = 0, siblingIndex = 5 },
            store = new() { canvasAlpha = 1, siblingIndex = 4 },
            diary = new() { canvasAlpha = 0.5f, siblingIndex = 2 },
        };

        root.RestoreContext(snapshot);

        // The layer that has no place in the snapshot ends up at the bottom, and the four kept
        // ones stand above it by rising index.
        Assert.Equal(
            ["Gem Lack Scene Group", "Diary Scene Group", "Dialog Scene Group", "Store Scene Group", "Menu Scene Group"],
            rootObject.Children.Select(c => c.Name));
        Assert.Same(layers[RootCanvas.MenuSceneGroupName], root.TopSceneGroup);
        Assert.Equal(0.5f, layers[RootCanvas.DiarySceneGroupName].CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Empty(rig.Errors);

        // Storing writes the actual positions, so the diary that was saved as 2 now reads 1 and
        // the menu that was saved as 5 reads 4.
        var stored = new RootCanvasSnapshot();
        root.StoreContext(stored);
        Assert.Equal((0.5f, 1), (stored.diary!.canvasAlpha, stored.diary.siblingIndex));
        Assert.Equal(4, stored.menu!.siblingIndex);
    }

    [Fact]
    public void An_unknown_layer_is_named_on_every_store_and_restore_and_left_alone()
    {
        using var rig = new CoreRig();
        // Only the beginning of the message is registered, and it covers both errors, which end
        // with the layer's name.
        rig.ExpectedErrors.Add("Unknown Scene Group: ");
        var (root, _, _) = Screen(rig, [.. kept, "Mystery Layer", "Platform Scene Group"]);

        root.StoreContext(new RootCanvasSnapshot());
        root.RestoreContext(new RootCanvasSnapshot());

        // One error comes from the store and one from the restore. The platform layer is not in
        // the snapshot either, but it is known and raises none.
        Assert.Equal(["Unknown Scene Group: Mystery Layer", "Unknown Scene Group: Mystery Layer"], rig.Errors);
    }

    [Fact]
    public void A_saved_screen_without_a_kept_layer_stops_the_restore()
    {
        using var rig = new CoreRig();
        var (root, _, _) = Screen(rig, kept);

        // A new snapshot has an entry for each kept layer, which is why the test above can restore
        // one. Setting one entry to null is what makes this restore fail.
        Assert.Throws<InvalidDataException>(() => root.RestoreContext(new RootCanvasSnapshot { store = null }));
    }

    [Fact]
    public void Layers_are_numbered_by_their_order_and_a_fading_layer_reads_its_target()
    {
        using var rig = new CoreRig();
        // The screen starts empty and the layers are attached after loading, so the depths must
        // follow changes to the children and not just the initial list.
        var (_, rootObject, layers) = Screen(rig);
        foreach (var name in kept)
        {
            layers[name] = Layer(name, out var obj);
            obj.SetParent(rootObject);
        }

        // The depth is ten times the position among the siblings, counted from 0 at the bottom.
        Assert.Equal([0f, 10f, 20f, 30f], kept.Select(n => layers[n].CameraDepth));

        var store = layers[RootCanvas.StoreSceneGroupName];
        store.MoveToTop();
        // Raising the store moves it from third to last, so the diary drops from 30 to 20 and the
        // store takes 30.
        Assert.Equal([0f, 10f, 20f, 30f], new[] { kept[0], kept[1], kept[3], kept[2] }.Select(n => layers[n].CameraDepth));

        // The alpha is forced to 0 first, so that one frame toward the target of 1 leaves the fade
        // unfinished. The layer must then report 1, where it is heading, while the canvas group is
        // still below it.
        store.CanvasGroupAlpha.SetAlphaImmediately(0);
        rig.Step();
        store.CanvasGroupAlpha.TargetAlpha = 1;
        rig.Step();
        Assert.Equal(1, store.CanvasAlpha);
        Assert.True(store.CanvasGroupAlpha.CanvasGroup!.Alpha < 1);
    }

    [Fact]
    public void Opening_a_layer_popup_brings_the_layer_on_top_and_the_shared_popup_is_the_menu_layer_one()
    {
        using var rig = new CoreRig();
        MenuState.Instance = new FakeMenu();
        Data.Instance = CoreRig.DataWith(new DataSet { StrKoData = CoreRig.Table(("확인", "확인")) });
        var menuPopup = new PopupRig();
        var dialogPopup = new PopupRig();
        var toast = new ShortMessage { CanvasGroupAlpha = new CanvasGroupAlpha(), Text = new Label() };
        var dialog = Layer(RootCanvas.DialogSceneGroupName, out var dialogObject, dialogPopup.Popup, toast);
        var menu = Layer(RootCanvas.MenuSceneGroupName, out var menuObject, menuPopup.Popup);
        dialogObject.Children.Add(dialogPopup.Object);
        dialogObject.Children.Add(new SceneObject("Toast") { Components = { new CanvasGroup(), toast.CanvasGroupAlpha, toast }, Children = { new SceneObject("Text") { Components = { toast.Text } } } });
        menuObject.Children.Add(menuPopup.Object);
        var root = new RootCanvas { SceneGroupList = [dialog, menu] };
        rig.Load(new SceneObject("Data") { Components = { Data.Instance } }, new SceneObject("Root Canvas") { Components = { new Canvas(), root }, Children = { dialogObject, menuObject } });

        // The dialog layer also has a popup and comes first in the list, so this shows that the
        // shared instance is chosen by layer and not by order.
        Assert.Same(menuPopup.Popup, ConfirmPopup.Instance);
        Assert.Same(toast, ShortMessage.Instance);
        Assert.Same(menu, root.TopSceneGroup);

        // Nothing raises the layer explicitly; opening its popup does so, and it passes the menu
        // layer that was on top until now.
        dialogPopup.Popup.OpenConfirmPopup("Saved.", null);

        Assert.Same(dialog, root.TopSceneGroup);
        Assert.True(root.IsAnyConfirmPopupOpened);
    }

    /// <summary>
    /// A layer that comes up while another layer's popup asks something (a store opening behind a gem offer, a line
    /// that goes on by itself) or while its menu is open stays below it; a popup opened after it goes above both.
    /// </summary>
    [Fact]
    public void A_layer_that_comes_up_leaves_an_open_popup_in_front()
    {
        using var rig = new CoreRig();
        MenuState.Instance = new FakeMenu();
        Data.Instance = CoreRig.DataWith(new DataSet { StrKoData = CoreRig.Table(("확인", "확인")) });
        var menuPopup = new PopupRig();
        var storePopup = new PopupRig();
        var dialog = Layer(RootCanvas.DialogSceneGroupName, out var dialogObject);
        var menu = Layer(RootCanvas.MenuSceneGroupName, out var menuObject, menuPopup.Popup);
        var store = Layer(RootCanvas.StoreSceneGroupName, out var storeObject, storePopup.Popup);
        menuObject.Children.Add(menuPopup.Object);
        storeObject.Children.Add(storePopup.Object);
        var root = new RootCanvas { SceneGroupList = [dialog, menu, store] };
        rig.Load(new SceneObject("Data") { Components = { Data.Instance } }, new SceneObject("Root Canvas") { Components = { new Canvas(), root }, Children = { dialogObject, menuObject, storeObject } });

        menuPopup.Popup.OpenConfirmPopup("Watch a video?", null);
        // Both requests come while the menu's popup is open, so neither layer may pass the menu
        // layer.
        store.MoveToTop();
        dialog.MoveToTop();
        Assert.Same(menu, root.TopSceneGroup);

        storePopup.Popup.OpenConfirmPopup("Skip the shift?", null);
        Assert.Same(store, root.TopSceneGroup);
        // With two popups open, the dialog must stay below both layers, and the layer whose popup
        // opened last keeps the top.
        dialog.MoveToTop();
        Assert.Equal([RootCanvas.DialogSceneGroupName, RootCanvas.MenuSceneGroupName, RootCanvas.StoreSceneGroupName], root.Object.Children.Select(c => c.Name));

        // The layers are released as soon as the popups close: no frame is stepped before the
        // dialog is raised.
        storePopup.Popup.ClosePopup();
        menuPopup.Popup.ClosePopup();
        dialog.MoveToTop();
        Assert.Same(dialog, root.TopSceneGroup);

        // The menu that the player opened holds its layer in front in the same way, until it closes.
        var menuOpen = true;
        // The delegate reads the captured variable whenever it is asked, so changing the variable
        // below is enough to release the layer.
        menu.HoldsOpen = () => menuOpen;
        menu.MoveToTop();
        store.MoveToTop();
        Assert.Same(menu, root.TopSceneGroup);
        // Releasing the hold does not reorder anything by itself; the store gets on top through
        // its next request.
        menuOpen = false;
        store.MoveToTop();
        Assert.Same(store, root.TopSceneGroup);
    }
}
