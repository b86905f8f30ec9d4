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
