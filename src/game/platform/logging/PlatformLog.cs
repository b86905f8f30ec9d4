using System.Diagnostics;
using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Settings;

namespace Vornix.Game.Platform;

/// <summary>
/// The platform layer's forwarder of log lines to the remote log service, with the local time, its own call stack
/// and the build version. Like the game's, it listens only while enabled and only when the endpoint is set.
/// </summary>
public sealed class PlatformLog : Component
{
    public const string LocalTimestampFormat = "yyyy-MM-dd HH:mm:ss.fff zzz";

    /// <summary>The input endpoint, a setting; empty unless the deployment names one.</summary>
    public static string LOGGLY_URL => GameSettings.Current.RemoteLogEndpoint;

    /// <summary>The zone of the local time; the machine's unless a test names another.</summary>
    public static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    IDisposable? subscription;

    protected override void OnEnable()
    {
        if (RemoteLogSender.IsSendable(LOGGLY_URL))
            subscription = Log.Subscribe(entry => MainThread.Post(() => HandleLog(entry.Message, entry.Exception?.StackTrace ?? "", RemoteLogTypes.Of(entry))));
    }

    protected override void OnDisable()
    {
        subscription?.Dispose();
        subscription = null;
    }

    public void HandleLog(string logString, string stackTrace, RemoteLogType type)
    {
        if (IsAlive)
            StartRoutine(SendData(Form(logString, type)));
    }

    /// <summary>The form's fields in their order; the stack is the handler's own, not the one logged.</summary>
    /// <summary>Posts the form and ends when the request has; the response is not examined.</summary>
    public System.Collections.IEnumerator SendData(IReadOnlyList<KeyValuePair<string, string>> form) => RemoteLogSender.Send(LOGGLY_URL, form);

    public static IReadOnlyList<KeyValuePair<string, string>> Form(string logString, RemoteLogType type) =>
    [
        new("localTimestamp", LocalTime.ToString(LocalTimestampFormat, CultureInfo.InvariantCulture)),
        new("stackTrace", new StackTrace().ToString()),
        new("message", logString),
        new("deviceModel", DeviceIdentity.Model),
        new("isEditor", Application.IsEditor ? "True" : "False"),
        new("logType", type.ToString()),
        new("applicationVersion", Application.Version),
    ];

    /// <summary>The host's clock in the local zone, with its offset from UTC.</summary>
    static DateTimeOffset LocalTime
    {
        get
        {
            var utc = DateTime.SpecifyKind(Engine.Time.WallClock, DateTimeKind.Utc);
            return new DateTimeOffset(utc).ToOffset(LocalZone.GetUtcOffset(utc));
        }
    }
}
