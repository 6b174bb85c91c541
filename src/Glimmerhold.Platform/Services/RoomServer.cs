using System.Net;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Glimmerhold.Platform.Services;

/// <summary>
/// The room server: takes quick-match requests, pairs waiting players two by two in arrival
/// order, tells both who is in their room (with distinct names), forwards every message to the
/// other participant on the channel it came on, and tells the survivor when a peer leaves or
/// drops. It knows no game rule; it caps message size and rate, the connections of one address
/// and the reliable messages waiting for one receiver, and only pairs clients that carry its
/// connection key. One server holds any number of rooms.
/// </summary>
/// <remarks>
/// The network library raises events on its own threads; every event takes the one lock, so
/// the pairing state is only ever touched by one of them at a time.
/// </remarks>
public sealed class RoomServer : IDisposable
{
    const int MaxNameLength = 24;
    public const int MaxPeers = 4096;

    /// <summary>How often a refusal, a drop or a cut-off of one kind is written for one address.</summary>
    const long RefusalLogIntervalMs = 60_000;

    sealed class Member(NetPeer peer, string id, string address, RoomSettings s, Func<long> clockMs)
    {
        public readonly NetPeer Peer = peer;
        public readonly string Id = id;
        public readonly string Address = address;
        public readonly RateGate Rate = new(s.MessagesPerSecond, s.BurstMessages, clockMs);
        /// <summary>Disconnected for falling behind: nothing more is queued for it.</summary>
        public bool Cut;
        public int Request;
        public int Variant;
        public string Name = "";
        public bool Waiting;
        public Member? Mate;
    }

    readonly object gate = new();
    readonly RoomSettings settings;
    readonly NetManager net;
    readonly Dictionary<int, Member> members = new();
    readonly List<Member> waiting = new();
    // connections accepted per address, counted from the accept so a burst of requests cannot slip past the cap
    readonly Dictionary<string, int> perAddress = new();
    readonly Dictionary<int, string> addressOf = new();
    readonly List<Member> cutOff = new();
    // one writer for every packet the server sends, under the lock: a writer per forwarded message was most of its garbage
    readonly NetDataWriter writer = new(true, 64);
    bool unsent;
    readonly Func<long> clock;
    readonly LogThrottle lines;
    int serial;
    long forwarded, dropped;
    int rooms;

    RoomServer(RoomSettings settings, Func<long> clockMs)
    {
        this.settings = settings;
        clock = clockMs;
        lines = new LogThrottle(RefusalLogIntervalMs, clockMs);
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
    /// <paramref name="clockMs"/> is the time in milliseconds its rate caps and log throttles go by
    /// (the system's tick count by default).
    /// </summary>
    public static RoomServer Start(RoomSettings settings, int port, IPAddress? bind = null, Func<long>? clockMs = null)
    {
        var server = new RoomServer(settings, clockMs ?? RoomNet.TickMs);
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
        string address = request.RemoteEndPoint.Address.ToString();
        lock (gate)
        {
            // without the caps one local process holding thousands of connections locks every player out
            if (addressOf.Count >= MaxPeers)
            {
                request.Reject();
                Throttled("the server", $"refused a connection from {address}: the server is full ({MaxPeers} connections)");
                return;
            }
            perAddress.TryGetValue(address, out int held);
            if (held >= settings.MaxConnectionsPerAddress)
            {
                request.Reject();
                Throttled("cap " + address, $"refused a connection from {address}: it holds {held}, the cap for one address");
                return;
            }
            if (request.AcceptIfKey(settings.ConnectionKey) is not { } peer)
            {
                Throttled("key " + address, $"refused {address}: wrong connection key");
                return;
            }
            perAddress[address] = held + 1;
            addressOf[peer.Id] = address;
        }
    }

    /// <summary>A refusal's or a drop's line, at most once a minute for each <paramref name="key"/>: a flood of requests writes no flood of lines.</summary>
    void Throttled(string key, string line)
    {
        if (lines.Allow(key, out int unsaid))
            Log.Warn($"room server {Port}: {line}" + (unsaid > 0 ? $" ({unsaid} more like it in the last {RefusalLogIntervalMs / 1000} s)" : ""));
    }

    void OnPeerConnected(NetPeer peer)
    {
        lock (gate)
        {
            string address = addressOf.TryGetValue(peer.Id, out var a) ? a : peer.Address.ToString();
            members[peer.Id] = new Member(peer, "p" + (++serial), address, settings, clock);
        }
    }

    void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (gate)
        {
            if (addressOf.Remove(peer.Id, out var address) && perAddress.TryGetValue(address, out int held))
            {
                if (held <= 1) perAddress.Remove(address);
                else perAddress[address] = held - 1;
            }
            if (members.Remove(peer.Id, out var m)) Withdraw(m);
            CutOffFallenBehind();
            Flush();
        }
    }

