using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vornix.Game.Platform;

/// <summary>The two ways of asking a real time source, beside the query, which reads the device clock.</summary>
public sealed partial class NetworkTime
{
    public const int NtpPort = 123;
    public const int NtpPacketLength = 48;

    /// <summary>Leap indicator 0, version 3, mode 3 (client).</summary>
    const byte NtpClientRequest = 0x1B;

    const int TransmitSecondsOffset = 40;
    const int TransmitFractionOffset = 44;
    static readonly TimeSpan ServerTimeout = TimeSpan.FromSeconds(2);

    /// <summary>The Date header of a GET, in UTC, read as soon as the headers arrive.</summary>
    public async Task<DateTime> GetNetworkTimeHttpsServerAsync(string httpsServer)
    {
        Logger(string.Format("[HTTPS] Querying network time from {0}...", httpsServer));
        using var client = new HttpClient { Timeout = ServerTimeout };
        Logger("[HTTPS] Before GetAsync...");
        using var response = await client.GetAsync(httpsServer, HttpCompletionOption.ResponseHeadersRead);
        Logger("[HTTPS] After GetAsync...");
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException("Invalid response from " + httpsServer + " ... Result: " + response.ReasonPhrase);
        if (response.Headers.Date is not { } date)
            throw new HttpRequestException("No Date available on header from " + httpsServer + "...");
        return date.UtcDateTime;
    }

    /// <summary>The transmit time of an NTP reply from the host's first address.</summary>
    public Task<DateTime> GetNetworkTimeNtpServerAsync(string ntpServer) => GetNetworkTimeNtpServerAsync(ntpServer, NtpPort);

    internal async Task<DateTime> GetNetworkTimeNtpServerAsync(string ntpServer, int port)
    {
        Logger(string.Format("[NTP] Querying network time from {0}...", ntpServer));
        var request = new byte[NtpPacketLength];
        request[0] = NtpClientRequest;
        var address = (await Dns.GetHostAddressesAsync(ntpServer))[0];
        using var socket = new UdpClient(address.AddressFamily);
        socket.Connect(new IPEndPoint(address, port));
        await socket.SendAsync(request);
        using var timeout = new CancellationTokenSource(ServerTimeout);
        UdpReceiveResult reply;
        try
        {
            reply = await socket.ReceiveAsync(timeout.Token);
        }
        catch (OperationCanceledException e)
        {
            throw new TimeoutException($"No reply from {ntpServer} within {ServerTimeout.TotalMilliseconds} ms.", e);
        }
        return ReadNtpTransmitTime(reply.Buffer);
    }

    /// <summary>The transmit timestamp of a reply: seconds and a 32-bit fraction since 1900, to the millisecond.</summary>
    public static DateTime ReadNtpTransmitTime(byte[] reply)
    {
        if (reply.Length != NtpPacketLength)
            throw new InvalidDataException(string.Format("Replied NTP packet is {0} bytes! (should be {1})", reply.Length, NtpPacketLength));
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(TransmitSecondsOffset));
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(TransmitFractionOffset));
        var milliseconds = seconds * 1000 + fraction * 1000 / 0x1_0000_0000UL;
        return BaseDateTime.AddMilliseconds(milliseconds);
    }

    /// <summary>The word with its four bytes in reverse order.</summary>
    public static uint SwapEndianness(uint x) => BinaryPrimitives.ReverseEndianness(x);
}
