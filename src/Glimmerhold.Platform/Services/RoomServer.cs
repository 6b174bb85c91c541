using System.Net;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Glimmerhold.Platform;

/// <summary>
/// The room server: takes quick-match requests, pairs waiting players two by two in arrival
/// order, tells both who is in their room (with distinct names), forwards every message to the
/// other participant on the channel it came on, and tells the survivor when a peer leaves or
/// drops. It knows no game rule; it caps message size and rate, and only pairs clients that
/// carry its connection key. One server holds any number of rooms.
/// </summary>
/// <remarks>
/// The network library raises events on its own threads; every event takes the one lock, so
/// the pairing state is only ever touched by one of them at a time.
/// </remarks>
public sealed class RoomServer : IDisposable
{
    const int MaxNameLength = 24;
    const int MaxPeers = 4096;

    sealed class Member(NetPeer peer, string id, RoomSettings s)
    {
        public readonly NetPeer Peer = peer;
        public readonly string Id = id;
        public readonly RateGate Rate = new(s.MessagesPerSecond, s.BurstMessages);
        public int Request;
        public int Variant;
        public string Name = "";
        public bool Waiting;
        public Member? Mate;
        public readonly Dictionary<string, int> Dropped = new();
    }

    readonly object gate = new();
    readonly RoomSettings settings;
    readonly NetManager net;
    readonly Dictionary<int, Member> members = new();
    readonly List<Member> waiting = new();
    int serial;
    long forwarded, dropped;
    int rooms;

    RoomServer(RoomSettings settings)
    {
        this.settings = settings;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += OnConnectionRequest;
        events.PeerConnectedEvent += OnPeerConnected;
        events.PeerDisconnectedEvent += OnPeerDisconnected;
        events.NetworkReceiveEvent += OnReceive;
        net = RoomNet.Manager(events, settings);
    }

    /// <summary>
    /// Starts a server on <paramref name="port"/> (0 = any free port) of <paramref name="bind"/>
    /// (loopback when null). Throws <see cref="InvalidOperationException"/> when the port is taken.
    /// </summary>
    public static RoomServer Start(RoomSettings settings, int port, IPAddress? bind = null)
    {
        var server = new RoomServer(settings);
        bind ??= IPAddress.Loopback;
        if (!server.net.Start(bind, IPAddress.IPv6Any, port))
            throw new InvalidOperationException($"the room server could not listen on {bind}:{port} (is the port taken?)");
        Log.Info($"room server listening on {bind}:{server.Port}");
        return server;
    }

    static readonly Dictionary<int, RoomServer> local = new();

    /// <summary>
    /// The server this process runs for its own games on a loopback port, started on first use.
    /// False when the port is taken (another copy's server got there first: that one serves us).
    /// </summary>
    public static bool EnsureLocal(RoomSettings settings)
    {
        lock (local)
        {
            if (local.ContainsKey(settings.Port)) return true;
            try
            {
                local[settings.Port] = Start(settings, settings.Port);
                return true;
            }
            catch (InvalidOperationException e)
            {
                Log.Info(e.Message);
                return false;
            }
        }
    }

    public int Port => net.LocalPort;

    /// <summary>Rooms of two that are open now.</summary>
    public int RoomCount { get { lock (gate) return rooms; } }

    /// <summary>Requests waiting for an opponent now.</summary>
    public int WaitingCount { get { lock (gate) return waiting.Count; } }

    public long ForwardedMessages { get { lock (gate) return forwarded; } }

    /// <summary>Messages dropped for their size, their rate or for having no room to go to.</summary>
    public long DroppedMessages { get { lock (gate) return dropped; } }

    void OnConnectionRequest(ConnectionRequest request)
    {
        lock (gate)
        {
            if (members.Count >= MaxPeers) { request.Reject(); return; }
        }
        if (request.AcceptIfKey(settings.ConnectionKey) is null)
            Log.Warn($"room server: refused {request.RemoteEndPoint}: wrong connection key");
    }

