using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Platform.Cloud;

/// <summary>The push token, incoming messages and the one notice topic of the player's language.</summary>
public sealed partial class VornixFirebase
{
    public const string NoticeTopicKey = "_notice_qwyn_";

    /// <summary>The environment words; the game subscribes only in the first.</summary>
    public static readonly IReadOnlyList<string> EnvList = ["prod", "dev"];

    static bool messagingCallbacksSet;

    /// <summary>Listens to the push service once per process; its events come on its own thread.</summary>
    public void SetupMessagingCallbacks()
    {
        if (messagingCallbacksSet || Application.Platform != RuntimePlatform.Android)
            return;
        messagingCallbacksSet = true;
        Services.Messaging.TokenReceived += token => OnTokenReceived(this, token);
        Services.Messaging.MessageReceived += (from, data) => OnMessageReceived(this, from, data);
    }

    /// <summary>A new token: kept, and written into the player's record, on the game thread. The token itself is never logged.</summary>
    public static void OnTokenReceived(object? sender, string token) => MainThread.Post(() =>
    {
        Log.Info("Received a new push registration token.");
        pushToken = token;
        if (FirebaseUser is { UserId.Length: > 0 } && Instance is { } cloud)
            cloud.RemoteWriteVornixUserAsync().LogFaults(cloud);
    });

    public static void OnMessageReceived(object? sender, string from, IReadOnlyDictionary<string, string> data) =>
        DeferHandlingPushMessageData(from, new Dictionary<string, string>(data));

    /// <summary>Messages have no effect in the game; the step only brings them to the game thread.</summary>
    public static void DeferHandlingPushMessageData(string from, Dictionary<string, string> data) => MainThread.Post(() => { });

    public static string GetTopicString(string env, string language) => env + NoticeTopicKey + language;

    static string LanguageWord(int code) => ((PalvaneLanguageCode)code).ToString().ToLowerInvariant();

    /// <summary>Leaves every other notice topic, then joins the first environment's topic of the current language.</summary>
    public async Task SubscribeToTopicsAsync()
    {
        var topic = GetTopicString(EnvList[0], LanguageWord(Data.CurrentLanguageCode));
        await UnsubscribeFromAllTopicsExceptAsync(topic);
        await Services.Messaging.SubscribeAsync(topic);
    }

    public async Task UnsubscribeFromAllTopicsExceptAsync(string exceptTopic)
    {
        var others = EnvList
            .SelectMany(env => Enum.GetValues<PalvaneLanguageCode>().Select(language => GetTopicString(env, LanguageWord((int)language))))
            .Where(topic => topic != exceptTopic);
        await Task.WhenAll(others.Select(UnsubscribeAsync));
    }

    public Task UnsubscribeAsync(string topic) => Services.Messaging.UnsubscribeAsync(topic);
}
