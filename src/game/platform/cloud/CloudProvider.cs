namespace Vornix.Game.Platform.Cloud;

/// <summary>One account linked to a cloud user: the service that knows it and that service's id of the player.</summary>
public sealed record CloudProvider(string ProviderId, string UserId);
