namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The game-services account of a desktop, which has no phone services: one local player, signed in at once. Its
/// id is the account from the settings, so that every data folder with the same settings is the same player.
/// </summary>
public sealed class StandInGameServices(string userId) : IGameServices
{
    public const string SignedIn = "Signed in as the desktop's player";

    public bool IsAuthenticated { get; private set; }

    public string UserId => IsAuthenticated ? userId : "";

    public void Activate() { }

    public void Authenticate(Action<bool, string> onResult)
    {
        IsAuthenticated = true;
        onResult(true, SignedIn);
    }
}
