/*
 * Checks the core's extension methods for searching, pruning and destroying children, along with
 * the layer mask, key mapping and random helpers. The pure tree searches run on bare SceneObject
 * trees, while the test that destroys children loads its tree through a CoreRig, because deferred
 * destruction needs a frame to finish. Random picks draw on the shared GameRandom, so their test
 * resets the seed before each run.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class ExtensionsTests
{
    sealed class Part : Component;
    sealed class Owner : Component;

    /// <summary>
    /// Both "Target" objects in the first tree lie two levels down, so the one under the earlier
    /// sibling wins.
    /// </summary>
    [Fact]
    public void The_deep_search_goes_breadth_first_from_the_parent_itself()
    {
        var deep = new SceneObject("Target");
        var shallow = new SceneObject("Target");
        var root = new SceneObject("Root")
        {
            Children = { new SceneObject("A") { Children = { deep } }, new SceneObject("B") { Children = { shallow } } },
        };
        // Parent and child share a name, and the start itself is tested first, so the parent is
        // returned.
        var branchRoot = new SceneObject("A") { Children = { new SceneObject("A") } };

        Assert.Same(root.Transform, root.Transform.FindDeepChild("Root"));
        Assert.Same(deep.Transform, root.Transform.FindDeepChild("Target"));
        Assert.Same(branchRoot.Transform, branchRoot.Transform.FindDeepChild("A"));
        Assert.Null(root.Transform.FindDeepChild("None"));

        // Tells the two search orders apart: this one is a direct child but comes last, while the
        // other "Target" lies three levels down in the first branch, where a depth-first search
        // would find it first.
        var later = new SceneObject("Target");
        var nearer = new SceneObject("Root")
        {
            Children = { new SceneObject("A") { Children = { new SceneObject("X") { Children = { new SceneObject("Target") } } } }, later },
        };
        Assert.Same(later.Transform, nearer.Transform.FindDeepChild("Target"));
    }

    /// <summary>
    /// An owner hides its own Part as well as those below it. The expected order 1, 1.1, 2 is depth
    /// first, unlike the search by name above; breadth first would give 1, 2, 1.1.
    /// </summary>
    [Fact]
    public void Pruning_skips_the_start_and_every_subtree_under_an_owner()
    {
        // Lets an initializer attach a Part and keep a reference to it in one expression.
        Part Make(out Part p) => p = new Part();
        var start = new SceneObject("Start")
        {
            Components = { new Part() },
            Children =
            {
                new SceneObject("1") { Components = { Make(out var first) }, Children = { new SceneObject("1.1") { Components = { Make(out var nested) } } } },
                new SceneObject("Owned") { Components = { new Owner(), new Part() }, Children = { new SceneObject("Hidden") { Components = { new Part() } } } },
                new SceneObject("2") { Components = { Make(out var second) } },
            },
        };

        Assert.Equal([first, nested, second], start.Transform.GetComponentsInChildrenWithPruning<Part, Owner>());
    }

    [Fact]
    public void Children_lookups_keep_sibling_order_and_skip_what_lacks_the_component()
    {
        using var rig = new CoreRig();
        var a = new Part();
        var c = new Part();
        var parent = new SceneObject("Parent")
        {
            Children =
            {
                new SceneObject("a") { Components = { a } },
                new SceneObject("b"),
                new SceneObject("a") { Components = { c }, Active = false },
            },
        };
        rig.Load(parent, new SceneObject("Lonely"));

        Assert.Equal(3, parent.Transform.GetChildren().Length);
        // The third child is inactive, yet its component is still found here, unlike in the search
        // by name.
        Assert.Equal([a, c], parent.Transform.GetComponentsInImmediateChildren<Part>());
        // Inactive objects are not searched by name.
        Assert.Equal([a], parent.Transform.GetComponentsInChildrenWithName<Part>("a"));

        // Removes at once the children that hold a Part, the inactive one included, so "b" is left
        // without a frame in between.
        parent.Transform.DestroyImmediateAllChildren<Part>();
        Assert.Equal(["b"], parent.Children.Select(o => o.Name));

        var lonely = SceneManager.ActiveScene!.Roots[1].Transform;
        Assert.Empty(lonely.GetChildren());
        // With no children this must simply do nothing.
        lonely.DestroyAllChildren();
        parent.Transform.DestroyAllChildren();
        // This variant defers the destruction: the child stays in the list until the next frame
        // has run.
        Assert.Single(parent.Children);
        rig.Step();
        Assert.Empty(parent.Children);
    }

    /// <summary>
    /// An empty source gives an empty result and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 1 }, new int[0])]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2 })]
    public void All_but_the_last(int[] source, int[] expected) => Assert.Equal(expected, source.AsEnumerable().SkipLast());

    /// <summary>
    /// Bit 1 is the one set in the mask, and layer 33 wraps to 33 - 32 = 1, so it matches as well.
    /// </summary>
    [Theory]
    [InlineData(0b10, 1, true)]
    [InlineData(0b10, 33, true)]
    [InlineData(0b10, 0, false)]
    public void Layer_masks_wrap_at_32(int mask, int layer, bool expected) => Assert.Equal(expected, LayerMaskExtension.Contains(mask, layer));

    [Fact]
    public void Keys_map_to_the_engine_and_an_unknown_value_is_out_of_range()
    {
        Assert.Equal(KeyCode.Return, InputShim.GetKeyCode(InputShim.Key.Enter));
        Assert.Equal(KeyCode.Alpha0, InputShim.GetKeyCode(InputShim.Key.Digit0));
        Assert.Equal(KeyCode.LeftControl, InputShim.GetKeyCode(InputShim.Key.LeftCtrl));
        // The cast makes a value without a mapping, which must throw rather than pass as some
        // default key.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => InputShim.GetKeyCode((InputShim.Key)42));
        Assert.Equal("key", error.ParamName);
    }

    /// <summary>
    /// Ten picks from each of two runs with the same seed must agree in full, so one extra draw
    /// from the shared generator between reset and pick would break this.
    /// </summary>
    [Fact]
    public void Random_elements_repeat_with_the_seed_and_an_empty_list_has_none()
    {
        int[] items = [1, 2, 3, 4, 5, 6, 7, 8];
        GameRandom.Reset(7);
        var first = Enumerable.Range(0, 10).Select(_ => items.RandomElement()).ToList();
        GameRandom.Reset(7);
        var second = Enumerable.Range(0, 10).Select(_ => items.RandomElement()).ToList();

        Assert.Equal(first, second);
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().RandomElement());
    }
}