    void OnPeerConnected(NetPeer peer)
    {
        lock (gate) members[peer.Id] = new Member(peer, "p" + (++serial), settings);
    }

    void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (gate)
        {
            if (members.Remove(peer.Id, out var m)) Withdraw(m);
        }
    }

    void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        lock (gate)
        {
            if (!members.TryGetValue(peer.Id, out var m) || reader.AvailableBytes < 1) return;
            try
            {
                switch ((RoomOp)reader.GetByte())
                {
                    case RoomOp.Join:
                        Join(m, reader.GetInt(), reader.GetString(MaxNameLength * 4), reader.GetInt(), reader.GetInt(), reader.GetInt());
                        break;
                    case RoomOp.Leave:
                        if (reader.GetInt() == m.Request) Withdraw(m);
                        break;
                    case RoomOp.Send:
                        Forward(m, reader.GetRemainingBytesSpan(), method);
                        break;
                    default:
                        Drop(m, "an unknown request");
                        break;
                }
            }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
            {
                Drop(m, "a malformed request");
            }
        }
    }

    void Join(Member m, int request, string name, int minOpponents, int maxOpponents, int variant)
    {
        Withdraw(m);
        m.Request = request;
        if (minOpponents != 1 || maxOpponents != 1)
        {
            // only one-against-one rooms exist: the request fails at once
            Send(m.Peer, w => { w.Put((byte)RoomOp.Connected); w.Put(request); w.Put((byte)0); });
            return;
        }
        m.Name = CleanName(name);
        m.Variant = variant;
        Send(m.Peer, w => Progress(w, m, 20f));

        var mate = waiting.FirstOrDefault(o => o.Variant == variant);
        if (mate is null)
        {
            m.Waiting = true;
            waiting.Add(m);
            return;
        }
        waiting.Remove(mate);
        mate.Waiting = false;
        mate.Mate = m;
        m.Mate = mate;
        rooms++;
        // the later arrival gives way when both have the same name, so each side can tell the two apart
        if (string.Equals(m.Name, mate.Name, StringComparison.OrdinalIgnoreCase)) m.Name = DistinctName(m.Name, mate.Name);
        foreach (var to in new[] { mate, m })
        {
            Send(to.Peer, w => Progress(w, to, 100f));
            Send(to.Peer, w =>
            {
                w.Put((byte)RoomOp.Connected);
                w.Put(to.Request);
                w.Put((byte)2);
                w.Put(mate.Id); w.Put(mate.Name);
                w.Put(m.Id); w.Put(m.Name);
            });
        }
    }

    static void Progress(NetDataWriter w, Member m, float percent)
    {
        w.Put((byte)RoomOp.Progress);
        w.Put(m.Request);
        w.Put(percent);
        w.Put(m.Id);
        w.Put(m.Name);
    }

    void Forward(Member m, ReadOnlySpan<byte> body, DeliveryMethod method)
    {
        if (m.Mate is not { } to) { Drop(m, null); return; }
        if (body.Length > settings.MaxMessageBytes) { Drop(m, $"a message of {body.Length} bytes", "size"); return; }
        if (!m.Rate.TryPass()) { Drop(m, "messages over the rate cap", "rate"); return; }
        var w = new NetDataWriter(true, body.Length + 16);
        w.Put((byte)RoomOp.Message);
        w.Put(to.Request);
        w.Put(m.Id);
        w.Put(body);
        var channel = method == DeliveryMethod.ReliableOrdered ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
        try
        {
            to.Peer.Send(w, channel);
            // out now rather than at the network loop's next tick, some milliseconds later
            net.TriggerUpdate();
            forwarded++;
        }
        catch (TooBigPacketException) { Drop(m, $"a message of {body.Length} bytes, too big for its channel"); }
    }

    /// <summary>Takes <paramref name="m"/> out of the queue or its room; the mate hears that it left.</summary>
    void Withdraw(Member m)
    {
        if (m.Waiting)
        {
            waiting.Remove(m);
            m.Waiting = false;
        }
        if (m.Mate is { } mate)
        {
            mate.Mate = null;
            m.Mate = null;
            rooms--;
            Send(mate.Peer, w => { w.Put((byte)RoomOp.PeerGone); w.Put(mate.Request); w.Put(m.Id); });
        }
    }

    void Drop(Member m, string? what, string kind = "")
    {
        dropped++;
        if (what is null) return;
        // one line for the first drop of each kind from a sender and then one per thousand, not one per packet of a flood
        m.Dropped.TryGetValue(kind, out int n);
        m.Dropped[kind] = n + 1;
        if (n % 1000 == 0) Log.Warn($"room server: dropped {what} from {m.Id}");
    }

    static void Send(NetPeer peer, Action<NetDataWriter> fill)
    {
        var w = new NetDataWriter();
        fill(w);
        peer.Send(w, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>A name fit to show: no control characters, no markup brackets, not empty, not too long.</summary>
    public static string CleanName(string? name)
    {
        var kept = new string((name ?? "").Where(c => !char.IsControl(c) && c != '<' && c != '>' && !char.IsSurrogate(c)).ToArray()).Trim();
        if (kept.Length > MaxNameLength) kept = kept[..MaxNameLength].TrimEnd();
        return kept.Length == 0 ? "Player" : kept;
    }

    static string DistinctName(string name, string taken)
    {
        for (int n = 2; ; n++)
        {
            string suffix = " " + n;
            string candidate = (name.Length + suffix.Length > MaxNameLength ? name[..(MaxNameLength - suffix.Length)] : name) + suffix;
            if (!string.Equals(candidate, taken, StringComparison.OrdinalIgnoreCase)) return candidate;
        }
    }

    /// <summary>Players connected now: in a room, waiting for one, or neither.</summary>
    public int PlayerCount { get { lock (gate) return members.Count; } }

    /// <summary>Longest a stopping server waits for its closing notice to reach the players.</summary>
    const int ClosingFlushMs = 500;

    /// <summary>
    /// Tells every connected player the server is stopping and waits (briefly) until the notice is
    /// out; returns how many were told. Without it a player in a match would only find out when
    /// the connection times out, seconds later, and then with no word of why.
    /// </summary>
    int TellClosing()
    {
        NetPeer[] peers;
        lock (gate)
        {
            peers = members.Values.Select(m => m.Peer).ToArray();
            foreach (var m in members.Values)
            {
                var w = new NetDataWriter();
                w.Put((byte)RoomOp.Closing);
                w.Put(m.Request);
                m.Peer.Send(w, DeliveryMethod.ReliableOrdered);
            }
        }
        if (peers.Length == 0) return 0;
        net.TriggerUpdate();
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (wait.ElapsedMilliseconds < ClosingFlushMs && peers.Any(p => p.ConnectionState == ConnectionState.Connected && p.GetPacketsCountInReliableQueue(true) > 0))
            Thread.Sleep(5);
        return peers.Length;
    }

    /// <summary>Stops the server this process started for its own games on <paramref name="port"/> (its game is closing).</summary>
    public static void StopLocal(int port)
    {
        RoomServer? server;
        lock (local) local.TryGetValue(port, out server);
        if (server is null) return;
        int told = server.Stop();
        Log.Info($"room server on port {port} stopped with its game: {told} player(s) told to leave");
    }

    int stopped;

    public void Dispose() => Stop();

    /// <summary>Tells the connected players to leave, then stops; returns how many were told (0 when already stopped).</summary>
    public int Stop()
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0) return 0;
        int told = TellClosing();
        net.Stop();
        lock (local)
        {
            foreach (var (port, s) in local.ToArray())
                if (ReferenceEquals(s, this)) local.Remove(port);
        }
        return told;
    }
}
