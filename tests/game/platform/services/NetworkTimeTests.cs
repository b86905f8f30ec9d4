/*
 * Checks that the network clock gives real time and reports its state, both inside a running scene
 * and against servers on this machine. The scene tests build a ServicesRig, whose start-up leaves
 * the clock with a time, and step its frames by hand so that elapsed time is under the test's
 * control. The server tests call the NTP and HTTPS routines of a bare NetworkTime directly. For
 * NTP, Answer is started before the routine and awaited after it, because it serves a single
 * request and hands back the bytes it received.
 */
using System.Net;
using System.Net.Sockets;
using Vornix.Engine;
using Vornix.Game.Platform;

namespace Vornix.Game.Tests.Platform.Services;

public sealed class NetworkTimeTests
{
    static readonly DateTime start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A listener that notes each state it hears.</summary>
    sealed class Listener(SceneObject o) : INetworkTimeSubscriber
    {
        public List<NetworkTime.QueryState> Heard { get; } = [];
        /// <summary>
        /// The clock goes by this owner: once it is destroyed, the listener is dropped without
        /// having to unregister.
        /// </summary>
        public SceneObject? gameObject => o;
        public void OnNetworkTimeStateChange(NetworkTime.QueryState state) => Heard.Add(state);
    }

    [Fact]
    public void The_clock_knows_no_time_until_its_first_query_and_then_counts_real_seconds_whatever_the_time_scale()
    {
        var clock = new NetworkTime();
        Assert.Equal(DateTime.MinValue, clock.EstimatedNetworkTime);
        Assert.Equal(NetworkTime.QueryState.InitialState, clock.State);

        using var rig = new ServicesRig(clock: start);
        Assert.Equal(NetworkTime.QueryState.NoError, rig.Clock.State);
        Assert.InRange(rig.Clock.EstimatedNetworkTime, start, start.AddSeconds(1));

        // A reference set now, then ninety and a quarter seconds of frames at a quarter of the speed.
        var reference = rig.Host.WallClock;
        rig.Clock.LastNetworkTime = reference;
        Time.Scale = 0.25f;
        rig.Seconds(90.25f);
        // Scaled time would have moved only about 22 seconds (90.25 × 0.25), so 90 shows that real
        // seconds are counted. The leftover quarter does not appear because the estimate moves in
        // whole seconds.
        Assert.Equal(reference.AddSeconds(90), rig.Clock.EstimatedNetworkTime);
    }

    [Fact]
    public void Coming_back_from_the_background_takes_the_device_clock_again()
    {
        using var rig = new ServicesRig(clock: start);
        rig.Seconds(10);

        // The wall clock jumps five hours while only a couple of frames run, so an estimate that
        // merely counted frames would end up five hours behind.
        rig.PauseAndResume(TimeSpan.FromHours(5));
        rig.Step();

        var now = rig.Host.WallClock;
        Assert.InRange(rig.Clock.EstimatedNetworkTime, now.AddSeconds(-1), now);
        Assert.Equal(NetworkTime.QueryState.NoError, rig.Clock.State);
    }

    [Fact]
    public void Subscribers_hear_each_change_a_frame_later_once_per_registration_and_a_destroyed_one_is_dropped()
    {
        using var rig = new ServicesRig();
        var twice = new Listener(new SceneObject("Twice"));
        var gone = new SceneObject("Gone");
        var dropped = new Listener(gone);
        rig.Clock.Register(twice);
        rig.Clock.Register(twice);
        rig.Clock.Register(dropped);
        gone.Destroy();

        rig.Clock.State = NetworkTime.QueryState.Querying;
        rig.Clock.State = NetworkTime.QueryState.NoError;
        // Setting the state only queues a notification; delivery waits for the next frame, which
        // is why nothing has been heard yet.
        Assert.Empty(twice.Heard);
        rig.Step();

        // Two changes in one frame arrive as the latest state, twice, for each of the two registrations.
        Assert.Equal(Enumerable.Repeat(NetworkTime.QueryState.NoError, 4), twice.Heard);
        Assert.Empty(dropped.Heard);
        Assert.DoesNotContain(dropped, rig.Clock.SubscriberList);

        // Removes one of the two registrations, so the Error below is heard once: 4 + 1 = 5.
        rig.Clock.Unregister(twice);
        rig.Clock.State = NetworkTime.QueryState.Error;
        rig.Step();
        Assert.Equal(NetworkTime.QueryState.Error, twice.Heard[^1]);
        Assert.Equal(5, twice.Heard.Count);
        // In the Error state the time obtained at start-up is withheld, and callers get the same
        // DateTime.MinValue as from a clock that has never queried.
        Assert.Equal(DateTime.MinValue, rig.Clock.EstimatedNetworkTime);
    }

