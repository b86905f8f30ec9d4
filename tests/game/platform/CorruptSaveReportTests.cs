using System.Net;
using System.Net.Sockets;
using Vornix.Engine;
using Vornix.Game.Settings;
using Vornix.Game.Tests.Core;
using PlatformSaveUtil = Vornix.Game.Platform.PlatformSaveUtil;

namespace Vornix.Game.Tests.Platform;

/// <summary>The report of a save that could not be read, sent to a server on loopback.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CorruptSaveReportTests
{
    const int MaxFrames = 20_000;

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Fact]
    public async Task The_report_is_put_under_its_escaped_identifier_and_nothing_goes_out_while_no_address_is_set()
    {
        using var rig = new PlatformRig();
        try
        {
            GameSettings.Current = GameSettings.With();
            var unset = rig.CallbackHandler.StartRoutine(PlatformSaveUtil.ReportCorruptSaveFileSendCoroutine("id", "{}"));
            rig.Core.Step();
            Assert.True(unset.IsDone);
            Assert.Contains("ReportCorruptSaveFile: the report database is not set up; nothing is sent.", rig.Core.Warnings);

            var port = FreePort();
            using var server = new HttpListener();
            server.Prefixes.Add($"http://127.0.0.1:{port}/");
            server.Start();
            GameSettings.Current = GameSettings.With(new Dictionary<string, string> { [SettingKeys.CorruptSaveReportUrl] = $"http://127.0.0.1:{port}/" });
            var serving = Task.Run(async () =>
            {
                var context = await server.GetContextAsync();
                using var reader = new StreamReader(context.Request.InputStream);
                var body = await reader.ReadToEndAsync();
                context.Response.StatusCode = 200;
                context.Response.Close();
                return (context.Request.HttpMethod, context.Request.RawUrl!, body);
            });
            var routine = rig.CallbackHandler.StartRoutine(PlatformSaveUtil.ReportCorruptSaveFileSendCoroutine("a/../b", "{\"broken\":true}"));
            // The game's context is this thread's while the rig runs, and an await of an unfinished task would resume
            // only in a frame that nobody steps: the server is waited for by stepping frames, and awaited once done.
            for (var i = 0; i < MaxFrames && !(routine.IsDone && serving.IsCompleted); i++)
                rig.Core.Step();

            Assert.True(routine.IsDone);
            Assert.True(serving.IsCompletedSuccessfully, "the server never saw the report");
            Assert.Equal(("PUT", "/saves/a%2F..%2Fb.json", "{\"broken\":true}"), await serving);
            Assert.Contains(rig.Core.Logged, e => e.Message == "ReportCorruptSaveFile report finished. GUID a/../b");
        }
        finally
        {
            GameSettings.Current = GameSettings.With();
        }
    }
}
