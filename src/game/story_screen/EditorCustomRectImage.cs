/*
 * Copies a RectTransform's placement into a RectTransformData record and its JSON text, and writes
 * such a text back onto a transform. The two directions mirror each other field by field and keep
 * no state, so a property added to one must be added to the other.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>Reads and writes a picture's custom rectangle in the text form that statements carry.</summary>
public static class EditorCustomRectImage
{
    public static string RectTransformToJson(RectTransform rt)
    {
        // The rotation travels as the four raw quaternion components, not as angles, so reading it
        // back needs no conversion.
        var q = rt.LocalRotation;
        var p = rt.LocalPosition;
        var s = rt.LocalScale;
        return new RectTransformData
        {
            localRotation = new() { x = q.X, y = q.Y, z = q.Z, w = q.W },
            localPosition = new() { x = p.X, y = p.Y, z = p.Z },
            localScale = new() { x = s.X, y = s.Y, z = s.Z },
            anchorMin = Of(rt.AnchorMin),
            anchorMax = Of(rt.AnchorMax),
            anchoredPosition = Of(rt.AnchoredPosition),
            sizeDelta = Of(rt.SizeDelta),
            pivot = Of(rt.Pivot),
        }.ToJson();
    }

    /// <summary>Applies the placement in the order it was taken, so that the anchored position has the last word.</summary>
    public static void JsonToRectTransform(RectTransform rt, string json)
    {
        // The whole text is parsed before the first assignment, so a text that fails to parse
        // leaves the transform as it was.
        var d = RectTransformData.Parse(json);
        rt.LocalRotation = new Quaternion(d.localRotation.x, d.localRotation.y, d.localRotation.z, d.localRotation.w);
        rt.LocalPosition = new Vector3(d.localPosition.x, d.localPosition.y, d.localPosition.z);
        rt.LocalScale = new Vector3(d.localScale.x, d.localScale.y, d.localScale.z);
        rt.AnchorMin = To(d.anchorMin);
        rt.AnchorMax = To(d.anchorMax);
        rt.AnchoredPosition = To(d.anchoredPosition);
        rt.SizeDelta = To(d.sizeDelta);
        rt.Pivot = To(d.pivot);
    }

    static RectTransformData.Xy Of(Vector2 v) => new() { x = v.X, y = v.Y };

    static Vector2 To(RectTransformData.Xy v) => new(v.x, v.y);
}
