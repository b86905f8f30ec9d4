using System.Numerics;
using SkiaSharp;

namespace Vornix.Engine;

/// <summary>Marks an object whose children are drawn and hit only inside its rectangle.</summary>
public interface IClipper
{
    /// <summary>The clip path in drawing space (y down), or null for the rectangle itself.</summary>
    SKPath? ClipPath(SKRect bounds) => null;
}

/// <summary>A plain rectangular clip of the children.</summary>
public sealed class RectMask : Component, IClipper;

/// <summary>
/// Something drawn among the root canvases rather than inside one, such as a camera's view of the world. A layer goes
/// before every root canvas whose sorting order is its order or more, so that at equal orders the interface is on top.
/// </summary>
public interface IScreenLayer
{
    float LayerOrder { get; }

    void DrawLayer(SKCanvas target);
}

/// <summary>Draws the loaded scenes' canvases, and the screen layers between them, onto a Skia canvas of the screen's size.</summary>
public static partial class Renderer
{
    static readonly Color background = Color.Black;

    /// <summary>
    /// The enabled root canvases of every loaded scene in drawing order. The list is kept until the trees change
    /// shape, as a still frame asks for it several times and would otherwise walk every object each time.
    /// </summary>
    public static IReadOnlyList<Canvas> RootCanvases()
    {
        FindRootCanvases();
        return sortedRoots;
    }

    public static void FitCanvases()
    {
        FindRootCanvases();
        foreach (var canvas in allRoots)
            canvas.Fit();
    }

    static readonly List<Canvas> allRoots = [];
    static List<Canvas> sortedRoots = [];
    static long rootsVersion = -1;

