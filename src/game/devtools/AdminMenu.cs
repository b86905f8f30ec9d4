using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Platform.Cloud;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.DevTools;

/// <summary>
/// The admin tab of the menu, shown only under the editor: switches and shortcuts for developers and testers, and
/// the doors to the tree picker, the save inspector, the play log and the simulated taps.
/// </summary>
public sealed class AdminMenu : Component
{
    public const string VoidSceneName = Vornix.Game.SideScenes.SideSceneNames.Void;

    // The phone sign-in popup's texts are shown as written, for the developers who use it.
    public const string PhoneTitle = "휴대전화 인증";
    public const string PhoneMessage = "휴대전화 번호 (+82 10 시작)";
    public const string PhoneRequest = "인증번호 요청";
    public const string PhoneCancel = "취소";

    const string NoCloudKey = "\\개발자 도구: 휴대전화 인증은 이야기 장면에서만 됩니다.";
    const string UploadingKey = "\\플레이 로그를 올리는 중";
    const string UploadedKey = "\\플레이 로그를 올렸습니다. 코드: {0}";
    const string UploadFailedKey = "\\플레이 로그를 올리지 못했습니다: {0}";
    const string NoSceneKey = "\\이 장면은 아직 없습니다: {0}";
    const string DoneKey = "\\완료";

    /// <summary>When set, the text, typewriter and camera components skip their layout work. Cleared when an admin menu starts.</summary>
    public static bool DisableAllLayoutUpdates { get; private set; }

    public DialogTreeSelectionCanvas? dialogTreeSelectionCanvas { get; init; }
    public SaveDataDebugCanvas? saveDataDebugCanvas { get; init; }
    public DevToolsSceneGroup? playLogCanvas { get; init; }
    public SceneObject? dialogTreeNameDebugTextCanvasGo { get; init; }
    public SceneObject? actorSwitchDebugTextCanvasGo { get; init; }

    ISceneGroup? Group => GetComponentInParent<ISceneGroup>();
    ConfirmPopup? Popup => Group?.ConfirmPopup;
    ShortMessage? Toast => Group?.ShortMessage;

    protected override void Awake() => DisableAllLayoutUpdates = false;

    protected override void Start()
    {
        MenuNeighbours.OpenDialogTreeSelection = OpenDialogSelectionPopup;
        if (Popup is { } popup)
            PalvaneLogManager.ProgressDisplay ??= new PopupProgressDisplay(popup, PalvaneRemoteLogSource.LoadingMessage);
    }

    protected override void OnDestroy()
    {
        if (MenuNeighbours.OpenDialogTreeSelection == OpenDialogSelectionPopup)
            MenuNeighbours.OpenDialogTreeSelection = null;
        if (PalvaneLogManager.ProgressDisplay is PopupProgressDisplay)
            PalvaneLogManager.ProgressDisplay = null;
    }

    public void ResetAllDialogs()
    {
        DialogInterface.Instance?.ResetAll();
        Say(DoneKey);
    }

    /// <summary>Releases every asset the story's cache holds; the next line loads what it needs again.</summary>
    public void UnloadAllAddressables()
    {
        AsyncResources.Instance?.ReleaseAndClearAll();
        Say(DoneKey);
    }

    public void LoadVoidScene() => LoadVoidSceneAsync().LogFaults(this);

    async Task LoadVoidSceneAsync()
    {
        DialogInterface.Instance?.StoreCurrentContext();
        if (SaveLoadManager.Instance is { IsAlive: true } manager)
            await manager.SaveAsync(skipRemoteSync: false);
        SceneManager.LoadAsync(VoidSceneName, LoadSceneMode.Single);
    }

