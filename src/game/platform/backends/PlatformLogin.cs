using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The sign-in widget of the account screen: it signs in when its button asks, shows the signed-in player, and keeps
/// the sign-in-at-start flag in step when the player signed out of the service behind the game's back. What
/// "signed in" means for the whole platform layer is its <see cref="IsAuthenticated"/>.
/// </summary>
public sealed class PlatformLogin : Component
{
    /// <summary>The phone's local player exists and is signed in.</summary>
    public static bool IsAuthenticated => PlatformDevice.GameServices?.IsAuthenticated == true;

    public Label? userName { get; init; }
    public Label? userId { get; init; }

    /// <summary>False until a sign-in has answered, or failed to start.</summary>
    public bool atLeastTriedOnce { get; private set; }

    public void StartLogin()
    {
        Log.Info("PlatformLogin.StartLogin()");
        try
        {
            Platform.StartAuthAsync(OnAuthResult);
        }
        catch (Exception e)
        {
            PlatformInterface.Logger?.LogException(e);
            atLeastTriedOnce = true;
        }
    }

    void OnAuthResult(bool success, string reason)
    {
        Log.Info(string.Format("PlatformLogin: sign-in result {0}", success));
        if (success)
        {
            if (PlatformDevice.GameServices is { IsAuthenticated: true } user)
            {
                Log.Info(string.Format("PlatformLogin: signed in as {0} ({1})", user.UserName, user.UserId));
                userName?.Text = user.UserName;
                userId?.Text = user.UserId;
            }
            else
                Log.Error("PlatformLogin: the sign-in succeeded without a local user.", this);
        }
        atLeastTriedOnce = true;
    }

    protected override void OnApplicationPause(bool pause)
    {
        Log.Info(string.Format("PlatformLogin: paused {0}", pause));
        if (pause && atLeastTriedOnce && !IsAuthenticated)
        {
            Log.Info("PlatformLogin: Not authenticated even if we tried. User probably logged out from service.");
            Platform.DisableLoginOnStart = true;
        }
    }
}