    static void FindRootCanvases()
    {
        if (rootsVersion == SceneObject.TreeVersion)
            return;
        allRoots.Clear();
        var list = new List<(Canvas canvas, int scene, int index)>();
        var found = new List<Canvas>();
        var sceneIndex = 0;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            var i = 0;
            foreach (var root in scene.Roots)
            {
                found.Clear();
                CollectRootCanvases(root, found);
                allRoots.AddRange(found);
                foreach (var canvas in found)
                    if (canvas.Enabled)
                        list.Add((canvas, sceneIndex, i++));
            }
            sceneIndex++;
        }
        // A new list each time, so that a caller still going through the old one is not disturbed.
        sortedRoots = [.. list.OrderBy(c => c.canvas.SortingOrder).ThenBy(c => c.scene).ThenBy(c => c.index).Select(c => c.canvas)];
        rootsVersion = SceneObject.TreeVersion;
    }

    /// <summary>
    /// The canvases on active objects that no canvas holds, in tree order. Everything below a canvas belongs to it,
    /// so the walk goes no deeper there: this runs every frame, and most of a scene lies under some canvas.
    /// </summary>
    static void CollectRootCanvases(SceneObject o, List<Canvas> into)
    {
        if (!o.ActiveInHierarchy)
            return;
        Walk(o, into);

        static void Walk(SceneObject o, List<Canvas> into)
        {
            var count = into.Count;
            foreach (var c in o.ComponentsList)
                if (c is Canvas canvas && !c.IsDestroyed)
                    into.Add(canvas);
            if (into.Count > count)
                return;
            foreach (var child in o.ChildrenList)
                if (child.ActiveUnderActiveParent)
                    Walk(child, into);
        }
    }

    /// <summary>Draws the whole screen, as a picture apart from the window's, such as a screenshot.</summary>
    public static void Draw(SKCanvas target) => Draw(target, record: false);

    /// <summary>The number of the last picture drawn for the host, in which every drawn object noted its area.</summary>
    static long picture;

    /// <summary>Draws the whole screen for the host, noting where each object was drawn.</summary>
    internal static void DrawForHost(SKCanvas target)
    {
        RenderState.Drawn();
        Draw(target, record: true);
    }

    /// <summary>
    /// Draws, on a target that still holds the last picture drawn for the host, only the parts of the screen that
    /// changed since, and returns those parts in pixels: none when nothing that changed shows, the whole screen
    /// when the change may show anywhere. The list stays valid until the next call.
    /// </summary>
    internal static IReadOnlyList<SKRectI> DrawChangesForHost(SKCanvas target)
    {
        var whole = new SKRectI(0, 0, Screen.Width, Screen.Height);
        var changed = ChangedArea();
        drawnParts.Clear();
        if (changed.Anywhere || picture == 0)
        {
            DrawForHost(target);
            drawnParts.Add(whole);
            return drawnParts;
        }
        MarkChangedBranches();
        RenderState.Drawn();
        using var clip = new SKRegion();
        foreach (var r in measuredParts)
        {
            // Smoothed edges and pictures placed on whole pixels reach a little past the exact rectangle.
            var part = new SKRectI((int)MathF.Floor(r.Left) - EdgePixels, (int)MathF.Floor(r.Top) - EdgePixels,
                (int)MathF.Ceiling(r.Right) + EdgePixels, (int)MathF.Ceiling(r.Bottom) + EdgePixels);
            part.Intersect(whole);
            if (part.IsEmpty)
                continue;
            drawnParts.Add(part);
            clip.Op(part, SKRegionOperation.Union);
        }
        if (drawnParts.Count == 0)
            return drawnParts;
        target.Save();
        target.ClipRegion(clip);
        Draw(target, record: true, redrawing: drawnParts);
        target.Restore();
        return drawnParts;
    }

    static readonly List<SceneObject> changedObjects = [];

    /// <summary>Notes on each changed object and the objects above it that the next picture must walk them.</summary>
    static void MarkChangedBranches()
    {
        changedObjects.Clear();
        RenderState.CopyChanged(changedObjects);
        var next = picture + 1;
        foreach (var o in changedObjects)
            for (var p = o; p is not null && p.ChangedUnderIn != next; p = p.Parent)
                p.ChangedUnderIn = next;
        changedObjects.Clear();
    }

    /// <summary>
    /// Whether the object was drawn in the last picture for the host: noted in it, or inside an object that the
    /// picture kept as an earlier one drew it, and then drawn in that one.
    /// </summary>
    static bool DrawnInLastPicture(SceneObject o) => DrawnIn(o, picture);

    /// <summary>Whether the object was drawn in that picture for the host, noted in it or inside an object it kept.</summary>
    static bool DrawnIn(SceneObject o, long inPicture)
    {
        SceneObject? keptBy = null;
        while (o.DrawnIn != inPicture)
        {
            var above = o.Parent;
            while (above is not null && above != keptBy && above.DrawnIn != inPicture)
                above = above.Parent;
            // Walked in that picture, the object's branch was not drawn; above every drawn object, it was not either.
            if (above is null || above == keptBy || above.KeptFrom == 0)
                return false;
            inPicture = above.KeptFrom;
            keptBy = above;
        }
        return true;
    }

    static readonly List<SKRectI> drawnParts = [];

    /// <summary>Changes this far apart or more are drawn as separate parts, so that two small ones do not redraw the space between.</summary>
    const int MostParts = 4;

    /// <summary>Adds a rectangle to the parts, merged with those it touches; past the most parts, the two closest merge.</summary>
    static void AddPart(List<SKRect> parts, SKRect r)
    {
        if (r.IsEmpty)
            return;
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var near = parts[i];
            near.Inflate(2 * EdgePixels, 2 * EdgePixels);
            if (!near.IntersectsWith(r))
                continue;
            r = SKRect.Union(r, parts[i]);
            parts.RemoveAt(i);
            i = parts.Count;
        }
        parts.Add(r);
        if (parts.Count <= MostParts)
            return;
        var (first, second, least) = (0, 1, float.MaxValue);
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
            {
                var u = SKRect.Union(parts[i], parts[j]);
                var growth = u.Width * u.Height - parts[i].Width * parts[i].Height - parts[j].Width * parts[j].Height;
                if (growth < least)
                    (first, second, least) = (i, j, growth);
            }
        var merged = SKRect.Union(parts[first], parts[second]);
        parts.RemoveAt(second);
        parts.RemoveAt(first);
        AddPart(parts, merged);
    }

    const int EdgePixels = 2;

    static void Draw(SKCanvas target, bool record, IReadOnlyList<SKRectI>? redrawing = null)
    {
        if (record)
        {
            picture++;
            measuredVersion = -1;
        }
        if (record)
            BeginBeneath(target, redrawing);
        // The cached picture beneath a mark covers the whole screen, so it needs no clearing first.
        if (beneathMode == BeneathMode.None)
            target.Clear(background.ToSkia());
        // Drawn into the cached picture, the screen beneath the mark is drawn whole there (under the picture's own
        // clip), as that picture holds nothing of what the window's last picture kept.
        var context = new DrawContext(BeneathCanvas(target))
        {
            Recording = record ? picture : 0,
            Redrawing = beneathMode == BeneathMode.Build ? null : redrawing,
        };
        if (SkipsBeneath)
            CopyBeneath(target);
        var layers = ScreenLayers();
        var next = 0;
        var area = new PaintedArea();
        foreach (var canvas in RootCanvases())
        {
            while (next < layers.Count && layers[next].LayerOrder <= canvas.SortingOrder)
                DrawLayerUnlessCached(layers[next++], context.Canvas);
            var toPixels = CanvasToPixels(canvas);
            if (canvas.Object.ActiveInHierarchy)
                DrawObject(canvas.Object, context, toPixels, 1, picture - 1, ref area);
        }
        while (next < layers.Count)
            DrawLayerUnlessCached(layers[next++], context.Canvas);
        if (record)
            EndBeneath(context);
    }

    static void DrawLayerUnlessCached(IScreenLayer layer, SKCanvas target)
    {
        if (!SkipsBeneath)
            DrawLayer(layer, target);
    }

    static readonly List<SceneObject> measuring = [];
    static readonly List<SKRect> measuredParts = [];
    static long measuredVersion = -1;
    static PaintedArea measured;

    /// <summary>Whether anything changed since the last picture for the host that shows on the screen.</summary>
    internal static bool ChangesShow()
    {
        var area = ChangedArea();
        return area.Anywhere || !area.Rect.IsEmpty;
    }

    /// <summary>
    /// Where the changes since the last picture for the host show: for each object named, where it and its
    /// children were drawn then and where they would be drawn now. An object that was not drawn then and would not
    /// be now shows nowhere, as under a clear group or a switched-off canvas.
    /// </summary>
    static PaintedArea ChangedArea()
    {
        var version = RenderState.Version;
        if (version == measuredVersion)
            return measured;
        var area = new PaintedArea();
        if (RenderState.Everything || picture == 0)
            area.Anywhere = true;
        else
        {
            measuring.Clear();
            measuredParts.Clear();
            RenderState.CopyChanged(measuring);
            foreach (var o in measuring)
            {
                var drawn = DrawnInLastPicture(o);
                if (drawn)
                {
                    area.Add(o.Drawn);
                    AddPart(measuredParts, o.Drawn.Rect);
                }
                var now = new PaintedArea();
                if (!MeasureNow(o, ref now) && !drawn)
                    RenderState.Forget(o);
                area.Add(now);
                AddPart(measuredParts, now.Rect);
                if (area.Anywhere)
                    break;
            }
            measuring.Clear();
        }
        measuredVersion = version;
        measured = area;
        return area;
    }

    /// <summary>Adds where the object and its children would be drawn now; false when they would not be drawn.</summary>
    static bool MeasureNow(SceneObject o, ref PaintedArea area)
    {
        if (!o.ActiveInHierarchy)
            return false;
        // The root canvas and the groups' opacity, from the top down, as the drawing meets them.
        Canvas? root = null;
        var alpha = 1f;
        var chain = measuringChain;
        chain.Clear();
        for (var p = o; p is not null; p = p.Parent)
            chain.Add(p);
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var p = chain[i];
            if (p.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0.001f)
                return false;
            if (p.GetComponent<Canvas>() is { } canvas)
            {
                if (!canvas.Enabled)
                    return false;
                root ??= canvas;
            }
        }
        chain.Clear();
        if (root is null)
        {
            // Outside every canvas: a camera draws it, somewhere on its view.
            area.Anywhere = true;
            return true;
        }
        Measure(o, CanvasToPixels(root), ref area);
        return true;
    }

    static readonly List<SceneObject> measuringChain = [];

    static void Measure(SceneObject o, SKMatrix toPixels, ref PaintedArea area)
    {
        if (!o.ActiveUnderActiveParent || o.GetComponent<Canvas>() is { Enabled: false })
            return;
        if (o.Transform is not RectTransform rt)
        {
            area.Anywhere = true;
            return;
        }
        var local = flipY.PostConcat(ToSkia(o.Transform.WorldMatrix)).PostConcat(toPixels);
        var rect = rt.Rect;
        var bounds = new SKRect(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);
        foreach (var c in o.ComponentsList)
            if (c is Graphic { Enabled: true, IsDestroyed: false } g)
                area.Add(g.PaintBounds(bounds), local);
        foreach (var child in o.ChildrenList)
        {
            if (area.Anywhere)
                return;
            Measure(child, toPixels, ref area);
        }
    }

    /// <summary>The enabled screen layers of every loaded scene, lower orders first; equal orders keep scene order.</summary>
    public static List<IScreenLayer> ScreenLayers()
    {
        var list = new List<IScreenLayer>();
        // Cameras are the only screen layers, and the walk over every object costs a good part of a still frame.
        if (Camera.Live.Count == 0)
            return list;
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                foreach (var layer in root.GetComponentsInChildren<IScreenLayer>())
                    if (layer is not Component c || c.IsActiveAndEnabled)
                        list.Add(layer);
        return [.. list.OrderBy(l => l.LayerOrder)];
    }

    static void DrawLayer(IScreenLayer layer, SKCanvas target)
    {
        var saved = target.Save();
        try { layer.DrawLayer(target); }
        catch (Exception e) { Log.Exception(e, layer as Component); }
        target.RestoreToCount(saved);
    }

    /// <summary>World units of a root canvas to window pixels, y down.</summary>
    public static SKMatrix CanvasToPixels(Canvas canvas) =>
        SKMatrix.CreateScale(canvas.ScaleFactor, -canvas.ScaleFactor).PostConcat(SKMatrix.CreateTranslation(0, Screen.Height));

    /// <summary>A world matrix (row vectors) as a Skia matrix (column vectors), perspective kept.</summary>
    public static SKMatrix ToSkia(in Matrix4x4 m) => new(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);

    static readonly SKMatrix flipY = SKMatrix.CreateScale(1, -1);

    /// <summary>
    /// Draws an object and its children, and adds where they were drawn; the caller has made sure that the object's
    /// parent is active. <paramref name="before"/> is the picture in which the last picture's drawing of the
    /// object's siblings was made, or 0 when they were not drawn in it.
    /// </summary>
    static void DrawObject(SceneObject o, DrawContext context, SKMatrix toPixels, float alpha, long before, ref PaintedArea into)
    {
        if (!o.ActiveUnderActiveParent)
            return;
        var drawnBefore = before != 0 && o.DrawnIn == before;
        if (drawnBefore && context.Redrawing is { } parts && o.ChangedUnderIn != context.Recording && !Reaches(o.Drawn, parts))
        {
            // Nothing under it changed, not even its own group or canvas, and it lies away from what is drawn again:
            // its pixels from then still stand.
            Keep(o, context.Recording, ref into);
            return;
        }
        var group = o.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f)
            return;
        if (o.GetComponent<Canvas>() is { Enabled: false })
            return;
        // Up to the mark of a cached picture in use, only the mark's parents are gone into, for what comes after it.
        var cached = SkipsBeneath;
        if (cached && (o == beneathObject || !beneathObject!.IsDescendantOf(o)))
        {
            if (drawnBefore)
                Keep(o, context.Recording, ref into);
            if (o == beneathObject)
                PassBeneath(context);
            return;
        }
        var childrenBefore = !drawnBefore ? 0 : o.KeptFrom != 0 ? o.KeptFrom : o.DrawnIn;
        var drawn = new PaintedArea { Anywhere = o.Transform is not RectTransform };
        var local = flipY.PostConcat(ToSkia(o.Transform.WorldMatrix)).PostConcat(toPixels);
        var rect = o.Transform is RectTransform rt ? rt.Rect : default;
        var bounds = new SKRect(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);
        foreach (var c in o.ComponentsList)
        {
            // The object is active here, so a graphic needs only to be enabled and alive.
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed)
                continue;
            if (cached)
            {
                if (context.Recording != 0)
                    drawn.Add(g.PaintBounds(bounds), local);
                continue;
            }
            context.Canvas.Save();
            context.Canvas.SetMatrix(local);
            context.Matrix = local;
            context.Bounds = bounds;
            context.Alpha = alpha;
            try { g.Draw(context); }
            catch (Exception e) { Log.Exception(e, g); }
            context.Canvas.Restore();
            if (context.Recording != 0)
                drawn.Add(g.PaintBounds(bounds), local);
        }
        IClipper? clipper = null;
        foreach (var c in o.ComponentsList)
            if (c is IClipper found && c.Enabled && !c.IsDestroyed)
            {
                clipper = found;
                break;
            }
        if (clipper is not null)
        {
            context.Canvas.Save();
            context.Canvas.SetMatrix(local);
            if (clipper.ClipPath(bounds) is { } path)
                context.Canvas.ClipPath(path, antialias: true);
            else
                context.Canvas.ClipRect(bounds, antialias: true);
            context.Canvas.ResetMatrix();
        }
        foreach (var child in o.ChildrenList)
            DrawObject(child, context, toPixels, alpha, childrenBefore, ref drawn);
        if (clipper is not null)
            context.Canvas.Restore();
        if (o == beneathObject)
            PassBeneath(context);
        if (context.Recording == 0)
            return;
        o.DrawnIn = context.Recording;
        o.KeptFrom = 0;
        o.Drawn = drawn;
        into.Add(drawn);
    }

    /// <summary>
    /// Leaves an object drawn in an earlier picture as it stands: it and its children count as drawn in this one
    /// where they were drawn then, and their own notes stay those of the picture that drew them.
    /// </summary>
    static void Keep(SceneObject o, long recording, ref PaintedArea into)
    {
        o.KeptFrom = o.KeptFrom != 0 ? o.KeptFrom : o.DrawnIn;
        o.DrawnIn = recording;
        into.Add(o.Drawn);
    }

    /// <summary>Whether an area drawn, with its smoothed edges, reaches into one of the parts.</summary>
    static bool Reaches(in PaintedArea area, IReadOnlyList<SKRectI> parts)
    {
        if (area.Anywhere)
            return true;
        if (area.Rect.IsEmpty)
            return false;
        var r = area.Rect;
        r.Inflate(EdgePixels, EdgePixels);
        foreach (var part in parts)
            if (r.IntersectsWith(part))
                return true;
        return false;
    }

    /// <summary>Renders the current screen into a new bitmap, for screenshots and headless tests.</summary>
    public static SKBitmap Snapshot()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);
        return bitmap;
    }
}
