namespace Vornix.Game.Platform.Cloud;

/// <summary>A user signed in to the hosted sign-in service: its id and the accounts of other services linked to it.</summary>
public sealed record CloudUser(string UserId, IReadOnlyList<CloudProvider> Providers);
