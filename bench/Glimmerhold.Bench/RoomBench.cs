using System.Diagnostics;
using System.Globalization;
using System.Net;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Glimmerhold.Bench;

/// <summary>
/// The room server on loopback against its floor, a bare forwarder on the same network library
/// with the same settings and channels, each run in a child process of its own at the shipped
/// caps, the two in turn round after round. The same clients measure both: how long a room takes
/// to form, the round trip of a short message (one each 2 ms, under the rate cap), the messages
/// forwarded a second while a hundred rooms stream under the rate cap, and the server's resident
/// memory per room at 1,000 rooms once that stream has gone through.
/// The clients come from many loopback addresses (two a room, as two copies on one machine), so
/// the cap on connections per address stays as shipped.
/// </summary>
public static class RoomBench
{
    const int Rooms = 1000, StreamRooms = 100, StreamPerSecond = 500, Pings = 2000;
    const double StreamSeconds = 3;
    const string Body = "player_2_damage:12345.678";

    // the room protocol's bytes, as the game's client writes them
    const byte OpJoin = 1, OpSend = 3, OpProgress = 10, OpConnected = 11, OpMessage = 13;

    sealed record Figures(double FormMs, double RoundTripMs, double RoundTripP99Ms, double RoundTripMaxMs, double PerSecond, double KibPerRoom, double MibAtRooms, double CpuUsPerMessage);

    public static void Run(BenchOptions o)
    {
        int rounds = Math.Min(o.Rounds, 5);
        List<Figures> floor = [], rooms = [];
        for (int round = 0; round < rounds; round++)
        {
            // the two take turns going first, so a drift of the machine's load falls on both
            foreach (var kind in round % 2 == 0 ? new[] { "floor", "rooms" } : ["rooms", "floor"])
                (kind == "floor" ? floor : rooms).Add(Measure(kind));
        }
        void Line(string name, Func<Figures, double> f, string format, string unit)
        {
            var fl = floor.Select(f).ToList();
            var ro = rooms.Select(f).ToList();
            var ratio = rooms.Zip(floor, (r, b) => f(r) / f(b)).ToList();
            Console.WriteLine($"rooms_floor_{name}: {Stats.Median(fl).ToString(format)} (floor, {unit} {Stats.Spread(fl, format)})");
            Console.WriteLine($"rooms_{name}: {Stats.Median(ro).ToString(format)} ({Stats.Median(ratio):0.00} x bare forwarder, ratio {Stats.Spread(ratio)}; {unit} {Stats.Spread(ro, format)})");
        }
        Line("room_formed_ms", f => f.FormMs, "0.000", "ms");
        Line("round_trip_median_ms", f => f.RoundTripMs, "0.000", "ms");
        Line("round_trip_p99_ms", f => f.RoundTripP99Ms, "0.000", "ms");
        Line("round_trip_max_ms", f => f.RoundTripMaxMs, "0.000", "ms");
        Line("forwarded_per_second", f => f.PerSecond, "0", "messages a second");
        Line("cpu_us_per_message", f => f.CpuUsPerMessage, "0.00", "us");
        Line($"memory_per_room_kib", f => f.KibPerRoom, "0.0", "KiB");
        Line($"memory_at_{Rooms}_rooms_mib", f => f.MibAtRooms, "0.0", "MiB");
    }

    /// <summary>The child's side: the room server or the bare forwarder, at the shipped settings, until the bench ends it (ten minutes at most).</summary>
    public static int Serve(string kind)
    {
        Log.ToStderr = false;
        var settings = new RoomSettings();
        using IDisposable server = kind == "rooms" ? RoomServer.Start(settings, 0) : new BareForwarder(settings);
        int port = server is RoomServer r ? r.Port : ((BareForwarder)server).Port;
        Console.Error.WriteLine($"port {port}");
        Thread.Sleep(TimeSpan.FromMinutes(10));
        return 0;
    }

