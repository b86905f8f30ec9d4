using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Marks the title object of a scene.</summary>
public sealed class Title : Component;
