namespace Vornix.Game.Save;

/// <summary>The settings popup: it shows the saved settings and is the one way back to the splash scene.</summary>
public interface IConfigPopupLink
{
    void ApplySavedSettings(bool masterVolumeIsOn, float masterVolume, bool notificationIsOn);

    /// <summary>Reloads the game from the splash scene without saving first.</summary>
    Task GoToSplashSceneWithoutSavingAsync();
}
