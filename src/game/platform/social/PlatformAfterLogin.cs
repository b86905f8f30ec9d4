/*
 * Opens the service's leaderboard, achievement and saved-game screens for the account. The first
 * two go through AfterSignIn, which runs the opening step at once when the precondition check
 * passes and otherwise leaves it to the sign-in callback. The saved-game list skips that sign-in
 * step and instead checks the platform, the game services and the saved-game client in turn,
 * stopping at the first one missing.
 */
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The buttons of the signed-in account screen: the leaderboard, the achievements and the saved-game list.</summary>
public sealed class PlatformAfterLogin : Component
{
    public const string LeaderboardNotSupported = "Leaderboard not supported in Editor";
    public const string AchievementsNotSupported = "Achievements not supported in Editor";
    public const string SelectNotSupported = "Saved Game Select UI not supported!";
    public const string SelectTitle = "Select saved game";
    public const int SelectMaxDisplayed = 5;

    public void ShowLeaderboard() => AfterSignIn(OpenLeaderboard);

    public void ShowAchievements() => AfterSignIn(OpenAchievements);

    /// <summary>Signs in first when needed; a refused or failed sign-in ends in the login-failed popup.</summary>
    void AfterSignIn(Action show)
    {
        // The check gets the progress text, the way to sign in and the failure popup. On true,
        // show runs below; on false only the sign-in callback can still run it, so the early
        // return keeps the screen from opening ahead of the sign-in.
        var ready = Platform.instance.CheckLoadSavePrecondition(
            PlatformInterface.GetText(PlatformTextKeys.LoggingIn),
            () => PlatformSaveUtil.StartLoginAndDoSomething(() =>
            {
                PlatformInterface.ConfirmPopup?.Close();
                show();
            }),
            ShowLoginFailed);
        if (!ready)
            return;
        show();
        PlatformInterface.ProgressMessage?.Close();
    }

    /// <summary>
    /// The log entry is added before the editor test, so an editor run adds it too. On a device
    /// without game services nothing opens and this method shows no message.
    /// </summary>
    static void OpenLeaderboard()
    {
        PlatformInterface.AddLog(t => t.GameOpenLeaderboard, PlatformLogSites.Only);
        if (Application.IsEditor)
            PlatformInterface.ShortMessage?.Show(LeaderboardNotSupported, true);
        else
            PlatformDevice.GameServices?.ShowLeaderboardUI();
    }

    static void OpenAchievements()
    {
        PlatformInterface.AddLog(t => t.GameOpenAchievements, PlatformLogSites.Only);
        if (Application.IsEditor)
            PlatformInterface.ShortMessage?.Show(AchievementsNotSupported, true);
        else
            PlatformDevice.GameServices?.ShowAchievementsUI();
    }

    /// <summary>The service's own list; choosing a save there loads nothing, and the player is told so.</summary>
    public void ShowSavedGameSelectUI()
    {
        if (Application.Platform != RuntimePlatform.Android)
        {
            PlatformInterface.ShortMessage?.Show(SelectNotSupported, true);
            return;
        }
        if (PlatformDevice.GameServices is null)
        {
            Log.Warning("ShowSavedGameSelectUI: the game-services platform object is missing", this);
            return;
        }
        if (PlatformDevice.SavedGames is not { } client)
        {
            Log.Warning("ShowSavedGameSelectUI: the saved-game client is missing", this);
            return;
        }
        // A success that carries no game takes the else branch too, so the log can read canceled
        // with a Success status.
        client.ShowSelectSavedGameUI(SelectTitle, SelectMaxDisplayed, false, true, (status, game) =>
        {
            if (status == SavedGameStatus.Success && game is not null)
            {
                Log.Info(string.Format("Save game selection selected! Selected save filename: {0}", game.Filename));
                PlatformInterface.ShortMessage?.Show("ERROR: Not supported", true);
            }
            else
                Log.Info(string.Format("Save game selection canceled! - {0}", status));
        });
    }

    public void ShowLoginFailed() => PlatformInterface.ConfirmPopup?.Open(PlatformInterface.GetText(PlatformTextKeys.LoginFailedPopup));
}
