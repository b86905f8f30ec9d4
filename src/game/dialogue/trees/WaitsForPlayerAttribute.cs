namespace Vornix.Game.Dialogue;

/// <summary>
/// Says whether a node class waits for the player before the tree goes on. A node class without it is taken to
/// wait; the story build uses it to refuse loops that would run forever without the player.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class WaitsForPlayerAttribute(bool waits) : Attribute
{
    public bool Waits { get; } = waits;

    /// <summary>Whether nodes of a class wait; unknown counts as waiting.</summary>
    public static bool Of(Type nodeType) =>
        (GetCustomAttribute(nodeType, typeof(WaitsForPlayerAttribute), inherit: true) as WaitsForPlayerAttribute)?.Waits ?? true;
}
