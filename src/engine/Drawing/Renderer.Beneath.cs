using SkiaSharp;

namespace Vornix.Engine;

public static partial class Renderer
{
    /// <summary>
    /// How a picture for the host meets the screen beneath a <see cref="BeneathCache"/>: drawn as always, drawn into the
    /// cached picture on its way to the screen, or copied from that picture.
    /// </summary>
    internal enum BeneathMode { None, Build, Use }

    /// <summary>How the last picture for the host met the screen beneath the mark.</summary>
    internal static BeneathMode LastBeneathMode { get; private set; }

    static readonly Lock beneathGate = new();
    static readonly HashSet<SceneObject> changedSinceBeneath = [];
    static bool changedAnywhereSinceBeneath = true;

    /// <summary>
    /// The screen up to and including the mark, and what it was drawn for; null while there is none. It is a bitmap
    /// with a canvas rather than a surface, whose snapshot for each copy would make the next drawing into it copy
    /// every pixel first.
    /// </summary>
    static SKBitmap? beneathPixels;
    static SKCanvas? beneathCanvas;
    static BeneathCache? beneathMark;
    static long beneathOrder = -1;
    static SKSizeI beneathSize;

    /// <summary>This picture's mode, its mark, and where the drawing stands against the mark.</summary>
    static BeneathMode beneathMode;
    static SceneObject? beneathObject;
    static bool beneathPassed;
    static SKCanvas? beneathTarget;

    /// <summary>The parts of the window that this picture draws again, or null for all of it.</summary>
    static IReadOnlyList<SKRectI>? beneathRedrawing;

    /// <summary>More changes than this between two pictures count as a change beneath, without looking at each.</summary>
    const int MostBeneathChanges = 64;

    /// <summary>Notes a change for the picture beneath a mark; called for every change that <see cref="RenderState"/> hears of.</summary>
    internal static void NoteChangeForBeneath(SceneObject? changed)
    {
        if (!BeneathCache.Any)
            return;
        lock (beneathGate)
        {
            if (changedAnywhereSinceBeneath)
                return;
            if (changed is null || changedSinceBeneath.Count >= MostBeneathChanges)
                changedAnywhereSinceBeneath = true;
            else
                changedSinceBeneath.Add(changed);
        }
    }

    /// <summary>
    /// Chooses how this picture for the host treats the screen beneath the mark, and gets the cached picture ready:
    /// made whole when there is none, mended where something beneath changed, or used as it is.
    /// </summary>
    static void BeginBeneath(SKCanvas target, IReadOnlyList<SKRectI>? redrawing)
    {
        beneathMode = BeneathMode.None;
        beneathObject = null;
        beneathPassed = false;
        beneathTarget = target;
        beneathRedrawing = redrawing;
        var mark = ShownMark();
        bool anywhere;
        beneathChanges.Clear();
        lock (beneathGate)
        {
            anywhere = changedAnywhereSinceBeneath;
            beneathChanges.AddRange(changedSinceBeneath);
            changedSinceBeneath.Clear();
            changedAnywhereSinceBeneath = false;
        }
        var size = new SKSizeI(Screen.Width, Screen.Height);
        anywhere |= mark != beneathMark || beneathOrder != SceneObject.OrderVersion || beneathSize != size;
        var area = new PaintedArea();
        if (!anywhere && mark is not null)
            foreach (var o in beneathChanges)
            {
                if (!Shows(o) || !IsBeneath(o, mark.Object))
                    continue;
                if (o.IsDestroyed)
                    area.Anywhere = true;
                else
                {
                    if (DrawnIn(o, picture - 1))
                        area.Add(o.Drawn);
                    MeasureNow(o, ref area);
                }
                if (area.Anywhere)
                    break;
            }
        beneathChanges.Clear();
        anywhere |= area.Anywhere;
        var settled = beneathSettled;
        beneathSettled = !anywhere;
        beneathMark = mark;
        beneathOrder = SceneObject.OrderVersion;
        beneathSize = size;
        if (mark is null || anywhere)
        {
            DropBeneath();
            return;
        }
        beneathObject = mark.Object;
        if (beneathPixels is not null && area.Rect.IsEmpty)
        {
            beneathMode = BeneathMode.Use;
            return;
        }
        if (beneathPixels is null)
        {
            // Built once the screen beneath has held still for a picture, so that one that changes all over every
            // frame is not drawn into the picture and copied out again each time.
            if (!settled)
            {
                beneathObject = null;
                return;
            }
            beneathPixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
            if (beneathPixels.GetPixels() == IntPtr.Zero)
            {
                DropBeneath();
                beneathObject = null;
                return;
            }
            beneathCanvas = new SKCanvas(beneathPixels);
            area.Rect = new SKRect(0, 0, size.Width, size.Height);
        }
        // Only where something beneath changed is drawn anew, over what the picture held there.
        var canvas = beneathCanvas!;
        beneathSaved = canvas.Save();
        var r = area.Rect;
        canvas.ClipRect(new SKRect(MathF.Floor(r.Left) - EdgePixels, MathF.Floor(r.Top) - EdgePixels, MathF.Ceiling(r.Right) + EdgePixels, MathF.Ceiling(r.Bottom) + EdgePixels));
        canvas.Clear(background.ToSkia());
        beneathMode = BeneathMode.Build;
    }

