namespace Vornix.Game.DevTools;

/// <summary>Marks the authoring tool's list of assets that failed to load; the program keeps none.</summary>
public static class ErrorAssets;

/// <summary>Shows a member in the authors' inspector; the program does not read it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class ShowInInspectorAttribute : Attribute;
