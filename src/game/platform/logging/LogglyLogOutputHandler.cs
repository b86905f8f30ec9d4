using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform;

/// <summary>
/// Forwards the game's log lines to the remote log service, with the player's displayed id, the build and the
/// device. It listens to the log only while enabled and only when the endpoint is set, so a build without the
/// setting sends nothing.
/// </summary>
public sealed class LogglyLogOutputHandler : Component
{
    public const string DateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'";

    /// <summary>The displayed id starts with "ID: ", which the service does not need.</summary>
    const int UserIdPrefixLength = 4;

    /// <summary>The input endpoint, access token included; the setting unless a test names another.</summary>
    public string Endpoint { get; init; } = GameSettings.Current.RemoteLogEndpoint;

    IDisposable? subscription;

    protected override void OnEnable()
    {
        if (RemoteLogSender.IsSendable(Endpoint))
            subscription = Log.Subscribe(entry => MainThread.Post(() => HandleLog(entry.Message, entry.Exception?.StackTrace ?? "", RemoteLogTypes.Of(entry))));
    }

    protected override void OnDisable()
    {
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>Sends the line once the menu and the save record exist; earlier lines are not sent.</summary>
    public void HandleLog(string logString, string stackTrace, RemoteLogType type)
    {
        if (!IsAlive || Menu.instance is null || SaveLoadManager.Instance?.saveData is null)
            return;
        StartRoutine(SendData(Form(logString, type)));
    }

    /// <summary>Posts the form and ends when the request has; the response is not examined.</summary>
    public System.Collections.IEnumerator SendData(IReadOnlyList<KeyValuePair<string, string>> form) => RemoteLogSender.Send(Endpoint, form);

    public static IReadOnlyList<KeyValuePair<string, string>> Form(string logString, RemoteLogType type) =>
    [
        new("Level", type.ToString()),
        new("Message", logString),
        new("DateTime", Engine.Time.WallClock.ToUniversalTime().ToString(DateTimeFormat, CultureInfo.InvariantCulture)),
        new("UserId", WithoutPrefix(Menu.GetUserId())),
        new("AppInfo", Menu.GetAppMetaInfo()),
        new("DeviceModel", DeviceIdentity.Model),
        new("DeviceId", DeviceIdentity.UniqueIdentifier),
    ];

    static string WithoutPrefix(string userId) => userId.Length > UserIdPrefixLength ? userId[UserIdPrefixLength..] : "";
}
