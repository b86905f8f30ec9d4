using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>Where the ad network would be started on a phone; this build links none, so it has nothing to do.</summary>
public sealed class PlatformAdMobAdsInit : Component;
