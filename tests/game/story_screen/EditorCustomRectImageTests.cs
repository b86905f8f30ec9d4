/*
 * Round-trips a rectangle through EditorCustomRectImage: one object's rectangle is written to
 * JSON, applied to a fresh object, and the two are compared property by property.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class EditorCustomRectImageTests
{
    [Fact]
    public void A_rectangle_written_to_text_and_read_back_onto_another_is_the_same_rectangle()
    {
        var from = new SceneObject("From").Rect;
        // The components of each vector differ from one another, so swapped axes would show up as
        // a mismatch.
        from.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0.2f, 0.3f);
        from.LocalScale = new Vector3(2, 3, 4);
        from.AnchorMin = new Vector2(0.1f, 0.2f);
        from.AnchorMax = new Vector2(0.9f, 0.8f);
        from.Pivot = new Vector2(0, 1);
        from.SizeDelta = new Vector2(-30, 40);
        from.AnchoredPosition = new Vector2(12.5f, -7);
        var json = EditorCustomRectImage.RectTransformToJson(from);

        var to = new SceneObject("To").Rect;
        EditorCustomRectImage.JsonToRectTransform(to, json);

        Assert.Equal(from.LocalRotation, to.LocalRotation);
        // LocalPosition is not assigned above; this compares whatever the two rectangles end up
        // with.
        Assert.Equal(from.LocalPosition, to.LocalPosition);
        Assert.Equal(from.LocalScale, to.LocalScale);
        Assert.Equal((from.AnchorMin, from.AnchorMax, from.Pivot), (to.AnchorMin, to.AnchorMax, to.Pivot));
        Assert.Equal((from.AnchoredPosition, from.SizeDelta), (to.AnchoredPosition, to.SizeDelta));
        // Pins the layout of the text too, rotation first with its x leading, which a round trip
        // alone would not notice.
        Assert.StartsWith("{\"localRotation\":{\"x\":", json);
    }
}
