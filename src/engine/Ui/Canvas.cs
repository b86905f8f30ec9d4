using System.Numerics;

namespace Vornix.Engine;

/// <summary>
/// The root of a tree that is drawn on the screen. A root canvas spans the window in canvas units; switching a canvas
/// off hides and silences everything below it.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Root canvases are drawn in this order, lower first; equal orders keep the order of their scenes.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            sortingOrder = value;
            SceneObject.TreeChanged();
            RenderState.Invalidate();
        }
    }

    int sortingOrder;

    /// <summary>Canvas units to pixels.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Sizes a root canvas to the screen through its scaler.</summary>
    internal void Fit()
    {
        if (!IsRoot)
            return;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler?.ScaleFor(Screen.Width, Screen.Height) ?? 1;
        var size = new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
        if (Rect.RootSize != size)
        {
            Rect.RootSize = size;
            Rect.Pivot = new Vector2(0.5f);
            Transform.Changed();
            LayoutRebuilder.MarkAllDirty();
        }
    }

    /// <summary>Screen pixels (y up) to this root canvas's world units.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => screen / ScaleFactor;

    public Vector2 WorldToScreen(Vector3 world) => new Vector2(world.X, world.Y) * ScaleFactor;
}

/// <summary>Keeps a root canvas at a reference resolution: the whole reference fits, the longer side grows.</summary>
public sealed class CanvasScaler : Component
{
    Vector2 referenceResolution = new(2560, 1280);

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; RenderState.Invalidate(); }
    }

    public float ScaleFor(int width, int height) =>
        Math.Min(width / Math.Max(1, referenceResolution.X), height / Math.Max(1, referenceResolution.Y));
}

/// <summary>Fades, disables and makes click-through everything below it at once.</summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set { if (alpha != value) { alpha = value; RenderState.Invalidate(objectOrNull); } }
    }

    /// <summary>Controls below take input only while every group above them is interactable.</summary>
    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; InteractionVersion++; } }
    }

    bool interactable = true, ignoreParentGroups;

    /// <summary>Counts the changes to any group's say over input, so that a control can keep its answer while none comes.</summary>
    internal static long InteractionVersion { get; private set; }

    /// <summary>Pointers pass through everything below while false.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups above this one no longer count.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set { if (ignoreParentGroups != value) { ignoreParentGroups = value; InteractionVersion++; } }
    }
}
