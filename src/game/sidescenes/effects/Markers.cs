using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>Marks the camera of the intro video; it has no behaviour of its own.</summary>
public sealed class VideoCamera : Component;

/// <summary>Marks the touch area of a sphere search; it has no behaviour of its own.</summary>
public sealed class UserSphereTouchButton : Component;

/// <summary>Marks where a folded question card goes; it has no behaviour of its own.</summary>
public sealed class FoldedCardDestination : Component;
