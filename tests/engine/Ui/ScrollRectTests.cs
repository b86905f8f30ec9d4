/*
 * Drives ScrollRect through simulated drags, taps and wheel turns and checks where the content
 * ends up. All tests but the one with the sideways strip use Chat, which builds the tree, counts
 * clicks and records reported positions. Its content starts at Y 0 with the top showing and moves
 * up as Y grows, so a vertical normalised position of 1 is the top and 0 the end. A released drag
 * may keep the content moving, so tests call Settle before reading a resting place.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class ScrollRectTests
{
    /// <summary>
    /// A 400 × 400 viewport in the middle of the canvas (y from 440 to 840) over a column of ten 100-unit rows,
    /// so 600 units are hidden; each row is a button that counts its clicks.
    /// </summary>
    sealed class Chat : IDisposable
    {
        public readonly UiRig Rig;
        public readonly ScrollRect Scroll;
        public readonly SceneObject Content;
        public readonly int[] Clicks = new int[10];
        public readonly List<Vector2> Changes = [];

        public Chat(int rows = 10)
        {
            // Anchored and pivoted at the viewport's top edge, so Y 0 shows the first row and
            // added rows extend the content downwards without moving it. The fitter supplies the
            // height.
            Content = new SceneObject("Content")
            {
                Rect = { AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(1, 1), Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero },
                Components = { new VerticalLayoutGroup(), new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } },
            };
            for (var i = 0; i < rows; i++)
                Content.Children.Add(Row(i));
            Scroll = new ScrollRect { Content = Content.Rect, Horizontal = false };
            // Subscribed before the rig is built, so no change reported from the first layout on
            // is missed.
            Scroll.OnValueChanged.AddListener(Changes.Add);
            var view = new SceneObject("View")
            {
                Rect = { SizeDelta = new Vector2(400, 400) },
                Components = { new Image(), new Mask(), Scroll },
                Children = { Content },
            };
            Rig = new UiRig(view);
        }

        public SceneObject Row(int index)
        {
            var button = new Button();
            // Row 10, added later by a test, has no counter, and without this check a click on it
            // would index past the array. The index is a parameter, so each listener keeps its own
            // row.
            if (index < Clicks.Length)
                button.OnClick.AddListener(() => Clicks[index]++);
            return new SceneObject($"Row {index}") { Components = { new Image(), button, new LayoutElement { PreferredHeight = 100 } } };
        }

        public float Y => Content.Rect.AnchoredPosition.Y;

        public void Settle()
        {
            // At least two frames run even when the velocity is zero, and 600 at most, so motion
            // that never dies cannot hang the test.
            for (var i = 0; i < 600 && (Scroll.Velocity != Vector2.Zero || i < 2); i++)
                Rig.Frame();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_and_a_flick_carries_on_until_it_stops_inside()
    {
        using var chat = new Chat();
        Assert.Equal(1, chat.Scroll.VerticalNormalizedPosition, 3);

        // The finger stays down, so the position is read before any inertia: 300 of 600 hidden
        // units leaves 1 - 300 / 600 = 0.5.
        chat.Rig.Drag(new Vector2(1280, 500), new Vector2(1280, 800), release: false);
        Assert.Equal(300, chat.Y, 1);
        Assert.Equal(0.5f, chat.Scroll.VerticalNormalizedPosition, 3);

        chat.Rig.Frame(UiRig.Up(new Vector2(1280, 800)));
        chat.Rig.Frame();
        Assert.True(chat.Y > 300, "a flick keeps the content moving");
        chat.Settle();
        Assert.Equal(Vector2.Zero, chat.Scroll.Velocity);
        Assert.InRange(chat.Y, 300, 600.01f);
        Assert.Equal(chat.Scroll.VerticalNormalizedPosition, chat.Changes[^1].Y, 3);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_without_clicking_it_and_a_tap_clicks_it()
    {
        using var chat = new Chat();
        var row = chat.Content.GetChild(2);
        var end = UiRig.CentreOf(row) + new Vector2(0, 150);
        chat.Rig.Drag(UiRig.CentreOf(row), end, release: false);
        // The finger is still on the row, but a row being scrolled does not look pressed.
        Assert.Equal(SelectionState.Normal, row.GetComponent<Button>()!.CurrentState);
        chat.Rig.Frame(UiRig.Up(end));
        chat.Settle();
        Assert.All(chat.Clicks, c => Assert.Equal(0, c));

        // Where the flick stopped is not known in advance, so this looks for a row whose centre
        // lies more than 20 units inside the viewport.
        var visible = Enumerable.Range(0, 10).First(i => UiRig.CentreOf(chat.Content.GetChild(i)).Y is > 460 and < 820);
        chat.Rig.Tap(UiRig.CentreOf(chat.Content.GetChild(visible)));
        Assert.Equal(1, chat.Clicks[visible]);
        Assert.Equal(1, chat.Clicks.Sum());
    }

    [Fact]
    public void Content_pulled_past_its_edge_stretches_less_than_the_finger_and_springs_back()
    {
        using var chat = new Chat();
        chat.Rig.Drag(new Vector2(1280, 700), new Vector2(1280, 500), release: false);
        // The finger went 200 down from the top; the content must follow visibly, but by less than
        // that.
        Assert.InRange(chat.Y, -199, -20);

        chat.Rig.Frame(UiRig.Up(new Vector2(1280, 500)));
        chat.Settle();
        Assert.Equal(0, chat.Y, 0);
        Assert.Equal(1, chat.Scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void The_wheel_scrolls_by_lines_and_stops_at_the_ends()
    {
        using var chat = new Chat();
        var centre = new Vector2(1280, 640);
        chat.Rig.Wheel(centre, new Vector2(0, -1));
        Assert.Equal(chat.Scroll.ScrollSensitivity, chat.Y, 3);
        // 0.8 fixes one wheel step at 0.2 * 600 = 120 units, so the 3 steps back would pass the
        // top by 240 and the 20 steps down ask for far more than 600.
        Assert.Equal(0.8f, chat.Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(0.8f, chat.Changes[^1].Y, 3);

        chat.Rig.Wheel(centre, new Vector2(0, 3));
        Assert.Equal(0, chat.Y, 3);
        chat.Rig.Wheel(centre, new Vector2(0, -20));
        Assert.Equal(600, chat.Y, 3);
        chat.Settle();
        Assert.Equal(600, chat.Y, 3);
    }

    [Fact]
    public void Setting_the_normalised_position_to_zero_after_a_new_line_shows_the_newest_line()
    {
        using var chat = new Chat();
        chat.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600, chat.Y, 3);

        chat.Content.Children.Add(chat.Row(10));
        // Eleven rows hide 700 units, but the content keeps its old height until layout runs; zero
        // would otherwise be measured against 600.
        LayoutRebuilder.ForceRebuildAll();
        chat.Scroll.NormalizedPosition = Vector2.Zero;
        Assert.Equal(700, chat.Y, 3);
        chat.Settle();
        Assert.Equal(700, chat.Y, 3);
    }

    [Fact]
    public void A_strip_that_scrolls_sideways_follows_the_finger_and_takes_the_wheel_down_as_rightwards()
    {
        var content = new SceneObject("Strip")
        {
            Rect = { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(1000, 0) },
        };
        var scroll = new ScrollRect { Content = content.Rect, Vertical = false, MovementType = MovementType.Clamped };
        var view = new SceneObject("View") { Rect = { SizeDelta = new Vector2(400, 200) }, Components = { new Image(), scroll }, Children = { content } };
        using var rig = new UiRig(view);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);

        // The finger also rises by 60, which must be ignored since Vertical is off.
        rig.Drag(new Vector2(1400, 640), new Vector2(1100, 700), release: false);
        Assert.Equal(-300, content.Rect.AnchoredPosition.X, 1);
        Assert.Equal(0, content.Rect.AnchoredPosition.Y);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
        rig.Frame(UiRig.Up(new Vector2(1100, 700)));
        // The release can leave a flick running, which would shift the content after the position
        // is set below.
        scroll.StopMovement();

        scroll.HorizontalNormalizedPosition = 0;
        rig.Wheel(new Vector2(1280, 640), new Vector2(0, -1));
        Assert.Equal(scroll.ScrollSensitivity / 600, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Rows_outside_the_viewport_take_no_tap()
    {
        using var chat = new Chat();
        // Row 4 lies from 390 − 50 to 390 + 50, below the viewport's bottom edge at 440.
        chat.Rig.Tap(new Vector2(1280, 400));
        Assert.Equal(0, chat.Clicks.Sum());
        // Row 3 lies from 440 to 540, just inside the viewport.
        chat.Rig.Tap(new Vector2(1280, 500));
        Assert.Equal(1, chat.Clicks[3]);
    }

    [Fact]
    public void Short_content_stays_at_its_top_when_asked_for_the_newest_line_and_after_a_pull()
    {
        // Two rows fill 200 of 400 units, so nothing is hidden and the end must coincide with the
        // top rather than drop the rows to the lower edge.
        using var chat = new Chat(rows: 2);
        chat.Scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(0, chat.Y, 3);

        chat.Rig.Drag(new Vector2(1280, 600), new Vector2(1280, 750));
        chat.Settle();
        Assert.Equal(0, chat.Y, 0);
    }
}
