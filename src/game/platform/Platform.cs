using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// The one entry to the device's game services: sign-in, the cloud copies of the save, and the texts that name the
/// account service. It picks the back end of the platform the game runs on when first used and keeps it.
/// </summary>
public static class Platform
{
    public const string DISABLE_LOGIN_ON_START_KEY = "DISABLE_LOGIN_ON_START";

    static IPlatformBase? platform;

    /// <summary>The back end, made on first use for the platform the host reports.</summary>
    public static IPlatformBase instance => platform ??= Create(Application.Platform);

    static IPlatformBase Create(RuntimePlatform runtimePlatform)
    {
        switch (runtimePlatform)
        {
            case RuntimePlatform.Editor:
                return new PlatformEditor();
            case RuntimePlatform.Android:
                return new PlatformAndroid();
            case RuntimePlatform.IPhonePlayer:
                return new PlatformIos();
            default:
                Log.Warning(string.Format("Platform: Unknown/not supported platform detected: {0}", runtimePlatform));
                return new PlatformEditor();
        }
    }

    /// <summary>Forgets the back end, so that the next use makes one for the host of that moment.</summary>
    internal static void ResetBackEnd() => platform = null;

    /// <summary>Set after a failed sign-in so that the next start does not ask again; cleared after a successful one.</summary>
    public static bool DisableLoginOnStart
    {
        get => Preferences.GetInt(DISABLE_LOGIN_ON_START_KEY, 0) == 1;
        set
        {
            Log.Info(string.Format("Platform.DisableLoginOnStart set to {0}", value));
            Preferences.SetInt(DISABLE_LOGIN_ON_START_KEY, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>The text of a key with the account service's name put in for {0}; a text that cannot take it comes unchanged.</summary>
    public static string GetText(string key)
    {
        var text = PlatformInterface.GetText(key);
        try
        {
            return string.Format(text, instance.GetAccountTypeText());
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>Signs in and calls back; the outcome also decides whether the next start signs in by itself.</summary>
    public static void StartAuthAsync(Action<bool, string> onAuthResult)
    {
        instance.PreAuthenticate();
        instance.Login((success, reason) =>
        {
            onAuthResult(success, reason);
            DisableLoginOnStart = !success;
        });
    }

    /// <summary>Signs in; unlike the callback form it leaves the start-up flag alone.</summary>
    public static Task<(bool Success, string Reason)> StartAuthAsync()
    {
        instance.PreAuthenticate();
        return instance.LoginAsync();
    }

    /// <summary>The menu's cloud-load button: peek, ask before overwriting the local save, then load.</summary>
    public static void CloudLoad() => RunCloudFlow(CloudFlow.Load);

    /// <summary>The menu's cloud-save button: peek, ask before overwriting the stored cloud save, then save.</summary>
    public static void CloudSave() => RunCloudFlow(CloudFlow.Save);

    static void RunCloudFlow(CloudFlow flow)
    {
        PlatformInterface.AddLog(flow.BeginCode, PlatformLogSites.Only);
        if (!instance.CheckLoadSavePrecondition(PlatformInterface.GetText(flow.ProgressKey), flow.StartLoginAndRetry, flow.Cancel))
            return;
        instance.GetCloudLastSavedMetadataAsync(peek => OnPeeked(flow, peek));
    }

    static void OnPeeked(CloudFlow flow, CloudPeek peek)
    {
        PlatformInterface.ProgressMessage?.Close();
        var saveUtil = PlatformInterface.SaveUtil;
        saveUtil?.DebugPrintCloudMetadata(peek.Data);
        if (peek.Failure is { } failure)
        {
            flow.OnPeekFailed(failure);
            return;
        }
        if (peek.Data is not { } bytes || saveUtil?.IsValidCloudMetadata(bytes) != true)
        {
            flow.OnNoValidData();
            return;
        }
        AskBeforeOverwriting(flow, bytes, checkRollback: true);
    }

    /// <summary>The overwrite question, and the rollback warning after it when the bytes are known and older.</summary>
    internal static void AskBeforeOverwriting(CloudFlow flow, byte[] bytes, bool checkRollback)
    {
        var manager = PlatformInterface.SaveLoadManager;
        if (manager is null)
            return;
        var confirmMessage = flow.OverwriteMessage(manager, bytes);
        PlatformInterface.ConfirmPopup?.OpenYesNoPopup(confirmMessage, () =>
        {
            if (!checkRollback || !flow.IsRollback(manager, bytes))
            {
                flow.Execute();
                return;
            }
            var alert = PlatformInterface.GetText(flow.RollbackAlertKey) + "\n\n" + confirmMessage;
            PlatformInterface.ConfirmPopup?.OpenYesNoPopup(alert, flow.Execute, flow.Cancel);
        }, flow.Cancel);
    }
}
