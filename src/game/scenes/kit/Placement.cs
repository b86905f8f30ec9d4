using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>Points of a parent rectangle that a child can hang from, 0 to 1 from the bottom-left.</summary>
public static class Anchor
{
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
}

/// <summary>Places scene objects in their parent's rectangle, in the fluent form that scene files read well in.</summary>
public static class Placement
{
    /// <summary>Hangs the object from an anchor of its parent, pivoting at the same point unless told otherwise.</summary>
    public static SceneObject At(this SceneObject o, Vector2 anchor, float x, float y, float width, float height, Vector2? pivot = null)
    {
        var r = o.Rect;
        r.AnchorMin = r.AnchorMax = anchor;
        r.Pivot = pivot ?? anchor;
        r.AnchoredPosition = new Vector2(x, y);
        r.SizeDelta = new Vector2(width, height);
        return o;
    }

    /// <summary>Centres the object in its parent at a size.</summary>
    public static SceneObject Centered(this SceneObject o, float width, float height) => o.At(Anchor.Center, 0, 0, width, height);

    /// <summary>Stretches the object over its parent, inset by margins.</summary>
    public static SceneObject Fill(this SceneObject o, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var r = o.Rect;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f);
        r.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        r.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return o;
    }

    /// <summary>Stretches the object across its parent's width along one edge, at a height.</summary>
    public static SceneObject Band(this SceneObject o, bool top, float height, float offset = 0)
    {
        var r = o.Rect;
        r.AnchorMin = new Vector2(0, top ? 1 : 0);
        r.AnchorMax = new Vector2(1, top ? 1 : 0);
        r.Pivot = new Vector2(0.5f, top ? 1 : 0);
        r.SizeDelta = new Vector2(0, height);
        r.AnchoredPosition = new Vector2(0, top ? -offset : offset);
        return o;
    }

    public static SceneObject Tagged(this SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    public static SceneObject Inactive(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>Pulls a stretched object in from its parent's sides by a horizontal and a vertical margin.</summary>
    public static SceneObject Inset(this SceneObject o, float horizontal, float vertical)
    {
        var r = o.Rect;
        r.SizeDelta -= new Vector2(2 * horizontal, 2 * vertical);
        return o;
    }
}
