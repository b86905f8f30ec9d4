using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class HelpersTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_shuffle_keeps_every_element_once_and_returns_the_same_list(int count)
    {
        GameRandom.Reset(7);
        var list = Enumerable.Range(0, count).ToList();
        var orders = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            Assert.Same(list, ObjectUtils.Shuffle(list));
            Assert.Equal(Enumerable.Range(0, count), list.Order());
            orders.Add(string.Join(',', list));
        }
        // Two or more elements come out in more than one order.
        Assert.Equal(count < 2, orders.Count == 1);
    }

    public static TheoryData<string, bool, bool> Walks => new()
    {
        // Groups from the object (first) up to the root (last): i = interactable, x = not interactable, ^ = ignores parents.
        { "", true, true },
        { "-,-,x", false, true },
        { "-,i^,x", true, true },
        { "-,x^,i", false, true },
        { "i,-,i", true, true },
        { "-,x,i^", false, true },
        { "-,-,-", false, false },
    };

    /// <summary>A chain of three levels; the last case switches off the object's own button.</summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void Interactable_walks_up_the_canvas_groups_and_stops_at_one_that_ignores_its_parents(string groups, bool expected, bool buttonOn)
    {
        var levels = new[] { new SceneObject("Leaf"), new SceneObject("Middle"), new SceneObject("Root") };
        levels[1].SetParent(levels[2]);
        levels[0].SetParent(levels[1]);
        var marks = groups.Length == 0 ? [] : groups.Split(',');
        for (var i = 0; i < marks.Length; i++)
            if (marks[i] != "-")
            {
                var on = marks[i][0] == 'i';
                levels[i].Components.Add(new CanvasGroup { Interactable = on, BlocksRaycasts = on, IgnoreParentGroups = marks[i].EndsWith('^') });
            }
        levels[0].Components.Add(new Button { Interactable = buttonOn });

        Assert.Equal(expected, levels[0].IsInteractable());
        // The raycast walk reads the other flag the same way but knows nothing of the button.
        Assert.Equal(buttonOn ? expected : true, levels[0].IsBlocksRaycasts());
        Assert.False(((SceneObject?)null).IsInteractable());
    }

    [Fact]
    public void A_colour_survives_its_stored_form_and_an_absent_array_reads_as_opaque_black()
    {
        var colour = new Color(0.25f, 0.5f, 0.75f, 0.125f);
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.125f], colour.Serialize());
        Assert.Equal(colour, colour.Serialize().Deserialize());
        Assert.Equal(new Color(0, 0, 0, 1), ((float[]?)null).Deserialize());
    }
}
