using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;
using Vornix.Game.Settings;

namespace Vornix.Game.Menus;

/// <summary>
/// The settings popup: the sound switch and volume and the notification switch, whose values live in the save, and
/// the version line. It is also the one way back to the splash scene, and it names the document database's root.
/// </summary>
public sealed class ConfigPopup : Component, IConfigPopupLink
{
    /// <summary>The story scene's settings popup; the hub writes it and clears it when the scene goes.</summary>
    public static ConfigPopup? Instance { get; set; }

    /// <summary>The documents root of the hosted document database that the uploads write under; empty when not set up.</summary>
    public static string BaseUrl => GameSettings.Current.DocumentDatabaseRoot;

    public required DorvToggle masterVolumeIsOnToggle { get; init; }
    public required DorvSlider masterVolumeSlider { get; init; }
    public required DorvToggle notificationIsOnToggle { get; init; }
    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }
    public Label? appMetaInfoText { get; init; }

    static SaveLoadManager? Manager => SaveLoadManager.Instance is { IsAlive: true } manager ? manager : null;

    protected override void Awake()
    {
        Instance ??= this;
        SaveNeighbours.ConfigPopup = this;
    }

    /// <summary>
    /// The save manager hands the settings in while it loads, which may be before this popup woke; the popup then
    /// takes them from the record itself, so the switches never show defaults over saved values.
    /// </summary>
    protected override void Start()
    {
        if (Manager?.saveData is { } data)
            ApplySavedSettings(data.masterVolumeIsOn, data.masterVolume, data.notificationIsOn);
    }

    protected override void OnDestroy()
    {
        if (SaveNeighbours.ConfigPopup == this)
            SaveNeighbours.ConfigPopup = null;
        if (Instance == this)
            Instance = null;
    }

    public bool IsOpen => canvasGroupAlpha.TargetAlpha > 0;

    public void OpenPopup()
    {
        if (appMetaInfoText is not null)
            appMetaInfoText.Text = AppMetaInfo.GetAppMetaInfoString();
        canvasGroupAlpha.TargetAlpha = 1;
        // Opened by its key from the story, it comes up over the layer in front, as the menu does.
        SendMessageUpwards("MoveToTop");
    }

    public void ClosePopup() => canvasGroupAlpha.TargetAlpha = 0;

    /// <summary>Sets the switch with its events, which the scene binds to the sound player.</summary>
    public bool MasterVolumeIsOn { set => masterVolumeIsOnToggle.IsOn = value; }

    /// <summary>Sets the slider with its event, which the scene binds to the sound player.</summary>
    public float MasterVolume { set => masterVolumeSlider.FillAmount = value; }

    /// <summary>Only shows the value: the save already holds it.</summary>
    public bool NotificationIsOn { set => notificationIsOnToggle.SetIsOnWithoutCallback(value); }

    public void UpdateMasterVolumeToggle(bool value) => MasterVolumeIsOn = value;
    public void UpdateMasterVolumeSlider(float value) => MasterVolume = value;
    public void UpdateNotificationToggle(bool value) => NotificationIsOn = value;

    /// <summary>The save manager hands in the stored settings after it loads.</summary>
    public void ApplySavedSettings(bool masterVolumeIsOn, float masterVolume, bool notificationIsOn)
    {
        MasterVolumeIsOn = masterVolumeIsOn;
        MasterVolume = masterVolume;
        NotificationIsOn = notificationIsOn;
    }

    public void SetNotificationToggleOn() => SetNotification(true);

    public void SetNotificationToggleOff() => SetNotification(false);

    void SetNotification(bool on)
    {
        if (Manager?.saveData is { } data)
            data.notificationIsOn = on;
        notificationIsOnToggle.SetIsOnWithoutCallback(on);
    }

    public void OnOpenDialogSelectionPopup() => MenuNeighbours.OpenDialogTreeSelection?.Invoke();

    // Switches that the popup once had; they are kept for layouts that still bind them and change nothing.
    public void OnValueChanged_BgmCheckboxIsOn(bool isOn) { }
    public void OnValueChanged_SfxCheckboxIsOn(bool isOn) { }
    public void OnValueChanged_TypewriterEffectCheckboxIsOn(bool isOn) { }

    public void OpenCommunity() => OutsideLink.Open(GameSettings.Current.CommunityUrl, Menu.SceneGroup?.ShortMessage ?? ShortMessage.Instance);

    public string GetAppMetaInfo() => Manager?.CheatMode == true ? AppMetaInfo.GetAppMetaInfoString() + "/ADM" : AppMetaInfo.GetAppMetaInfoString();

    public string ServiceId => Menu.ServiceId;

    public string GetUserId() => Menu.GetUserId();

    /// <summary>Saves by the mode and restarts the game from the splash scene through the loading screen.</summary>
    public static Task GoToSplashSceneAsync(LoadNewDialogMode loadNewDialogMode) =>
        SceneLoading.LoadWithLoadingAsync(SceneLoading.SplashSceneName, loadNewDialogMode);

    public Task GoToSplashSceneWithoutSavingAsync() => GoToSplashSceneAsync(LoadNewDialogMode.DoNotSave);
}
