using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Where the second ad network would be started on a phone; this build links none.</summary>
public sealed class PlatformFacebookAdsInit : Component;