    [Fact]
    public async Task The_ntp_routine_reads_the_transmit_time_of_a_loopback_reply_and_refuses_a_short_one()
    {
        // Port 0 lets the system pick a free port, which is then read back from the bound socket.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var clock = new NetworkTime();

        // 3 912 000 000 s after 1900 and three quarters of a second.
        var answer = Answer(server, reply =>
        {
            // The transmit timestamp is two big-endian words, whole seconds at byte 40 and a
            // binary fraction at byte 44. Here 0xC0000000 / 2^32 = 0.75, hence the 750
            // milliseconds expected below.
            BigEndian(3_912_000_000u).CopyTo(reply, 40);
            BigEndian(0xC000_0000u).CopyTo(reply, 44);
        }, length: NetworkTime.NtpPacketLength);
        var time = await clock.GetNetworkTimeNtpServerAsync("127.0.0.1", port);
        var request = await answer;

        Assert.Equal(NetworkTime.NtpPacketLength, request.Length);
        // In the NTP header 0x1B is binary 00 011 011: no leap warning, version 3, client mode.
        Assert.Equal(0x1B, request[0]);
        Assert.All(request[1..], b => Assert.Equal(0, b));
        Assert.Equal(NetworkTime.BaseDateTime.AddSeconds(3_912_000_000).AddMilliseconds(750), time);

        // Forty bytes end exactly where the transmit timestamp would begin, so this reply holds no
        // time to read.
        answer = Answer(server, _ => { }, length: 40);
        var refused = await Assert.ThrowsAsync<InvalidDataException>(() => clock.GetNetworkTimeNtpServerAsync("127.0.0.1", port));
        await answer;
        Assert.Equal("Replied NTP packet is 40 bytes! (should be 48)", refused.Message);
    }

    [Fact]
    public async Task The_https_routine_takes_the_date_header_in_utc_and_names_a_refusal()
    {
        using var server = new LoopbackServer();
        var clock = new NetworkTime();

        var time = await clock.GetNetworkTimeHttpsServerAsync(server.Address + "/time");
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal("GET", server.Next().Method);

        server.Status = HttpStatusCode.NotFound;
        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => clock.GetNetworkTimeHttpsServerAsync(server.Address + "/time"));
        Assert.Equal($"Invalid response from {server.Address}/time ... Result: Not Found", refused.Message);
    }

    [Theory]
    [InlineData(0x11223344u, 0x44332211u)]
    [InlineData(0x000000FFu, 0xFF000000u)]
    public void Swapping_reverses_the_four_bytes(uint word, uint swapped) => Assert.Equal(swapped, NetworkTime.SwapEndianness(word));

    /// <summary>
    /// Puts the highest byte first whatever the machine's own order; each cast keeps the low eight
    /// bits, so 0xC0000000 becomes C0 00 00 00.
    /// </summary>
    static byte[] BigEndian(uint value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    /// <summary>Takes one request and sends back a packet of the given length, filled by the test.</summary>
    static async Task<byte[]> Answer(UdpClient server, Action<byte[]> fill, int length)
    {
        var received = await server.ReceiveAsync();
        var reply = new byte[length];
        fill(reply);
        await server.SendAsync(reply, received.RemoteEndPoint);
        return received.Buffer;
    }
}
