using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Marks a scene that offers sign-in: the manual sign-in popup only asks whether one is present.</summary>
public sealed class AuthManager : Component;
