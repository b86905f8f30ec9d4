using Vornix.Engine;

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

    public static void RequestUserReview()
    {
        var url = PlatformInterface.Config.GetUserReviewUrl();
        if (!string.IsNullOrEmpty(url))
            Application.OpenUrl(url);
    }

    /// <summary>The save payload, or null with an error line when the game supplies none.</summary>
    public static byte[]? SerializeSaveData(string operation)
    {
        if (PlatformInterface.SaveUtil is { } saveUtil)
            return saveUtil.SerializeSaveData();
        Log.Error(operation + ": there is no save payload to send");
        return null;
    }
}