    static Figures Measure(string kind)
    {
        var child = Children.Mode("rooms-serve", kind);
        try
        {
            var first = child.StandardError.ReadLine() ?? throw new InvalidOperationException($"the {kind} child said nothing");
            int port = int.Parse(first.Split(' ')[1], CultureInfo.InvariantCulture);
            bool bare = kind == "floor";
            var settings = new RoomSettings { Port = port };

            // warm the server's paths with one room, so the memory read next is that of a server in use
            var warm = Pair(settings, bare, IPAddress.Loopback, manual: true);
            Form(warm.a, warm.b, [warm.a, warm.b]);
            Exchange([warm], [warm.a, warm.b]);
            warm.a.Dispose();
            warm.b.Dispose();
            Thread.Sleep(1000);
            double before = Children.MemoryMiB(child).rss;

            // 1,000 rooms, formed one after another
            var pairs = Enumerable.Range(0, Rooms).Select(i => Pair(settings, bare, new IPAddress([127, 1, (byte)(i / 200), (byte)(i % 200 + 1)]), manual: true)).ToArray();
            var all = pairs.SelectMany(p => new[] { p.a, p.b }).ToArray();
            Pump(all, () => all.All(c => c.Server is not null), 20);
            var forms = new List<double>();
            var sweep = Stopwatch.StartNew();
            foreach (var (a, b) in pairs)
            {
                forms.Add(Form(a, b, [a, b]));
                // the rest of the clients stay alive: pings and acknowledgements
                if (sweep.ElapsedMilliseconds > 100) { Pump(all, () => true, 1); sweep.Restart(); }
            }
            Exchange(pairs, all);

            // a hundred rooms stream under the rate cap; every other client keeps its connection alive
            var streams = pairs.Take(StreamRooms).ToArray();
            var streaming = streams.SelectMany(p => new[] { p.a, p.b }).ToArray();
            int start = streams.Sum(p => p.b.Streamed);
            double cpu0 = Children.CpuSeconds(child);
            var clock = Stopwatch.StartNew();
            long sent = 0;
            while (clock.Elapsed.TotalSeconds < StreamSeconds)
            {
                long due = (long)(clock.Elapsed.TotalSeconds * StreamPerSecond);
                foreach (var (a, _) in streams)
                    while (a.StreamSent < due) { a.SendBody('S', reliable: false); a.StreamSent++; sent++; }
                Pump(sweep.ElapsedMilliseconds > 100 ? all : streaming, () => true, 0);
                if (sweep.ElapsedMilliseconds > 100) sweep.Restart();
            }
            Pump(all, () => false, 0.3);
            double cpu = Children.CpuSeconds(child) - cpu0;
            int got = streams.Sum(p => p.b.Streamed) - start;
            // read with the stream's traffic behind it, as a server in use holds it
            double after = Children.MemoryMiB(child).rss;
            foreach (var c in all) c.Dispose();

            // the round trip: two clients on threads of their own, the receiver answering at once
            var (pa, pb) = Pair(settings, bare, IPAddress.Loopback, manual: false);
            Pump([pa, pb], () => pa.Server is not null && pb.Server is not null, 5);
            Form(pa, pb, []);
            pb.Echo = true;
            var times = new List<double>();
            long last = 0;
            for (int i = -200; i < Pings; i++)
            {
                // one ping each 2 ms at most: under the rate cap, which would drop a faster stream of them
                while (Stopwatch.GetElapsedTime(last).TotalMilliseconds < 2) Thread.SpinWait(20);
                long heard = Interlocked.Read(ref pa.Pongs);
                long t0 = last = Stopwatch.GetTimestamp();
                pa.SendBody('P', reliable: false);
                while (Interlocked.Read(ref pa.Pongs) == heard && Stopwatch.GetElapsedTime(t0).TotalSeconds < 1) Thread.SpinWait(20);
                if (i >= 0) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            pa.Dispose();
            pb.Dispose();
            times.Sort();
            return new Figures(
                Stats.Median(forms), Stats.Median(times), times[(int)(times.Count * 0.99)], times[^1],
                got / StreamSeconds, (after - before) * 1024 / Rooms, after, got > 0 ? cpu * 1e6 / got : double.NaN);
        }
        finally { Children.Stop(child); }
    }

    static (BenchClient a, BenchClient b) Pair(RoomSettings s, bool bare, IPAddress from, bool manual) =>
        (new BenchClient(s, bare, from, manual), new BenchClient(s, bare, from, manual));

    /// <summary>Milliseconds from the second join leaving until both clients hear they are in a room.</summary>
    static double Form(BenchClient a, BenchClient b, BenchClient[] pumped)
    {
        Pump(pumped, () => a.Server is not null && b.Server is not null, 5);
        a.Join();
        Pump(pumped, () => a.Waiting, 5);
        long t0 = Stopwatch.GetTimestamp();
        b.Join();
        Pump(pumped, () => a.Paired && b.Paired, 5);
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    /// <summary>Each side of every room sends a few messages on both channels, as a match's first moments do.</summary>
    static void Exchange((BenchClient a, BenchClient b)[] pairs, BenchClient[] all)
    {
        foreach (var (a, b) in pairs)
            for (int i = 0; i < 5; i++)
                foreach (var c in new[] { a, b })
                {
                    c.SendBody('X', reliable: true);
                    c.SendBody('X', reliable: false);
                }
        Pump(all, () => pairs.All(p => p.a.Other >= 5 && p.b.Other >= 5), 10);
    }

    /// <summary>Runs the manual clients' network loops until <paramref name="done"/> (at least once, at most <paramref name="seconds"/>).</summary>
    static void Pump(BenchClient[] clients, Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            foreach (var c in clients) c.Pump();
            if (clients.Length == 0 || !clients[0].Manual) Thread.SpinWait(20);
        }
        while (!done() && clock.Elapsed.TotalSeconds < seconds);
    }

    /// <summary>
    /// One player's connection, speaking the room protocol to the room server and the same bytes
    /// to the floor. Manual ones run their network loop when pumped, so a thousand of them need no
    /// thousand threads; the others run it on the library's threads and answer from there.
    /// </summary>
    sealed class BenchClient : IDisposable
    {
        readonly NetManager net;
        readonly bool bare;
        readonly NetDataWriter w = new();
        readonly Stopwatch since = Stopwatch.StartNew();
        public readonly bool Manual;
        public volatile NetPeer? Server;
        public volatile bool Waiting, Paired, Echo;
        public int Streamed, Other, StreamSent;
        public long Pongs;

        public BenchClient(RoomSettings s, bool bare, IPAddress from, bool manual)
        {
            this.bare = bare;
            Manual = manual;
            var events = new EventBasedNetListener();
            events.PeerConnectedEvent += p => Server = p;
            events.NetworkReceiveEvent += OnReceive;
            net = RoomNet.Manager(events, s);
            net.UnsyncedEvents = !manual;
            bool started = manual ? net.StartInManualMode(from, IPAddress.IPv6Any, 0) : net.Start(from, IPAddress.IPv6Any, 0);
            if (!started) throw new InvalidOperationException($"a bench client could not open a socket on {from}");
            net.Connect(s.Host, s.Port, s.ConnectionKey);
        }

        public void Pump()
        {
            if (!Manual) return;
            net.ManualUpdate((float)since.Elapsed.TotalMilliseconds);
            since.Restart();
            net.PollEvents();
        }

        public void Join()
        {
            w.Reset();
            w.Put(OpJoin);
            w.Put(1);
            w.Put("Bench");
            w.Put(1);
            w.Put(1);
            w.Put(0);
            Server!.Send(w, DeliveryMethod.ReliableOrdered);
            if (!Manual) net.TriggerUpdate();
        }

        public void SendBody(char mark, bool reliable)
        {
            lock (w)
            {
                w.Reset();
                w.Put(OpSend);
                w.Put((byte)mark);
                w.Put(Body);
                Server!.Send(w, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
            }
            if (!Manual) net.TriggerUpdate();
        }

        void OnReceive(NetPeer peer, NetPacketReader r, byte channel, DeliveryMethod method)
        {
            if (r.AvailableBytes < 1) return;
            byte op = r.GetByte();
            if (op == OpProgress) { Waiting = true; return; }
            if (op == OpConnected) { Paired = true; return; }
            if (!bare)
            {
                if (op != OpMessage) return;
                r.GetInt();
                r.GetString(64);
                op = r.GetByte();
            }
            switch ((char)op)
            {
                case 'S': Streamed++; break;
                case 'P':
                    if (Echo) SendBody('Q', reliable: false);
                    break;
                case 'Q': Interlocked.Increment(ref Pongs); break;
                default: Other++; break;
            }
        }

        public void Dispose() => net.Stop();
    }

    /// <summary>
    /// The floor: what forwarding alone costs on the network library with the room server's
    /// settings. The first request of each peer puts it in the queue or pairs it with the one
    /// waiting (both hear at once); everything after goes to its mate as it came, on its channel.
    /// </summary>
    sealed class BareForwarder : IDisposable
    {
        readonly object gate = new();
        readonly NetManager net;
        readonly Dictionary<int, NetPeer> mates = new();
        readonly byte[] waitingReply = [OpProgress], pairedReply = [OpConnected];
        NetPeer? waiting;

        public BareForwarder(RoomSettings s)
        {
            var events = new EventBasedNetListener();
            events.ConnectionRequestEvent += r => r.AcceptIfKey(s.ConnectionKey);
            events.PeerDisconnectedEvent += (p, _) =>
            {
                lock (gate)
                {
                    if (waiting == p) waiting = null;
                    if (mates.Remove(p.Id, out var m)) mates.Remove(m.Id);
                }
            };
            events.NetworkReceiveEvent += OnReceive;
            net = RoomNet.Manager(events, s);
            if (!net.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0)) throw new InvalidOperationException("the bare forwarder could not listen");
        }

        public int Port => net.LocalPort;

        void OnReceive(NetPeer peer, NetPacketReader r, byte channel, DeliveryMethod method)
        {
            lock (gate)
            {
                if (r.AvailableBytes < 1) return;
                if (r.GetByte() == OpJoin)
                {
                    if (waiting is null || waiting == peer)
                    {
                        waiting = peer;
                        peer.Send(waitingReply, DeliveryMethod.ReliableOrdered);
                    }
                    else
                    {
                        mates[peer.Id] = waiting;
                        mates[waiting.Id] = peer;
                        waiting.Send(pairedReply, DeliveryMethod.ReliableOrdered);
                        peer.Send(pairedReply, DeliveryMethod.ReliableOrdered);
                        waiting = null;
                    }
                }
                else if (mates.TryGetValue(peer.Id, out var to))
                    to.Send(r.GetRemainingBytesSpan(), method == DeliveryMethod.ReliableOrdered ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
                net.TriggerUpdate();
            }
        }

        public void Dispose() => net.Stop();
    }
}
