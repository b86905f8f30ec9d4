using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Marks an image whose sprite is bound by code rather than by the scene.</summary>
public sealed class ImageSpriteUnbinder : Component;
