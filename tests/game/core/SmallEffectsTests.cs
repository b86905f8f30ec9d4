/*
 * Checks two effects that colour parts of a scene by their place in it: button colours by sibling
 * order, and sprite shades by the number of children. Both tests build their objects by hand, load
 * them into a fresh CoreRig, run one frame and read the colours back. PopupButton supplies the
 * buttons for the first test.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class SmallEffectsTests
{
    static readonly Color First = new(1, 0, 0), Second = new(0, 0, 1);

    static (SceneObject Object, ConfirmPopupButton Button) PopupButton(int index)
    {
        var button = new ConfirmPopupButton { Image = new Image(), TextLabel = new Label(), CostImage = new Image(), CostText = new Label() };
        var o = new SceneObject($"Button {index}") { Components = { button.Image, button } };
        o.Components.Add(new VibrantButtonColor { buttonColorArray = [First, Second], confirmPopupButton = button });
        return (o, button);
    }

    [Fact]
    public void Vibrant_buttons_take_their_colours_along_the_ramp_by_their_place_among_siblings()
    {
        using var rig = new CoreRig();
        var buttons = Enumerable.Range(0, 3).Select(PopupButton).ToArray();
        var row = new SceneObject("Row");
        foreach (var (o, _) in buttons)
            row.Children.Add(o);
        var (alone, aloneButton) = PopupButton(9);
        aloneButton.Image.Color = Color.White;
        rig.Load(row, alone);
        rig.Step();

        // With two colours the third button is back at First. The label takes the opposite end of
        // the ramp from its image, so text and background differ on all three buttons, and the
        // cost text follows the label.
        Assert.Equal([First, Second, First], buttons.Select(b => b.Button.Image.Color));
        Assert.Equal([Second, First, Second], buttons.Select(b => b.Button.TextLabel.Color));
        Assert.Equal(buttons[2].Button.TextLabel.Color, buttons[2].Button.CostText.Color);
        // A button without a parent keeps its colours.
        Assert.Equal(Color.White, aloneButton.Image.Color);
    }

    [Theory]
    [InlineData(3, new[] { 1f, 0.5f, 0f })]
    [InlineData(1, new[] { 0.3f, 0.3f, 0.3f })]
    public void The_simple_group_shades_its_sprites_from_white_to_black_by_its_children(int children, float[] expected)
    {
        using var rig = new CoreRig();
        var grey = new Color(0.3f, 0.3f, 0.3f);
        var renderers = Enumerable.Range(0, 3).Select(_ => new SpriteRenderer { Color = grey }).ToArray();
        // The sprites sit on the group, its child and its grandchild, so the shades have to follow
        // the walk down the tree.
        var group = new SceneObject("Group", rect: false) { Components = { renderers[0], new SimpleSpriteRendererAlphaGroup() } };
        var first = new SceneObject("First", rect: false) { Components = { renderers[1] } };
        first.Children.Add(new SceneObject("Deeper", rect: false) { Components = { renderers[2] } });
        group.Children.Add(first);
        // First is already one child, so the count starts at 1. The added children hold no sprite
        // and change only the divisor: 1 / (3 - 1) = 0.5 gives 1, 0.5, 0. With a single child
        // there is no step to take, and the sprites keep their 0.3 grey.
        for (var i = 1; i < children; i++)
            group.Children.Add(new SceneObject($"Child {i}", rect: false));
        rig.Load(group);
        rig.Step();

        Assert.Equal(expected.Select(g => new Color(g, g, g, 1)), renderers.Select(r => r.Color));
    }
}
