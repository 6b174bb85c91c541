using LiteNetLib;
using LiteNetLib.Utils;

namespace Glimmerhold.Platform.Services;

/// <summary>
/// The game's side of the real-time rooms: asks the room server for a quick match, sends to
/// the other participant and hands every room event to the listener on the main thread.
/// </summary>
/// <remarks>
/// The network library calls in on its own threads; those only read the packet and post a
/// closure to the engine's queue. The room state (listener, request, participants) is touched
/// only on the main thread; the connection fields the two sides share sit behind one lock.
/// Every event carries the number of the request it belongs to, so nothing of a room the game
/// has left (or a search it withdrew) reaches the listener afterwards.
/// </remarks>
public sealed class RoomClient : IDisposable
{
    readonly Engine engine;
    readonly RoomSettings settings;

    // shared with the network threads, under the lock
    readonly object gate = new();
    NetManager? net;
    NetPeer? server;
    bool connecting, triedLocal, startedLocal, closingHeard, disposed;
    byte[]? pendingJoin;
    int pendingRequest;
    readonly RateGate inbound;
    int inboundDropped;

    // main thread only
    enum Phase { None, Searching, InRoom }
    Phase phase;
    int request, requestSerial;
    IRoomListener? listener;
    readonly List<Participant> participants = new();
    string selfId = "";

    public RoomClient(Engine engine, RoomSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
        inbound = new RateGate(settings.MessagesPerSecond, settings.BurstMessages);
    }

    public RoomSettings Settings => settings;

    public bool IsSearching => phase == Phase.Searching;

    public bool IsInRoom => phase == Phase.InRoom;

    /// <summary>The participants of the room as the client knows them: the local player alone while the room forms, then both.</summary>
    public IReadOnlyList<Participant> GetConnectedParticipants() => participants.ToArray();

    /// <summary>The local player's id in the current room ("" before the server gave one).</summary>
    public string SelfId => selfId;

    /// <summary>
    /// Asks for a room with <paramref name="minOpponents"/> to <paramref name="maxOpponents"/>
    /// opponents; the answer comes through <paramref name="roomListener"/>. A search or room
    /// still open is left first (without a left-room call to its listener).
    /// </summary>
    public void CreateQuickGame(int minOpponents, int maxOpponents, int variant, IRoomListener roomListener)
    {
        ArgumentNullException.ThrowIfNull(roomListener);
        if (phase != Phase.None) SendLeave();
        request = ++requestSerial;
        phase = Phase.Searching;
        listener = roomListener;
        participants.Clear();
        selfId = "";

        var w = new NetDataWriter();
        w.Put((byte)RoomOp.Join);
        w.Put(request);
        w.Put(RoomServer.CleanName(engine.Games.PlayerName));
        w.Put(minOpponents);
        w.Put(maxOpponents);
        w.Put(variant);
        var join = w.CopyData();
        lock (gate)
        {
            if (disposed) return;
            if (server is { } s)
            {
                s.Send(join, DeliveryMethod.ReliableOrdered);
                // out now, as a message is: at the network loop's next tick a room would form a tick later
                net?.TriggerUpdate();
            }
            else
            {
                pendingJoin = join;
                pendingRequest = request;
                Connect();
            }
        }
    }

    /// <summary>
    /// Leaves the room or withdraws the search. Any number of calls are fine; each ends with the
    /// listener's left-room call in a later frame.
    /// </summary>
    public void LeaveRoom()
    {
        if (phase != Phase.None) SendLeave();
        phase = Phase.None;
        // events of the room just left carry the old number and are dropped
        request = 0;
        participants.Clear();
        if (listener is { } l) engine.Post(l.OnLeftRoom);
    }

    void SendLeave()
    {
        var w = new NetDataWriter();
        w.Put((byte)RoomOp.Leave);
        w.Put(request);
        lock (gate)
        {
            if (pendingRequest == request) pendingJoin = null;
            server?.Send(w, DeliveryMethod.ReliableOrdered);
        }
    }