    void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        lock (gate)
        {
            if (!members.TryGetValue(peer.Id, out var m) || m.Cut || reader.AvailableBytes < 1) return;
            // every kind of request counts: a flood of joins would queue a reply for each
            if (!m.Rate.TryPass()) { Drop(m, "requests over the rate cap", "rate"); return; }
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
            CutOffFallenBehind();
            Flush();
        }
    }

    /// <summary>
    /// Sends what the request queued now rather than at the network loop's next tick: without it a
    /// room took a tick or two (some milliseconds) to form.
    /// </summary>
    void Flush()
    {
        if (!unsent) return;
        unsent = false;
        net.TriggerUpdate();
    }

    void CutOffFallenBehind()
    {
        while (cutOff.Count > 0)
        {
            // the disconnect may tell a mate, which may cut that one off in turn
            var c = cutOff[^1];
            cutOff.RemoveAt(cutOff.Count - 1);
            net.DisconnectPeer(c.Peer);
        }
    }

    void Join(Member m, int request, string name, int minOpponents, int maxOpponents, int variant)
    {
        Withdraw(m);
        m.Request = request;
        if (minOpponents != 1 || maxOpponents != 1)
        {
            // only one-against-one rooms exist: the request fails at once
            Send(m, w => { w.Put((byte)RoomOp.Connected); w.Put(request); w.Put((byte)0); });
            return;
        }
        m.Name = CleanName(name);
        m.Variant = variant;
        Send(m, w => Progress(w, m, 20f));

        var mate = waiting.FirstOrDefault(o => o.Variant == variant && !o.Cut);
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
            Send(to, w => Progress(w, to, 100f));
            Send(to, w =>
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
        if (to.Cut) { Drop(m, null); return; }
        var w = writer;
        w.Reset();
        w.Put((byte)RoomOp.Message);
        w.Put(to.Request);
        w.Put(m.Id);
        w.Put(body);
        var channel = method == DeliveryMethod.ReliableOrdered ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable;
        try
        {
            to.Peer.Send(w, channel);
            unsent = true;
            forwarded++;
            if (channel == DeliveryMethod.ReliableOrdered) CheckBacklog(to);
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
            Send(mate, w => { w.Put((byte)RoomOp.PeerGone); w.Put(mate.Request); w.Put(m.Id); });
        }
    }

    void Drop(Member m, string? what, string kind = "")
    {
        dropped++;
        if (what is null) return;
        // one line a minute for each kind of drop from an address, not one per packet of a flood
        Throttled($"drop {(kind.Length > 0 ? kind : what)} {m.Address}", $"dropped {what} from {m.Id} ({m.Address})");
    }

    void Send(Member to, Action<NetDataWriter> fill)
    {
        if (to.Cut) return;
        writer.Reset();
        fill(writer);
        to.Peer.Send(writer, DeliveryMethod.ReliableOrdered);
        unsent = true;
        CheckBacklog(to);
    }

    /// <summary>
    /// A receiver whose reliable queue is past the cap (it stopped acknowledging, or cannot keep
    /// up) is cut off once the current request is handled; without it the queue grows for as
    /// long as the peer stays connected.
    /// </summary>
    void CheckBacklog(Member to)
    {
        int queued = to.Peer.GetPacketsCountInReliableQueue(0, true);
        if (queued <= settings.MaxQueuedReliable) return;
        to.Cut = true;
        cutOff.Add(to);
        Throttled("behind " + to.Address, $"disconnected {to.Id} ({to.Address}): {queued} reliable messages wait for it, over the cap of {settings.MaxQueuedReliable}");
    }

    /// <summary>A name fit to show: no control or hidden characters, no markup brackets, not empty, not too long.</summary>
    public static string CleanName(string? name)
    {
        // a direction override or a zero-width mark would make the opponent's name read otherwise on the mate's screen
        var kept = new string((name ?? "").Where(c => !Text.HiddenCharacters.Is(c) && c != '<' && c != '>' && !char.IsSurrogate(c)).ToArray()).Trim();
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
                writer.Reset();
                writer.Put((byte)RoomOp.Closing);
                writer.Put(m.Request);
                m.Peer.Send(writer, DeliveryMethod.ReliableOrdered);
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
