/*
 * Checks the two forwarders that post log lines to a remote endpoint as web forms:
 * LogglyLogOutputHandler and PlatformLog. Endpoint puts the address into the settings, a
 * ServicesRig starts the scene with both handlers, and lines enter either through HandleLog
 * directly or through the ordinary Log. A LoopbackServer keeps the requests, which Fields splits
 * and decodes; where no real server is wanted, RemoteLogSender.Client is replaced instead. That
 * factory and PlatformLog.LocalZone are static, so each test's changes are undone in Dispose.
 */
using System.Net;
using System.Text;
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Platform;
using Vornix.Game.Settings;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class RemoteLogTests : IDisposable
{
    static readonly DateTime logged = new(2024, 1, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    /// <summary>"탐시 a&amp;b=c" as the web form writes it: UTF-8 percent codes, a plus for the space.</summary>
    const string EncodedMessage = "%ED%83%90%EC%8B%9C+a%26b%3Dc";

    static GameSettings Endpoint(string endpoint) => GameSettings.With(new Dictionary<string, string> { [SettingKeys.RemoteLogEndpoint] = endpoint });

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards. The rig does not reset
    /// these two statics, so without this a counting or failing client would leak into later tests.
    /// </summary>
    public void Dispose()
    {
        RemoteLogSender.Client = () => new HttpClient();
        PlatformLog.LocalZone = TimeZoneInfo.Local;
    }

    /// <summary>The form's fields in their order, decoded.</summary>
    static (string Name, string Value)[] Fields(byte[] body) =>
    [
        .. Encoding.ASCII.GetString(body).Split('&').Select(f => f.Split('=')).Select(p => (WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1]))),
    ];

    /// <summary>
    /// Passes over requests for other lines, such as those logged while the scene starts, and
    /// consumes them on the way. The search text must be in its encoded form because the raw body
    /// is compared.
    /// </summary>
    static LoopbackServer.Request NextWith(LoopbackServer server, string encodedMessage)
    {
        while (true)
        {
            var request = server.Next();
            if (Encoding.ASCII.GetString(request.Body).Contains(encodedMessage))
                return request;
        }
    }

    [Fact]
    public void The_game_form_carries_the_line_the_utc_time_the_player_the_build_and_the_device()
    {
        using var server = new LoopbackServer();
        using var rig = new ServicesRig(settings: Endpoint(server.Address + "/inputs/token/tag/game"));
        rig.Save.userPseudoId = 123456789;
        // Becomes the last group of the user id, padded to three digits: 123456789 and 1 give
        // 123-456-789-001.
        rig.Save.lastConsumedServiceIndex = 1;
        rig.Host.WallClock = logged;
        // A step of zero length lets the engine take up the new wall clock without moving past it,
        // so the stamp keeps its exact 6 milliseconds.
        rig.Host.Step(0);
        var handler = SceneManager.FindFirst<LogglyLogOutputHandler>()!;

        handler.HandleLog("탐시 a&b=c", "ignored stack", RemoteLogType.Warning);
        var request = NextWith(server, EncodedMessage);

        Assert.Equal("POST", request.Method);
        Assert.Equal("/inputs/token/tag/game", request.Path);
        Assert.Equal("application/x-www-form-urlencoded", request.ContentType);
        // Compared undecoded, since decoding would hide how the space, the colons and the Korean
        // text were written.
        Assert.StartsWith("Level=Warning&Message=" + EncodedMessage + "&DateTime=2024-01-02T03%3A04%3A05.006Z&UserId=123-456-789-001&", Encoding.ASCII.GetString(request.Body));
        Assert.Equal(
            [("Level", "Warning"), ("Message", "탐시 a&b=c"), ("DateTime", "2024-01-02T03:04:05.006Z"), ("UserId", "123-456-789-001"),
             ("AppInfo", Menu.GetAppMetaInfo()), ("DeviceModel", DeviceIdentity.Model), ("DeviceId", DeviceIdentity.UniqueIdentifier)],
            Fields(request.Body));
    }

    [Fact]
    public void The_platform_form_carries_the_local_time_with_its_offset_its_own_stack_and_the_version()
    {
        using var server = new LoopbackServer();
        using var rig = new ServicesRig(settings: Endpoint(server.Address + "/inputs/token"));
        // A fixed zone keeps the result the same on every machine: 03:04 UTC becomes 12:04 at
        // +09:00.
        PlatformLog.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Nine East", TimeSpan.FromHours(9), "Nine East", "Nine East");
        rig.Host.WallClock = logged;
        rig.Host.Step(0);
        var handler = SceneManager.FindFirst<PlatformLog>()!;

        handler.HandleLog("탐시 a&b=c", "ignored stack", RemoteLogType.Exception);
        var fields = Fields(NextWith(server, EncodedMessage).Body);

        Assert.Equal(["localTimestamp", "stackTrace", "message", "deviceModel", "isEditor", "logType", "applicationVersion"], fields.Select(f => f.Name));
        Assert.Equal("2024-01-02 12:04:05.006 +09:00", fields[0].Value);
        // The handler records the stack at its own call, so its method name appears there and the
        // stack passed in is left out.
        Assert.Contains(nameof(PlatformLog.HandleLog), fields[1].Value);
        Assert.DoesNotContain("ignored stack", fields[1].Value);
        Assert.Equal(("message", "탐시 a&b=c"), fields[2]);
        Assert.Equal(("isEditor", "True"), fields[4]);
        Assert.Equal(("logType", "Exception"), fields[5]);
        Assert.Equal(("applicationVersion", Application.Version), fields[6]);
    }

    [Fact]
    public void Once_the_endpoint_is_set_logged_lines_are_forwarded_but_not_before_the_save_record_exists()
    {
        using var server = new LoopbackServer();
        using var rig = new ServicesRig(settings: Endpoint(server.Address + "/inputs/token"));
        var record = rig.SaveManager.saveData;

        // The record is taken away for one logged line and a frame, then put back, so the two
        // lines differ only in whether a save record existed.
        rig.SaveManager.saveData = null;
        Log.Warning("before the record");
        rig.Step();
        rig.SaveManager.saveData = record;
        Log.Warning("after the record");
        rig.Step();

        var forwarded = new List<string>();
        // Reading on until the later line arrives gives the earlier one its chance to show up
        // before its absence is checked.
        while (!forwarded.Contains("after the record"))
        {
            var fields = Fields(server.Next().Body);
            // Only the game's form begins with Level; the platform's begins with localTimestamp
            // and is skipped. Field 1 is the message.
            if (fields[0].Name == "Level")
                forwarded.Add(fields[1].Value);
        }
        Assert.DoesNotContain("before the record", forwarded);
    }

    [Fact]
    public void Without_an_endpoint_nothing_is_sent()
    {
        var clients = 0;
        // Replaced before the rig is built, so lines logged during start-up would be counted too.
        RemoteLogSender.Client = () =>
        {
            clients++;
            return new HttpClient();
        };
        using var rig = new ServicesRig();

        Log.Warning("a line nobody receives");
        rig.Seconds(0.5f);
        // Direct calls bypass the log subscription, which shows that the handlers themselves send
        // nothing when no endpoint is set.
        SceneManager.FindFirst<LogglyLogOutputHandler>()!.HandleLog("direct", "", RemoteLogType.Log);
        SceneManager.FindFirst<PlatformLog>()!.HandleLog("direct", "", RemoteLogType.Log);
        rig.Seconds(0.5f);

        Assert.Equal(0, clients);
    }

    /// <summary>A client that cannot reach the service and says where it tried, token and all.</summary>
    sealed class UnreachableHandler : HttpMessageHandler
    {
        /// <summary>
        /// A field rather than a property because Interlocked and Volatile need a reference to it;
        /// sends may run on other threads than the test's.
        /// </summary>
        public int Sends;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref Sends);
            // The message carries the full address, token included, so logging this exception as
            // it stands would fail the test.
            throw new HttpRequestException($"No route to {request.RequestUri}");
        }
    }

    [Fact]
    public void A_failed_send_loses_the_line_and_never_logs_the_endpoints_token()
    {
        const string token = "0123-SECRET-TOKEN";
        var handler = new UnreachableHandler();
        RemoteLogSender.Client = () => new HttpClient(handler);
        using var rig = new ServicesRig(settings: Endpoint($"http://127.0.0.1:9/inputs/{token}/tag/game"));

        Log.Warning("a line for the service");
        rig.StepUntil(() => Volatile.Read(ref handler.Sends) >= 2, "both forwarders' sends");
        // Gives the failed sends time to be handled, so that anything they log is in the rig's
        // list before it is searched.
        rig.Seconds(0.5f);

        Assert.DoesNotContain(rig.Logged, e => e.Message.Contains(token) || e.Exception?.ToString().Contains(token) == true);
    }

    /// <summary>
    /// An error entry has two remote names: Exception when it carries an exception object, Error
    /// when it does not.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, false, RemoteLogType.Log)]
    [InlineData(LogLevel.Warning, false, RemoteLogType.Warning)]
    [InlineData(LogLevel.Error, false, RemoteLogType.Error)]
    [InlineData(LogLevel.Error, true, RemoteLogType.Exception)]
    public void Each_level_of_the_log_has_its_remote_name(LogLevel level, bool exception, RemoteLogType remote) =>
        Assert.Equal(remote, RemoteLogTypes.Of(new LogEntry(level, "x", null, exception ? new IOException() : null)));
}