    /// <summary>Sends <paramref name="data"/> to the other participant; false (and a log line) when it cannot go.</summary>
    public bool SendMessageToAll(bool reliable, byte[] data)
    {
        if (phase != Phase.InRoom) return false;
        if (data.Length > settings.MaxMessageBytes)
        {
            Log.Warn($"rooms: a message of {data.Length} bytes is over the {settings.MaxMessageBytes}-byte cap; not sent");
            return false;
        }
        var w = new NetDataWriter(true, data.Length + 1);
        w.Put((byte)RoomOp.Send);
        w.Put(data);
        lock (gate)
        {
            if (server is not { } s) return false;
            try
            {
                s.Send(w, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
                // out now rather than at the network loop's next tick, some milliseconds later
                net?.TriggerUpdate();
                return true;
            }
            catch (TooBigPacketException)
            {
                Log.Warn($"rooms: a message of {data.Length} bytes is too big for the unreliable channel; not sent");
                return false;
            }
        }
    }

    // ---- connection (under the lock) ----

    void Connect()
    {
        if (connecting) return;
        if (net is null)
        {
            var events = new EventBasedNetListener();
            events.PeerConnectedEvent += OnServerConnected;
            events.PeerDisconnectedEvent += OnServerDisconnected;
            events.NetworkReceiveEvent += OnReceive;
            net = RoomNet.Manager(events, settings);
            net.ReconnectDelay = 100;
            net.MaxConnectAttempts = Math.Max(1, settings.ConnectTimeoutMs / 100);
            if (!net.Start())
            {
                Log.Error("rooms: the client socket could not be opened");
                net = null;
                FailPending();
                return;
            }
        }
        connecting = true;
        try { net.Connect(settings.Host, settings.Port, settings.ConnectionKey); }
        catch (Exception e) when (e is ArgumentException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            connecting = false;
            Log.Warn($"rooms: cannot reach {settings.Host}:{settings.Port}: {e.Message}");
            FailPending();
        }
    }

    void OnServerConnected(NetPeer peer)
    {
        lock (gate)
        {
            connecting = false;
            server = peer;
            if (pendingJoin is { } join)
            {
                peer.Send(join, DeliveryMethod.ReliableOrdered);
                net?.TriggerUpdate();
            }
            pendingJoin = null;
        }
    }

    void OnServerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (gate)
        {
            bool wasConnected = ReferenceEquals(server, peer), told = closingHeard;
            server = null;
            connecting = false;
            closingHeard = false;
            if (disposed) return;
            if (!wasConnected && info.Reason == DisconnectReason.ConnectionFailed && settings.IsLoopback && settings.StartLocalServer && !triedLocal)
            {
                // nobody serves rooms on this machine yet: this copy does, and the next one finds it
                triedLocal = true;
                Log.Info($"rooms: no server answers at {settings.Host}:{settings.Port}; starting one in this process");
                startedLocal = RoomServer.EnsureLocal(settings);
                Connect();
                return;
            }
            if (!wasConnected)
            {
                Log.Warn($"rooms: no room server at {settings.Host}:{settings.Port} ({info.Reason})");
                FailPending();
                return;
            }
            if (!told) Log.Warn($"rooms: lost the room server ({info.Reason})");
            // the next search connects afresh, and on loopback may start a server of its own
            triedLocal = false;
        }
        engine.Post(ServerGone);
    }

    /// <summary>
    /// The local side is cut off from the room server: the listener hears its own player
    /// disconnected, then the room (or the search) is left, which gives nobody a win.
    /// </summary>
    void ServerGone()
    {
        if (phase == Phase.None || listener is null) return;
        int req = request;
        listener.OnPeersDisconnected([selfId]);
        if (Current(req)) LeaveRoom();
    }

    /// <summary>The waiting request fails: the listener hears a failed connect.</summary>
    void FailPending()
    {
        if (pendingJoin is null) return;
        pendingJoin = null;
        int req = pendingRequest;
        engine.Post(() => { if (Current(req)) listener!.OnRoomConnected(false); });
    }