    static readonly List<SceneObject> beneathChanges = [];
    static int beneathSaved;

    /// <summary>Whether the last picture for the host found nothing changed all over the screen beneath the mark.</summary>
    static bool beneathSettled;

    static void DropBeneath()
    {
        beneathCanvas?.Dispose();
        beneathCanvas = null;
        beneathPixels?.Dispose();
        beneathPixels = null;
    }

    /// <summary>The canvas that the screen up to the mark is drawn on: the cached picture's while it is being built.</summary>
    static SKCanvas BeneathCanvas(SKCanvas target) => beneathMode == BeneathMode.Build ? beneathCanvas! : target;

    /// <summary>Whether this picture leaves out what lies up to the mark, which the cached picture already holds.</summary>
    static bool SkipsBeneath => beneathMode == BeneathMode.Use && !beneathPassed;

    /// <summary>
    /// The mark is drawn, or would be: from here on the drawing goes to the screen. A cached picture being built is
    /// copied there first, and one in use was copied before anything else.
    /// </summary>
    static void PassBeneath(DrawContext context)
    {
        if (beneathPassed)
            return;
        beneathPassed = true;
        if (beneathMode == BeneathMode.Build)
        {
            beneathCanvas!.RestoreToCount(beneathSaved);
            context.Canvas = beneathTarget!;
            context.Redrawing = beneathRedrawing;
            CopyBeneath(beneathTarget!);
        }
    }

    static void CopyBeneath(SKCanvas target)
    {
        var saved = target.Save();
        target.ResetMatrix();
        target.DrawPixels(beneathPixels!, 0, 0);
        target.RestoreToCount(saved);
    }

    /// <summary>After the picture: a mark the drawing never met leaves the cached picture unused and dropped.</summary>
    static void EndBeneath(DrawContext context)
    {
        if (beneathMode != BeneathMode.None && !beneathPassed)
        {
            if (beneathMode == BeneathMode.Build)
            {
                beneathCanvas!.RestoreToCount(beneathSaved);
                context.Canvas = beneathTarget!;
                CopyBeneath(beneathTarget!);
            }
            DropBeneath();
            beneathSettled = false;
            // A picture copied from the cache but never passing the mark left out what lies over it: draw it all again.
            if (beneathMode == BeneathMode.Use)
                RenderState.Invalidate();
        }
        LastBeneathMode = beneathMode;
        beneathMode = BeneathMode.None;
        beneathObject = null;
        beneathTarget = null;
        beneathRedrawing = null;
    }

