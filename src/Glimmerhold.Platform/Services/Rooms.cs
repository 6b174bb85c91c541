using System.Globalization;
using System.Net;

namespace Glimmerhold.Platform.Services;

/// <summary>
/// What the game hears of a real-time room, in the order a room lives: set-up progress any
/// number of times, connected once, then peers and messages, and left after a leave. Every
/// callback arrives on the main thread, through the engine's queue.
/// </summary>
public interface IRoomListener
{
    void OnRoomSetupProgress(float percent);
    void OnRoomConnected(bool success);
    void OnLeftRoom();
    void OnParticipantLeft(Participant participant);
    void OnPeersConnected(string[] participantIds);
    /// <summary>
    /// Peers of the room are gone. The local player's own id among them means this device lost
    /// the room server (it stopped, or the connection dropped), in a room or while still searching;
    /// the client leaves the room right after.
    /// </summary>
    void OnPeersDisconnected(string[] participantIds);
    void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data);
}

/// <summary>One player in a room: the server's id for them and the name the room shows.</summary>
public sealed record Participant(string ParticipantId, string DisplayName);

/// <summary>
/// Where the room server is and what both sides accept. The defaults serve two copies of the
/// game on one machine: a fixed loopback port, and an in-process server when none answers there.
/// </summary>
public sealed record RoomSettings
{
    public const int DefaultPort = 47813;
    public const string DefaultKey = "glimmerhold-rooms-1";

    public string Host { get; init; } = "127.0.0.1";
    public int Port { get; init; } = DefaultPort;

    /// <summary>Both ends must carry the same key; a server refuses a client with another.</summary>
    public string ConnectionKey { get; init; } = DefaultKey;

    /// <summary>Largest message body a room forwards, in bytes; bigger ones are dropped on both ends.</summary>
    public int MaxMessageBytes { get; init; } = 1024;

    /// <summary>Messages a participant may send per second, with <see cref="BurstMessages"/> of slack; the rest are dropped.</summary>
    public int MessagesPerSecond { get; init; } = 600;
    public int BurstMessages { get; init; } = 1200;

    /// <summary>
    /// Connections the server holds from one address. Two copies on one machine take two and a
    /// household or a LAN party behind one router a handful; one address cannot take the places of
    /// the others (it would need <see cref="RoomServer.MaxPeers"/> / 16 addresses to fill the server).
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 16;

    /// <summary>
    /// Reliable messages the server lets wait for one receiver beyond the network library's window
    /// (a second at the rate cap); a receiver further behind, or one that stopped acknowledging, is
    /// disconnected.
    /// </summary>
    public int MaxQueuedReliable { get; init; } = 600;

    /// <summary>How long a client waits for the server to answer before it gives up (or starts its own on loopback).</summary>
    public int ConnectTimeoutMs { get; init; } = 1500;

    /// <summary>A peer that says nothing for this long has dropped.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>When no server answers at a loopback address, start one in this process on that port.</summary>
    public bool StartLocalServer { get; init; } = true;

    public bool IsLoopback =>
        Host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(Host, out var a) && IPAddress.IsLoopback(a));

    /// <summary>Reads "HOST:PORT" (or "[v6]:PORT"); false with a reason for anything else.</summary>
    public static bool TryParseAddress(string text, out string host, out int port, out string why)
    {
        host = ""; port = 0; why = "";
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) { why = $"'{text}' is not HOST:PORT"; return false; }
        host = text[..colon].Trim('[', ']');
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port < 1 || port > 65535)
        {
            why = $"'{text[(colon + 1)..]}' is no port (1 to 65535)";
            return false;
        }
        if (host.Length == 0 || host.Length > 253 || host.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            why = $"'{host}' is no host name";
            return false;
        }
        return true;
    }
}

/// <summary>
/// A sliding allowance of messages per second: a flood past it is dropped, not queued, so one
/// noisy sender cannot starve a room or its receiver. <paramref name="clockMs"/> gives the time in
/// milliseconds (only its differences count); the system's tick count by default.
/// </summary>
internal sealed class RateGate(int perSecond, int burst, Func<long>? clockMs = null)
{
    readonly Func<long> clock = clockMs ?? RoomNet.TickMs;
    double tokens = burst;
    long last = (clockMs ?? RoomNet.TickMs)();

    public bool TryPass()
    {
        long now = clock();
        tokens = Math.Min(burst, tokens + (now - last) * perSecond / 1000.0);
        last = now;
        if (tokens < 1) return false;
        tokens -= 1;
        return true;
    }
}

internal static class RoomNet
{
    public static long TickMs() => Environment.TickCount64;

    /// <summary>A network manager as both ends use it: events on the library's threads, IPv4, the settings' timeout.</summary>
    public static LiteNetLib.NetManager Manager(LiteNetLib.EventBasedNetListener events, RoomSettings settings) => new(events)
    {
        UnsyncedEvents = true,
        AutoRecycle = true,
        IPv6Enabled = false,
        DisconnectTimeout = settings.DisconnectTimeoutMs,
        UpdateTime = 5,
    };
}

/// <summary>The first byte of every packet between a room client and the server.</summary>
internal enum RoomOp : byte
{
    // client to server
    Join = 1,
    Leave = 2,
    Send = 3,
    // server to client
    Progress = 10,
    Connected = 11,
    PeerGone = 12,
    Message = 13,
    // the server is stopping: every connected client leaves at once instead of timing out
    Closing = 14,
}
