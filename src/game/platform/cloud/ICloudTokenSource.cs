namespace Vornix.Game.Platform.Cloud;

/// <summary>Gives the signed-in user's token for the database's addresses, renewing it when asked or when it has run out.</summary>
public interface ICloudTokenSource
{
    Task<string> GetIdTokenAsync(bool renew);
}
