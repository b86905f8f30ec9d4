/*
 * Start scales the picture once whatever enableUpdateLocalScale says; after that each Update
 * measures the mask again and rescales, so the cover follows a moving or resized window while the
 * flag is on. SimpleCardParent also calls UpdateLocalScale directly after swapping sprites. The
 * renderer is looked up on first use and kept in myRenderer; without one, neither scaling nor
 * fading happens.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>
/// A card picture scaled uniformly so that it covers its window entirely, and, when asked, faded in over a second
/// when it starts.
/// </summary>
public sealed class QuestionCardImage : Component
{
    /// <summary>The window the picture must cover.</summary>
    public required SpriteRenderer mask { get; init; }

    public SpriteRenderer? myRenderer { get; set; }

    public float alpha { get; private set; } = 1;

    public bool fillAlphaOnAwake { get; init; }

    public bool enableUpdateLocalScale { get; set; } = true;

    public Sprite? Sprite
    {
        get => Renderer?.Sprite;
        set
        {
            if (Renderer is { } r)
                r.Sprite = value;
        }
    }

    public bool EnableUpdateLocalScale { get => enableUpdateLocalScale; set => enableUpdateLocalScale = value; }

    SpriteRenderer? Renderer => myRenderer ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        UpdateLocalScale();
        if (fillAlphaOnAwake && Renderer is { } r)
        {
            r.Color = r.Color.WithAlpha(0);
            alpha = 0;
        }
    }

    protected override void Update()
    {
        if (enableUpdateLocalScale)
            UpdateLocalScale();
        if (fillAlphaOnAwake && Renderer is { } r)
        {
            // The colour is written before alpha advances, so the first update still draws 0, and
            // full opacity shows one update after alpha reaches 1.
            r.Color = r.Color.WithAlpha(alpha);
            alpha = Math.Clamp(alpha + Time.Delta, 0, 1);
        }
    }

    public void UpdateLocalScale()
    {
        if (mask.Sprite is null || Renderer is not { Sprite: { } sprite })
            return;
        var (w, h) = (sprite.Size.X, sprite.Size.Y);
        var window = WorldSize(mask);
        if (w <= 0 || h <= 0 || window.X <= 0 || window.Y <= 0)
            return;
        // The larger of the two ratios wins, so the overhang falls outside the window: a 4 by 3
        // window over a 2 by 3 picture gives s = 4 / 2 = 2, and the picture becomes 4 by 6.
        var s = window.X / window.Y >= w / h ? window.X / w : window.Y / h;
        // The window's size is in world units; the picture's scale is relative to its parent.
        var parent = ParentScale();
        Transform.LocalScale = new Vector3(s / parent.X, s / parent.Y, 1);
    }

    static Vector2 WorldSize(SpriteRenderer renderer)
    {
        var m = renderer.Transform.WorldMatrix;
        return renderer.Size * new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
    }

    Vector2 ParentScale()
    {
        if (Object.Parent is not { } parent)
            return Vector2.One;
        var m = parent.Transform.WorldMatrix;
        var scale = new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
        // A parent axis flattened to zero counts as 1, which keeps the division in
        // UpdateLocalScale finite.
        return new Vector2(scale.X > 0 ? scale.X : 1, scale.Y > 0 ? scale.Y : 1);
    }
}