    /// <summary>Switches off the fitters and the row and column layouts that are active now; inactive ones keep working.</summary>
    public void DeactivateAllLayoutUpdates()
    {
        DisableAllLayoutUpdates = true;
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.Roots)
                SwitchOffLayouts(root);
        Say(DoneKey);
    }

    static void SwitchOffLayouts(SceneObject o)
    {
        if (!o.ActiveSelf)
            return;
        foreach (var c in o.GetComponents<Component>())
            if (c is ContentSizeFitter or HorizontalLayoutGroup or VerticalLayoutGroup)
                c.Enabled = false;
        foreach (var child in o.Children)
            SwitchOffLayouts(child);
    }

    public void SignInWithPhoneNumber()
    {
        if (Popup is not { } popup)
            return;
        popup.ResetAllAndSetTitle(PhoneTitle, WindowSkin.Normal, ButtonSkin.Black)
            .SetMessage(PhoneMessage)
            .ShowInputField()
            .SetConfirmText(PhoneRequest)
            .SetConfirmAction(() =>
            {
                var number = popup.InputFieldText;
                if (number.Length == 0)
                    return;
                popup.ClosePopup();
                // The hosted sign-in lives in the story scene; a developers' scene without it says so.
                if (VornixFirebase.Instance is { } cloud)
                    cloud.SignInWithPhoneNumber(number);
                else
                    Say(NoCloudKey);
            })
            .SetCancelText(PhoneCancel)
            .SetCancelActionToClose()
            .OpenPopup();
        if (popup.View.InputField is { } field)
            field.Text = "";
    }

    public void OpenDialogSelectionPopup() => dialogTreeSelectionCanvas?.OpenPopup();

    public void OpenSaveDataDebugPopup() => saveDataDebugCanvas?.OpenPopup();

    public void OpenPlayLogViewer() => playLogCanvas?.OpenPopup();

    /// <summary>Uploads the newest records of the play log with the save, and says the code to read them back by.</summary>
    public void UploadPlayLog() => UploadPlayLogAsync().LogFaults(this);

    async Task UploadPlayLogAsync()
    {
        var result = await PalvaneLogManager.DumpAndUploadPlayLog(LocalizedTextUtil.Localized(UploadingKey));
        if (!IsAlive)
            return;
        if (result.Length == 0)
            Say(UploadedKey, ErrorDeviceId.GetOrCreate());
        else
            Say(UploadFailedKey, result);
    }

    public void GoToSplashScene() => ConfigPopup.GoToSplashSceneAsync(LoadNewDialogMode.SaveAndRemoteSync).LogFaults(this);

    /// <summary>Opens one of the developers' selection scenes by its name, keeping it as the first scene.</summary>
    public void OpenScene(string sceneName)
    {
        if (!SceneManager.IsRegistered(sceneName))
        {
            Say(NoSceneKey, sceneName);
            return;
        }
        SceneButton.LoadSceneAsyncPreservingFirstScene(sceneName);
    }

    public void OpenSceneSelection() => OpenScene(SceneButton.SceneSelectionSceneName);

    public void OpenDialogTreeSelectionScene() => OpenScene(SceneButton.DialogTreeSelectionSceneName);

    public void ToggleDialogTreeNameDebugText() => Toggle(dialogTreeNameDebugTextCanvasGo);

    public void ToggleActorSwitchDebugText() => Toggle(actorSwitchDebugTextCanvasGo);

    static void Toggle(SceneObject? overlay) => overlay?.SetActive(!overlay.ActiveSelf);

    void Say(string key, params object[] args) =>
        Toast?.Show(LocalizedTextUtil.Localized(key, args), ShortMessage.MessageType.Normal);

    // Entries that layouts may bind and that change nothing in this build.
    public void OpenLoadFailedPopup() { }
    public void IncreaseFreeGem99() { }
    public void DecreaseFreeGem99() { }
    public void DeleteSaveDataAndRestart() { }
    public void SetPreregistrationRewardKey() { }
    public void StopStoreMinigameWithSuccessImmediately() { }
    public void StopStoreMinigameWithFailureImmediately() { }
    public void ResetFreeGem() { }
    public void ResetPaidGem() { }
    public void ToggleAutoRecovery() { }
    public void UnlockAllDictionaryIcons() { }
    public void GoToLobby() { }
    public void ClearAllItemsInStore() { }
    public void LoadRemoteData() { }
    public void WriteRemoteData() { }
}
