/*
 * Opens, uses and closes a dropdown by taps and by code, and checks its value, caption, rows and
 * notifications. Picker builds a dropdown whose callbacks write into plain fields, so a test reads
 * there what the control showed and reported. It also lays a canvas of a higher order over the
 * area where the list opens, to test drawing and hit order. The list fades, so tests run some
 * frames before they look at its alpha or expect it to be gone.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class DropdownTests
{
    /// <summary>A 400 × 100 language picker in the middle of the canvas, with another screen's canvas drawn above it.</summary>
    sealed class Picker : IDisposable
    {
        public readonly UiRig Rig;
        public readonly Dropdown Dropdown;
        /// <summary>
        /// Gains a value only when OnValueChanged fires, so silent changes leave it as it was.
        /// </summary>
        public readonly List<int> Changes = [];
        public readonly List<string> Rows = [];
        public string Caption = "";

        public Picker()
        {
            // The callbacks are in place before the rig is built, so the first option's caption is
            // caught too.
            Dropdown = new Dropdown
            {
                Options = ["한국어", "English", "Español"],
                ShowCaption = text => Caption = text,
                OptionContent = text => { Rows.Add(text); return new SceneObject(text); },
            };
            Dropdown.OnValueChanged.AddListener(Changes.Add);
            Rig = new UiRig(new SceneObject("Language") { Rect = { SizeDelta = new Vector2(400, 100) }, Components = { new Image(), Dropdown } });
            // A screen of a higher order covering the lower part of the window, where the list opens.
            var overlay = new SceneObject("Overlay") { Components = { new Canvas { SortingOrder = 500 }, new CanvasScaler() } };
            // Covers the full width up to 0.4 × 1280 = 512 units. Its button would take a tap that
            // didn't reach the list above it.
            var cover = new SceneObject("Cover") { Rect = { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.4f), SizeDelta = Vector2.Zero }, Components = { new Image(), new Button() } };
            overlay.Children.Add(cover);
            SceneManager.ActiveScene!.Add(overlay);
            Rig.Frame();
        }

        public Vector2 Control => new(1280, 640);

        /// <summary>
        /// Needs the list to exist, so call it only between opening and the end of the closing
        /// fade.
        /// </summary>
        public Vector2 RowCentre(int index) => UiRig.CentreOf(Dropdown.List!.Find($"Panel/Content/Option {index}")!);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Tapping_opens_the_list_over_everything_and_tapping_an_option_chooses_it_and_closes_the_list()
    {
        using var picker = new Picker();
        Assert.Equal("한국어", picker.Caption);

        picker.Rig.Tap(picker.Control);
        Assert.True(picker.Dropdown.IsExpanded);
        Assert.Equal(["한국어", "English", "Español"], picker.Rows);
        picker.Rig.Frames(10);
        Assert.Equal(1, picker.Dropdown.List!.GetComponent<CanvasGroup>()!.Alpha, 3);

        // The third row lies under the overlay's cover, but the list is drawn and hit above it.
        var row = picker.RowCentre(2);
        // Makes sure the row really lies under the cover, as otherwise the tap would prove nothing
        // about the order.
        Assert.True(row.Y < 1280 * 0.4f);
        picker.Rig.Tap(row);
        Assert.Equal(2, picker.Dropdown.Value);
        Assert.Equal([2], picker.Changes);
        Assert.Equal("Español", picker.Caption);
        // IsExpanded turns false with the choice itself, while the list object stays until its
        // closing frames have run.
        Assert.False(picker.Dropdown.IsExpanded);

        picker.Rig.Frames(10);
        Assert.Null(picker.Dropdown.List);
        Assert.DoesNotContain(SceneManager.ActiveScene!.Roots, r => r.Name == "Dropdown List");
    }

    [Fact]
    public void Tapping_beside_the_open_list_closes_it_without_a_choice()
    {
        using var picker = new Picker();
        picker.Rig.Tap(picker.Control);
        picker.Rig.Frames(10);
        // Far from the control, which spans 1080 to 1480 by 590 to 690 units.
        picker.Rig.Tap(new Vector2(2400, 1200));
        picker.Rig.Frames(10);
        Assert.Null(picker.Dropdown.List);
        Assert.Empty(picker.Changes);
        Assert.Equal(0, picker.Dropdown.Value);
    }

    [Fact]
    public void Values_set_by_code_are_clamped_and_only_the_notifying_setter_reports_them()
    {
        using var picker = new Picker();
        picker.Dropdown.SetValueWithoutNotify(1);
        Assert.Equal("English", picker.Caption);
        Assert.Empty(picker.Changes);

        picker.Dropdown.Value = 9;
        Assert.Equal(2, picker.Dropdown.Value);
        picker.Dropdown.Value = 2;
        // With three options 9 is clamped to 2 and reported as 2. Setting 2 again changes nothing,
        // so the list still holds one entry.
        Assert.Equal([2], picker.Changes);
    }

    /// <summary>
    /// With neither ShowCaption nor OptionContent set, the dropdown writes to CaptionText and makes
    /// its own label rows.
    /// </summary>
    [Fact]
    public void Without_a_row_builder_the_rows_and_the_caption_are_labels()
    {
        var caption = new Label();
        var dropdown = new Dropdown { Options = ["small", "large"], CaptionText = caption };
        using var rig = new UiRig(new SceneObject("Size") { Rect = { SizeDelta = new Vector2(400, 100) }, Components = { new Image(), dropdown } });
        Assert.Equal("small", caption.Text);

        rig.Tap(new Vector2(1280, 640));
        var labels = dropdown.List!.GetComponentsInChildren<Label>().Select(l => l.Text);
        Assert.Equal(["small", "large"], labels);
        // Set while the list is open; the caption must follow without a tap.
        dropdown.Value = 1;
        Assert.Equal("large", caption.Text);
    }
}
