using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;

namespace Vornix.Game.Save;

/// <summary>The platform saved-game service's questions to the save manager: overwrite texts, rollbacks, and the save before an upload.</summary>
public sealed class PlatformSaveLoadManager : Component, IPlatformSaveLoadManager
{
    public const string LoadOverwriteConfirmMessage = "[클라우드 불러오기로 인해 기존 데이터가 덮어씌워지는 내용 안내]";
    public const string SaveOverwriteConfirmMessage = "[클라우드 저장으로 인해 서버 데이터가 덮어씌워지는 내용 안내]";

    // The player must be able to read the question before it overwrites a save, so it is translated.
    public string GetLoadOverwriteConfirmMessage(byte[] savedData) => LocalizedTextUtil.Localized("\\" + LoadOverwriteConfirmMessage);

    public string GetSaveOverwriteConfirmMessage(byte[] savedData) => LocalizedTextUtil.Localized("\\" + SaveOverwriteConfirmMessage);

    public bool IsLoadRollback(byte[] savedData) => false;

    public bool IsSaveRollback(byte[] savedData) => false;

    /// <summary>
    /// Starts a syncing save and returns at once. The local file is written before this returns; only the hosted
    /// database's copy may still be on its way while the upload's payload is made.
    /// </summary>
    public void SaveBeforeCloudSave()
    {
        if (SaveLoadManager.Instance is { IsAlive: true } manager)
            _ = Observe(manager.SaveAsync(skipRemoteSync: false));
    }

    async Task Observe(Task save)
    {
        try
        {
            await save;
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
