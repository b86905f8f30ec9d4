using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Marks a field that the authors' tools fill from the scene by its name; the program does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AutoBindAttribute : Attribute;

/// <summary>Marks a field that the authors' tools fill with a component of the same object; the program does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AutoBindThisAttribute : Attribute;

/// <summary>The authors' binding helpers; the program has none of its own.</summary>
public static class AutoBindUtil;

/// <summary>Image helpers of the authors' tools; the program has none of its own.</summary>
public static class ImageExtension;

/// <summary>Offers a field's values in the authors' inspector from the named member; the program does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ValueDropdownAttribute(string valuesGetter) : Attribute
{
    public string ValuesGetter { get; } = valuesGetter;

    public bool FlattenTreeView { get; set; }
}

/// <summary>Shows a method as a button in the authors' inspector, under its own name or the one given.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}

/// <summary>Edits a value in the authors' inspector with a slider between two bounds; the program does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxSliderAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}

/// <summary>Marks a scene whose unsaved changes the authors' tools check; it has no behaviour of its own.</summary>
public sealed class SceneDirtyFlagChecker : Component;

/// <summary>Keeps a 2D box the size of a rectangle in the authors' tools; it has no behaviour at run time.</summary>
public sealed class SyncBox2DToRectTransform : Component
{
    public RectTransform? rt { get; init; }

    public BoxCollider2D? boxCollider { get; init; }
}
