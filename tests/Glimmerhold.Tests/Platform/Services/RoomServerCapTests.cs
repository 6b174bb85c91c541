using System.Net;
using System.Text;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Services;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;

namespace Glimmerhold.Tests;

/// <summary>
/// A client of the room server that never acknowledges what the server sends it (its own
/// packets still go out and are acknowledged): what the server sends it reliably piles up.
/// </summary>
public sealed class MuteClient : IDisposable
{
    sealed class NoAcks() : PacketLayerBase(0)
    {
        const byte Ack = 3, Merged = 13;

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
            int property = data[offset] & 0x1F;
            if (property == Ack) { length = 0; return; }
            if (property != Merged) return;
            // a merged packet keeps its parts that are no acknowledgement: [header] then [size: u16][part]...
            var kept = new byte[length];
            int n = 0, i = offset + 1, end = offset + length;
            kept[n++] = data[offset];
            while (i + 2 <= end)
            {
                int size = BitConverter.ToUInt16(data, i);
                if (i + 2 + size > end) break;
                if ((data[i + 2] & 0x1F) != Ack)
                {
                    Array.Copy(data, i, kept, n, 2 + size);
                    n += 2 + size;
                }
                i += 2 + size;
            }
            data = kept;
            offset = 0;
            length = n > 1 ? n : 0;
        }
    }

    readonly NetManager net;
    public NetPeer? Server;
    public bool Gone;
    public int Heard;

    public MuteClient(int port, string key = RoomSettings.DefaultKey)
    {
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += p => Server = p;
        events.PeerDisconnectedEvent += (_, _) => Gone = true;
        events.NetworkReceiveEvent += (_, _, _, _) => Heard++;
        net = new NetManager(events, new NoAcks()) { UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false, DisconnectTimeout = 5000, UpdateTime = 5 };
        net.Start();
        net.Connect("127.0.0.1", port, key);
    }

    public void Join(int request, int variant = 0) => Request(w =>
    {
        w.Put((byte)RoomOp.Join);
        w.Put(request);
        w.Put("Mute");
        w.Put(1); w.Put(1);
        w.Put(variant);
    });

    public void Request(Action<NetDataWriter> fill)
    {
        var w = new NetDataWriter();
        fill(w);
        Server!.Send(w, DeliveryMethod.ReliableOrdered);
        net.TriggerUpdate();
    }

    public void Dispose() => net.Stop();
}

/// <summary>What the room server refuses or cuts off so that no peer can make it grow without bound.</summary>
public sealed class RoomServerCapTests : IDisposable
{
    long now = 1_000;
    readonly List<IDisposable> owned = [];

    RoomServer Server(RoomSettings s)
    {
        // the server's rate caps and log throttles go by this clock, which stands still unless a test moves it
        var server = RoomServer.Start(s, 0, clockMs: () => Interlocked.Read(ref now));
        owned.Add(server);
        return server;
    }

    RoomDevice Device(RoomServer server, string name, RoomSettings? s = null)
    {
        var d = new RoomDevice((s ?? new RoomSettings()) with { Port = server.Port, StartLocalServer = false, ConnectTimeoutMs = 400 }, name);
        owned.Add(d);
        return d;
    }

    MuteClient Mute(RoomServer server)
    {
        var m = new MuteClient(server.Port);
        owned.Add(m);
        RoomWait.Until(() => m.Server is not null, 5);
        return m;
    }

    public void Dispose()
    {
        foreach (var o in Enumerable.Reverse(owned)) o.Dispose();
    }

