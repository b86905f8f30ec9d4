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
public static class Renderer
{
    static readonly Color background = Color.Black;

    /// <summary>The canvases in drawing order, root canvases of every loaded scene.</summary>
    public static List<Canvas> RootCanvases()
    {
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
                foreach (var canvas in found)
                    if (canvas.Enabled)
                        list.Add((canvas, sceneIndex, i++));
            }
            sceneIndex++;
        }
        return [.. list.OrderBy(c => c.canvas.SortingOrder).ThenBy(c => c.scene).ThenBy(c => c.index).Select(c => c.canvas)];
    }

    public static void FitCanvases()
    {
        var found = new List<Canvas>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                CollectRootCanvases(root, found);
        foreach (var canvas in found)
            canvas.Fit();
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

    public static void Draw(SKCanvas target)
    {
        target.Clear(background.ToSkia());
        var context = new DrawContext(target);
        var layers = ScreenLayers();
        var next = 0;
        foreach (var canvas in RootCanvases())
        {
            while (next < layers.Count && layers[next].LayerOrder <= canvas.SortingOrder)
                DrawLayer(layers[next++], target);
            var toPixels = CanvasToPixels(canvas);
            if (canvas.Object.ActiveInHierarchy)
                DrawObject(canvas.Object, context, toPixels, 1);
        }
        while (next < layers.Count)
            DrawLayer(layers[next++], target);
    }

    /// <summary>The enabled screen layers of every loaded scene, lower orders first; equal orders keep scene order.</summary>
    public static List<IScreenLayer> ScreenLayers()
    {
        var list = new List<IScreenLayer>();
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

    /// <summary>Draws an object and its children; the caller has made sure that the object's parent is active.</summary>
    static void DrawObject(SceneObject o, DrawContext context, SKMatrix toPixels, float alpha)
    {
        if (!o.ActiveUnderActiveParent)
            return;
        var group = o.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f)
            return;
        if (o.GetComponent<Canvas>() is { Enabled: false })
            return;
        var local = flipY.PostConcat(ToSkia(o.Transform.WorldMatrix)).PostConcat(toPixels);
        var rect = o.Transform is RectTransform rt ? rt.Rect : default;
        var bounds = new SKRect(rect.XMin, -rect.YMax, rect.XMax, -rect.YMin);
        foreach (var c in o.ComponentsList)
        {
            // The object is active here, so a graphic needs only to be enabled and alive.
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed)
                continue;
            context.Canvas.Save();
            context.Canvas.SetMatrix(local);
            context.Matrix = local;
            context.Bounds = bounds;
            context.Alpha = alpha;
            try { g.Draw(context); }
            catch (Exception e) { Log.Exception(e, g); }
            context.Canvas.Restore();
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
            DrawObject(child, context, toPixels, alpha);
        if (clipper is not null)
            context.Canvas.Restore();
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