    bool Current(int req) => req != 0 && req == request && phase != Phase.None && listener is not null;

    // ---- events from the server (network thread) ----

    void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (reader.AvailableBytes > settings.MaxMessageBytes + 128)
        {
            DropInbound($"a packet of {reader.AvailableBytes} bytes");
            return;
        }
        try
        {
            var op = (RoomOp)reader.GetByte();
            int req = reader.GetInt();
            switch (op)
            {
                case RoomOp.Progress:
                {
                    float percent = reader.GetFloat();
                    string id = reader.GetString(64), name = reader.GetString(128);
                    engine.Post(() =>
                    {
                        if (!Current(req)) return;
                        selfId = id;
                        participants.Clear();
                        participants.Add(new Participant(id, name));
                        listener!.OnRoomSetupProgress(percent);
                    });
                    break;
                }
                case RoomOp.Connected:
                {
                    int count = reader.GetByte();
                    var list = new List<Participant>();
                    for (int i = 0; i < count && i < 8; i++) list.Add(new Participant(reader.GetString(64), reader.GetString(128)));
                    engine.Post(() =>
                    {
                        if (!Current(req) || phase != Phase.Searching) return;
                        if (list.Count < 2 || list.All(p => p.ParticipantId != selfId))
                        {
                            listener!.OnRoomConnected(false);
                            return;
                        }
                        phase = Phase.InRoom;
                        participants.Clear();
                        participants.AddRange(list);
                        listener!.OnRoomConnected(true);
                        if (!Current(req)) return;
                        listener!.OnPeersConnected(list.Where(p => p.ParticipantId != selfId).Select(p => p.ParticipantId).ToArray());
                    });
                    break;
                }
                case RoomOp.PeerGone:
                {
                    string id = reader.GetString(64);
                    engine.Post(() =>
                    {
                        if (!Current(req) || phase != Phase.InRoom) return;
                        var gone = participants.FirstOrDefault(p => p.ParticipantId == id && id != selfId);
                        if (gone is null) return;
                        participants.Remove(gone);
                        listener!.OnParticipantLeft(gone);
                        if (Current(req)) listener!.OnPeersDisconnected([id]);
                    });
                    break;
                }
                case RoomOp.Closing:
                {
                    lock (gate)
                    {
                        if (disposed) return;
                        closingHeard = true;
                    }
                    Log.Warn($"rooms: the room server at {settings.Host}:{settings.Port} is stopping");
                    engine.Post(ServerGone);
                    peer.Disconnect();
                    break;
                }
                case RoomOp.Message:
                {
                    string sender = reader.GetString(64);
                    var data = reader.GetRemainingBytes();
                    if (data.Length > settings.MaxMessageBytes) { DropInbound($"a message of {data.Length} bytes"); return; }
                    bool passes;
                    lock (gate) passes = inbound.TryPass();
                    if (!passes) { DropInbound("messages over the rate cap"); return; }
                    bool reliable = method == DeliveryMethod.ReliableOrdered;
                    engine.Post(() =>
                    {
                        // only the room's other participant is heard
                        if (!Current(req) || phase != Phase.InRoom || sender == selfId || participants.All(p => p.ParticipantId != sender)) return;
                        listener!.OnRealTimeMessageReceived(reliable, sender, data);
                    });
                    break;
                }
                default:
                    DropInbound("an unknown packet");
                    break;
            }
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            DropInbound("a malformed packet");
        }
    }

    void DropInbound(string what)
    {
        int n;
        lock (gate) n = inboundDropped++;
        if (n % 1000 == 0) Log.Warn($"rooms: dropped {what} from the server");
    }

    public void Dispose()
    {
        NetManager? m;
        bool stopServer;
        lock (gate)
        {
            disposed = true;
            m = net;
            net = null;
            server = null;
            stopServer = startedLocal;
        }
        // the server this game started goes with it, and its players are told so before the
        // connections drop: a room of its own player's would otherwise time out for the other
        if (stopServer) RoomServer.StopLocal(settings.Port);
        m?.Stop();
    }
}