    /// <summary>The lines of this test's server (others run at the same time) that say <paramref name="word"/>.</summary>
    static string[] Lines(LogCapture log, RoomServer server, string word) =>
        log.Matching($"room server {server.Port}: ").Where(l => l.Contains(word, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Joins_and_leaves_pass_the_rate_gate_as_messages_do()
    {
        var server = Server(new RoomSettings { MessagesPerSecond = 10, BurstMessages = 10 });
        var a = Device(server, "A");
        using var log = new LogCapture();
        a.QuickMatch();
        RoomWait.Until(() => a.Heard.Events.Contains("progress"), 5, a.World);
        // each search after the first also withdraws the one before: 30 more requests, of which the gate lets 9 through
        for (int i = 0; i < 15; i++) a.QuickMatch();
        RoomWait.Until(() => server.DroppedMessages >= 21, 5, a.World);
        RoomWait.For(100, a.World);
        Assert.Equal(21, server.DroppedMessages);
        Assert.Single(Lines(log, server, "requests over the rate cap"));
    }

    [Theory]
    [InlineData("joins")]
    [InlineData("forwards")]
    public void A_receiver_that_never_acknowledges_is_cut_off_at_the_queue_cap_with_one_line(string flood)
    {
        var server = Server(new RoomSettings { MaxQueuedReliable = 100, MessagesPerSecond = 100_000, BurstMessages = 100_000 });
        var mute = Mute(server);
        using var log = new LogCapture();
        if (flood == "joins")
        {
            // replies that pile up between two sends of the network loop go out merged, many to a
            // packet, and the cap counts packets: on a busy machine it takes many more joins to reach it
            for (int i = 1; i <= 50_000 && !mute.Gone; i++) mute.Join(i, variant: 7);
        }
        else
        {
            var a = Device(server, "A", new RoomSettings { MessagesPerSecond = 100_000, BurstMessages = 100_000 });
            mute.Join(1);
            a.QuickMatch();
            RoomWait.Until(() => a.Rooms.IsInRoom, 5, a.World);
            var body = new byte[1000];
            for (int i = 0; i < 400; i++) a.Rooms.SendMessageToAll(true, body);
            RoomWait.Until(() => a.Heard.Events.Contains("peers_disconnected"), 5, a.World);
        }
        RoomWait.Until(() => mute.Gone, 10);
        RoomWait.Until(() => server.WaitingCount == 0 && server.RoomCount == 0, 5);
        var lines = Lines(log, server, "over the cap of 100");
        Assert.Single(lines);
        Assert.Contains("127.0.0.1", lines[0]);
    }

    [Fact]
    public void One_address_holds_at_most_its_cap_of_connections_and_its_refusals_are_written_once_an_interval()
    {
        var server = Server(new RoomSettings { MaxConnectionsPerAddress = 2 });
        using var log = new LogCapture();
        var a = Device(server, "A");
        var b = Device(server, "B");
        a.QuickMatch();
        b.QuickMatch();
        RoomWait.Until(() => a.Rooms.IsInRoom && b.Rooms.IsInRoom, 5, a.World, b.World);

        var late = Enumerable.Range(0, 4).Select(i => Device(server, "L" + i)).ToArray();
        foreach (var d in late) d.QuickMatch();
        RoomWait.Until(() => late.All(d => d.Heard.Events.Contains("failed")), 8, late.Select(d => d.World).ToArray());
        Assert.Single(Lines(log, server, "the cap for one address"));

        // a minute on, the next refusal is written with the count of those left unsaid
        Interlocked.Add(ref now, 61_000);
        var next = Device(server, "N");
        next.QuickMatch();
        RoomWait.Until(() => next.Heard.Events.Contains("failed"), 8, next.World);
        var lines = Lines(log, server, "the cap for one address");
        Assert.Equal(2, lines.Length);
        // at least the three late devices left unsaid; a busy machine can make a device ask twice
        var unsaid = System.Text.RegularExpressions.Regex.Match(lines[1], @"\((\d+) more like it");
        Assert.True(unsaid.Success && int.Parse(unsaid.Groups[1].Value) >= 3, lines[1]);

        // a place given up is free again
        owned.Remove(a);
        a.Dispose();
        RoomWait.Until(() => b.Heard.Events.Contains("peers_disconnected"), 8, b.World);
        var c = Device(server, "C");
        c.QuickMatch();
        RoomWait.Until(() => c.Heard.Events.Contains("progress"), 8, c.World);
    }

    [Fact]
    public void Wrong_key_refusals_from_one_address_are_written_once_an_interval()
    {
        var server = Server(new RoomSettings());
        using var log = new LogCapture();
        var odd = Enumerable.Range(0, 5).Select(i => Device(server, "O" + i, new RoomSettings { ConnectionKey = "not-ours" })).ToArray();
        foreach (var d in odd) d.QuickMatch();
        RoomWait.Until(() => odd.All(d => d.Heard.Events.Contains("failed")), 8, odd.Select(d => d.World).ToArray());
        Assert.Single(Lines(log, server, "wrong connection key"));
    }
}