    /// <summary>
    /// The mark that the picture will meet: the last enabled one that is drawn at all, on a root canvas, with no clip
    /// above it, since the cached picture ends in the middle of its parents.
    /// </summary>
    static BeneathCache? ShownMark()
    {
        var marks = BeneathCache.Live;
        for (var i = marks.Count - 1; i >= 0; i--)
        {
            var mark = marks[i];
            if (!mark.IsActiveAndEnabled || mark.objectOrNull is not { } o)
                continue;
            if (ShowsNow(o, forMark: true))
                return mark;
        }
        return null;
    }

    /// <summary>
    /// Whether the object would be drawn now: active, on an enabled root canvas, under no switched-off canvas and no
    /// clear group. A mark also needs no clip above it, since the cached picture ends in the middle of its parents, and
    /// no group that ignores those above it, which is rare enough to be left to the ordinary drawing.
    /// </summary>
    static bool ShowsNow(SceneObject o, bool forMark)
    {
        if (!o.ActiveInHierarchy)
            return false;
        var root = RootCanvasOf(o);
        if (root is null || IndexOf(RootCanvases(), root) < 0)
            return false;
        // The groups' opacity from the top down, as the drawing meets them.
        var chain = beneathChain;
        chain.Clear();
        for (var p = o; p is not null; p = p.Parent)
            chain.Add(p);
        var alpha = 1f;
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var p = chain[i];
            if (p.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                if (forMark && group.IgnoreParentGroups)
                    return false;
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            }
            if (alpha <= 0.001f || p.GetComponent<Canvas>() is { Enabled: false } || (forMark && p != o && ClipsChildren(p)))
                return false;
        }
        return true;
    }

    static readonly List<SceneObject> beneathChain = [];

    static bool ClipsChildren(SceneObject o)
    {
        foreach (var c in o.ComponentsList)
            if (c is IClipper && c.Enabled && !c.IsDestroyed)
                return true;
        return false;
    }

    /// <summary>The highest object above (or at) this one that carries a canvas: the root canvas it is drawn with.</summary>
    static Canvas? RootCanvasOf(SceneObject o)
    {
        Canvas? root = null;
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } canvas)
                root = canvas;
        return root;
    }

    /// <summary>Whether the object or its children painted anything in the last picture, or would now.</summary>
    static bool Shows(SceneObject o) =>
        o.IsDestroyed || (DrawnIn(o, picture - 1) && !o.Drawn.IsEmpty) || (ShowsNow(o, forMark: false) && DrawsAnything(o));

    /// <summary>Whether anything below an object that is drawn would paint: a graphic under no clear group or switched-off canvas.</summary>
    static bool DrawsAnything(SceneObject o)
    {
        foreach (var c in o.ComponentsList)
            if (c is Graphic { Enabled: true, IsDestroyed: false })
                return true;
        foreach (var child in o.ChildrenList)
        {
            if (!child.ActiveUnderActiveParent || child.GetComponent<Canvas>() is { Enabled: false } ||
                child.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0.001f })
                continue;
            if (DrawsAnything(child))
                return true;
        }
        return false;
    }

    static bool IsBeneath(SceneObject o, SceneObject mark)
    {
        if (o.IsDestroyed || o.Scene is null || o == mark || o.IsDescendantOf(mark) || mark.IsDescendantOf(o))
            return true;
        var rootO = RootCanvasOf(o);
        var rootMark = RootCanvasOf(mark);
        // Outside every canvas a camera draws it, and cameras may draw beneath the mark.
        if (rootO is null || rootMark is null)
            return true;
        if (rootO != rootMark)
        {
            var roots = RootCanvases();
            var i = IndexOf(roots, rootO);
            return i < 0 || i < IndexOf(roots, rootMark);
        }
        // On the same root canvas: the branch that comes first where the two meet is drawn first.
        for (var branch = o; branch.Parent is { } parent; branch = parent)
        {
            if (!mark.IsDescendantOf(parent))
                continue;
            var toward = mark;
            while (toward.Parent != parent)
                toward = toward.Parent!;
            return branch.SiblingIndex < toward.SiblingIndex;
        }
        return true;
    }

    static int IndexOf(IReadOnlyList<Canvas> list, Canvas canvas)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == canvas)
                return i;
        return -1;
    }
}
