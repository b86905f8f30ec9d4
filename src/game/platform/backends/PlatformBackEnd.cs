using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Platform;

/// <summary>The steps that several back ends take alike.</summary>
static class PlatformBackEnd
{
    /// <summary>Wraps a sign-in so that its caller hears exactly once, whatever the service does.</summary>
    public static Action<bool, string> Once(Action<bool, string> onAuthResult)
    {
        var answered = false;
        return (success, reason) =>
        {
            if (answered)
                return;
            answered = true;
            onAuthResult(success, reason);
        };
    }

    public static Task<(bool Success, string Reason)> LoginAsync(IPlatformBase backEnd)
    {
        var done = new TaskCompletionSource<(bool, string)>();
        backEnd.Login((success, reason) => done.TrySetResult((success, reason)));
        return done.Task;
    }

    /// <summary>Shows the progress message, unless the caller gave no text for it.</summary>
    public static void OpenProgress(string progressMessage)
    {
        if (!string.IsNullOrEmpty(progressMessage))
            PlatformInterface.ProgressMessage?.Open(progressMessage);
    }

    /// <summary>True when the device is online; otherwise tells the player that the cloud needs the internet.</summary>
    public static bool CheckInternet()
    {
        if (PlatformDevice.IsInternetReachable())
            return true;
        PlatformInterface.ConfirmPopup?.Open(PlatformInterface.GetText(PlatformTextKeys.LoadRequireInternetPopup));
        return false;
    }

    /// <summary>Opens the review page when one is set, and only a web page.</summary>
    public static void RequestUserReview()
    {
        var url = PlatformInterface.Config.GetUserReviewUrl();
        if (!string.IsNullOrEmpty(url))
            ExternalAddress.TryOpen(url);
    }

    /// <summary>The save payload, or null after the save error popup when the game cannot make one.</summary>
    public static byte[]? SerializeSaveData(string operation)
    {
        try
        {
            if (PlatformInterface.SaveUtil is { } saveUtil)
                return saveUtil.SerializeSaveData();
            PlatformSaveUtil.ShowSaveErrorPopup(operation + ": there is no save payload to send");
        }
        catch (Exception e)
        {
            PlatformSaveUtil.ShowSaveErrorPopup(operation + ": " + e.Message);
        }
        return null;
    }

    /// <summary>
    /// Hands downloaded bytes to the save system to restore, once they are known to hold a usable save; bytes that
    /// do not are reported in place of the progress message and the local save stays as it is.
    /// </summary>
    public static void Restore(byte[] bytes, string operation)
    {
        if (PlatformInterface.SaveUtil is not { } saveUtil)
        {
            PlatformSaveUtil.ShowLoadErrorPopup(operation + ": there is no save system to restore into");
            return;
        }
        Dictionary<string, byte[]> map;
        try
        {
            if (!saveUtil.IsValidCloudMetadata(bytes))
                throw new InvalidDataException("the cloud save cannot be used");
            map = saveUtil.DeserializeSaveData(bytes);
        }
        catch (Exception e)
        {
            PlatformSaveUtil.ShowLoadErrorPopup(PlatformInterface.GetText(PlatformTextKeys.CloudLoadFail) + "\n\n" + operation + ": " + e.Message);
            PlatformInterface.AddLog(t => t.GameCloudLoadFailure, PlatformLogSites.LoadNoValidData);
            return;
        }
        saveUtil.LoadDataAndLoadSplashSceneAsync(map);
    }
}
