using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The restore decision at start-up: the local save against the database's copy and the companion app's save, by
/// visited-node counts. A larger copy that can be played from is offered; otherwise remote saving is turned on,
/// unless the database's copy could not be read, when a short local save might overwrite a longer one.
/// </summary>
public sealed partial class VornixFirebase
{
    /// <summary>A record that was offered or refused by the last decision, for those who look.</summary>
    public VornixSaveData? OfferedSave { get; private set; }

    public async Task RestoreSaveDataConditional()
    {
        if (SaveLoadManager.Instance?.saveData is not { } local)
        {
            Log.Warning("There is no local save to compare; remote saving stays off.", this);
            return;
        }
        if (local.disableAutoRecovery)
        {
            enableRemoteSave = true;
            return;
        }

        int remoteCount;
        try
        {
            remoteCount = await RemoteReadSaveVisitCount();
        }
        catch (Exception e)
        {
            KeepRemoteSavingOff("The remote save's count could not be read", e);
            return;
        }

        VornixSaveData? companion = null;
        try
        {
            if (await RemoteReadSaveDataFromZorrel() is { Length: > 0 } text)
                companion = Decode(text, "the companion app's save");
        }
        catch (Exception e)
        {
            Log.Warning("The companion app's save could not be read: " + e.Message, this);
        }
        var companionCount = CountOf(companion);
        var localCount = CountOf(local);

        VornixSaveData? remote = null;
        var remoteUnreadable = false;
        if (localCount < remoteCount)
        {
            string? text;
            try
            {
                text = await RemoteReadSaveData();
            }
            catch (Exception e)
            {
                KeepRemoteSavingOff("The remote save could not be read", e);
                return;
            }
            if (!string.IsNullOrEmpty(text))
            {
                remote = Decode(text, "the remote save");
                remoteUnreadable = remote is null;
            }
        }
        var remoteUsedCount = CountOf(remote);

        if (localCount >= remoteUsedCount && localCount >= companionCount)
        {
            enableRemoteSave = !remoteUnreadable;
            return;
        }
        OfferedSave = companionCount > remoteUsedCount ? companion : remote;
        if (Popup is { } popup)
            OpenRestorationPopup(popup, OfferedSave!);
    }

    /// <summary>The record of a stored text when the game can play from it; otherwise the player hears why, and null.</summary>
    VornixSaveData? Decode(string text, string what)
    {
        string fault;
        try
        {
            if (SaveFormats.DeserializeBase64ToSaveData(text) is not { } data)
                fault = "it is not Base64 text";
            else if (SaveDataUsability.FindFault(data) is { } found)
                fault = found;
            else
                return data;
        }
        catch (Exception e)
        {
            fault = e.Message;
        }
        Log.Warning($"{char.ToUpperInvariant(what[0])}{what[1..]} cannot be used ({fault}); the local save is kept.", this);
        ShowShortMessage(LocalizedTextUtil.Localized(CloudTexts.UnusableCopy));
        return null;
    }

    void KeepRemoteSavingOff(string what, Exception e)
    {
        Log.Warning($"{what}: {e.Message}. Remote saving stays off for this run.", this);
        ShowShortMessage(e.Message);
    }

    static int CountOf(VornixSaveData? data) => data?.visitNodeUidSet?.Count ?? 0;

    /// <summary>Offers the save; the popup can only be confirmed, and confirming restores it and reloads the game.</summary>
    public void OpenRestorationPopup(ConfirmPopup confirmPopup, VornixSaveData remoteSaveData)
    {
        confirmPopup.ResetAllAndSetTitle(LocalizedTextUtil.Localized(CloudTexts.RestoreTitle), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(CloudTexts.RestoreMessage))
            .SetConfirmText(LocalizedTextUtil.Localized(CloudTexts.RestoreConfirm))
            .SetConfirmAction(() => OnRestoreConfirmed(confirmPopup, remoteSaveData).LogFaults(this))
            .OpenPopup();
        HoldAboveStory(confirmPopup);
    }

    async Task OnRestoreConfirmed(ConfirmPopup popup, VornixSaveData save)
    {
        if (Application.IsEditor && InputShim.GetKey(InputShim.Key.LeftShift))
        {
            Log.Info("복구하는 절차 스킵하고, 서버의 저장 데이터를 삭제합니다....", this);
            await DeleteRemoteSaveDataAsync();
            Log.Info("서버의 저장 데이터가 삭제됐습니다.", this);
            popup.ClosePopup();
            return;
        }
        popup.ClosePopup();
        if (SaveLoadManager.Instance is not { } manager)
        {
            Log.Error("There is no save manager to restore into.", this);
            return;
        }
        try
        {
            await manager.RestoreRemoteSaveDataAndGoToSplashAsync(save);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            ShowShortMessage(e.Message);
        }
    }
}
