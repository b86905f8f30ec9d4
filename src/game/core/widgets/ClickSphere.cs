using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Marks an object that stands for a touchable sphere in a scene.</summary>
public sealed class ClickSphere : Component;
