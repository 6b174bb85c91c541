/*
 * Runs real room clients against a real room server over loopback UDP, all inside the test
 * process. The RoomServiceTests constructor starts a server and builds settings that point at its
 * port; Device makes headless engines with those settings and lists them. RoomWait steps the
 * listed engines while real time passes, and the client's callbacks land in each device's
 * RoomRecorder, whose event list the tests compare in order. A client hears nothing unless its
 * engine is stepped, so each expectation is preceded by a wait. Dispose shuts the remaining
 * devices down before the server.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Scenes;
using Glimmerhold.Platform.Services;

namespace Glimmerhold.Tests;

/// <summary>Everything a room listener heard, in order, as short lines.</summary>
public sealed class RoomRecorder : IRoomListener
{
    public readonly List<string> Events = [];
    public readonly List<(bool reliable, string sender, string text)> Messages = [];
    /// <summary>
    /// Counts callbacks that arrive on a thread other than the one that built this recorder; a test
    /// expects zero.
    /// </summary>
    public int OnMainThreadMisses;
    /// <summary>
    /// Captured at construction, so the recorder must be created on the thread that will step the
    /// engine.
    /// </summary>
    readonly int mainThread = Environment.CurrentManagedThreadId;

    void Note(string e)
    {
        if (Environment.CurrentManagedThreadId != mainThread) OnMainThreadMisses++;
        Events.Add(e);
    }

    public void OnRoomSetupProgress(float percent) => Note("progress");
    public void OnRoomConnected(bool success) => Note(success ? "connected" : "failed");
    public void OnLeftRoom() => Note("left");
    public void OnParticipantLeft(Participant participant) => Note("participant_left " + participant.DisplayName);
    public void OnPeersConnected(string[] participantIds) => Note("peers_connected");
    public readonly List<string[]> Disconnected = [];

    public void OnPeersDisconnected(string[] participantIds)
    {
        Disconnected.Add(participantIds);
        Note("peers_disconnected");
    }
    /// <summary>
    /// Each message leaves two traces: a bare "message" in Events, which keeps its place among the
    /// other events, and its content in Messages. Tests that index into Events must count the
    /// first.
    /// </summary>
    public void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data)
    {
        Note("message");
        Messages.Add((isReliable, senderId, Encoding.UTF8.GetString(data)));
    }
}

/// <summary>A headless engine with nothing but the room client, named for the rooms.</summary>
public sealed class RoomDevice : IDisposable
{
    public RoomDevice(RoomSettings rooms, string name)
    {
        // The engine's clock is a manual one, while the waits below run on real time, which is
        // what the sockets need.
        World = new HeadlessHost(new EngineServices { Rooms = rooms, Clock = new ManualClock(GameBoot.StartUtc) });
        World.Engine.RegisterScene(new DelegateSceneBuilder("test", _ => { }));
        World.Engine.LoadSceneNow("test");
        World.Engine.Games.PlayerName = name;
    }

    public HeadlessHost World { get; }
    public RoomClient Rooms => World.Engine.Rooms;
    public RoomRecorder Heard { get; } = new();

    /// <summary>
    /// The same recorder is passed for each search, so a second search on one device appends to the
    /// events of the first.
    /// </summary>
    public void QuickMatch() => Rooms.CreateQuickGame(1, 1, 0, Heard);

    /// <summary>
    /// Shuts the engine down without calling LeaveRoom first, which lets tests use it as a game
    /// closing in the middle of a room.
    /// </summary>
    public void Dispose() => World.Engine.Shutdown();
}

public static class RoomWait
{
    /// <summary>Steps the hosts (real time passes between frames) until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public static void Until(Func<bool> done, float seconds, params HeadlessHost[] hosts)
    {
        // The condition is tested before any step, so one that already holds returns at once. The
        // hosts are fixed for the whole wait; a device added later is stepped only by the next
        // wait.
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "timed out waiting on the rooms");
            foreach (var h in hosts) h.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps the hosts for <paramref name="ms"/> of real time.</summary>
    public static void For(int ms, params HeadlessHost[] hosts)
    {
        // Useful for showing that something does not happen: late or unwanted events get this long
        // to arrive before the test checks for them.
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < ms)
        {
            foreach (var h in hosts) h.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>A loopback UDP port nobody listens on right now.</summary>
    public static int FreePort()
    {
        // Binding to port 0 makes the system pick a free port. The socket closes on return, which
        // releases the number for the caller to use.
        using var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        s.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)s.LocalEndPoint!).Port;
    }
}

public sealed class RoomServiceTests : IDisposable
{
    readonly RoomServer server;
    readonly RoomSettings settings;
    readonly List<RoomDevice> devices = [];

    public RoomServiceTests()
    {
        // Port 0 lets the system choose, so the settings below must take the number from the
        // running server.
        server = RoomServer.Start(new RoomSettings(), 0);
        // With StartLocalServer off, a client that cannot connect reports the failure instead of
        // starting a server of its own.
        settings = new RoomSettings { Port = server.Port, StartLocalServer = false };
    }

    /// <summary>
    /// Devices must be made here to be stepped through Hosts and shut down by Dispose.
    /// </summary>
    RoomDevice Device(string name, RoomSettings? s = null)
    {
        var d = new RoomDevice(s ?? settings, name);
        devices.Add(d);
        return d;
    }

    /// <summary>
    /// Built anew on each use, so a wait sees the devices added or removed since the previous one.
    /// </summary>
    HeadlessHost[] Hosts => devices.Select(d => d.World).ToArray();

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        server.Dispose();
    }

    static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void Two_requests_meet_in_a_room_and_hear_each_other_on_both_channels_then_one_leaves()
    {
        var ann = Device("Ann");
        var bob = Device("Bob");
        ann.QuickMatch();
        // Waiting for Ann's first progress before Bob searches fixes the arrival order, which the
        // participant list below depends on.
        RoomWait.Until(() => ann.Heard.Events.Contains("progress"), 5, Hosts);
        Assert.Equal("Ann", ann.Rooms.GetConnectedParticipants().Single().DisplayName);
        bob.QuickMatch();
        RoomWait.Until(() => ann.Rooms.IsInRoom && bob.Rooms.IsInRoom, 5, Hosts);

        // The first progress comes while waiting alone and the second with the pairing; a client
        // left waiting hears just one.
        Assert.Equal(["progress", "progress", "connected", "peers_connected"], ann.Heard.Events);
        Assert.Equal(["progress", "progress", "connected", "peers_connected"], bob.Heard.Events);
        Assert.Equal(["Ann", "Bob"], bob.Rooms.GetConnectedParticipants().Select(p => p.DisplayName));
        Assert.Equal(1, server.RoomCount);

        Assert.True(ann.Rooms.SendMessageToAll(true, Bytes("player_what:1")));
        Assert.True(bob.Rooms.SendMessageToAll(false, Bytes("player_2_act:3")));
        RoomWait.Until(() => ann.Heard.Messages.Count == 1 && bob.Heard.Messages.Count == 1, 5, Hosts);
        // The sender id matches the SelfId the sending client knows itself by, and the flag tells
        // which channel carried the message.
        Assert.Equal((true, ann.Rooms.SelfId, "player_what:1"), bob.Heard.Messages[0]);
        Assert.Equal((false, bob.Rooms.SelfId, "player_2_act:3"), ann.Heard.Messages[0]);

        // Leaving twice is allowed: each call gives its own "left", even when there is no room any
        // more.
        bob.Rooms.LeaveRoom();
        bob.Rooms.LeaveRoom();
        RoomWait.Until(() => ann.Heard.Events.Contains("peers_disconnected"), 5, Hosts);
        Assert.Equal(["participant_left Bob", "peers_disconnected"], ann.Heard.Events[^2..]);
        // Skips the four events of the pairing and the one "message", leaving what the two
        // LeaveRoom calls produced.
        Assert.Equal(["left", "left"], bob.Heard.Events.Skip(5).ToArray());
        Assert.Equal(0, server.RoomCount);
        Assert.Equal(0, ann.Heard.OnMainThreadMisses + bob.Heard.OnMainThreadMisses);
        // the survivor's room is gone: nothing it sends reaches anyone
        ann.Rooms.SendMessageToAll(false, Bytes("player_2_act:1"));
        RoomWait.For(100, Hosts);
        // Still the one message from before he left.
        Assert.Single(bob.Heard.Messages);
    }

    [Fact]
    public void Three_clients_two_are_paired_in_arrival_order_and_the_third_waits_then_a_drop_tells_the_survivor()
    {
        var a = Device("Same");
        var b = Device("Same");
        a.QuickMatch();
        // The second client searches only once the server holds the first, so it is certain which
        // of the two gets the numbered name.
        RoomWait.Until(() => server.WaitingCount == 1, 5, Hosts);
        b.QuickMatch();
        RoomWait.Until(() => a.Rooms.IsInRoom && b.Rooms.IsInRoom, 5, Hosts);
        var c = Device("Cid");
        c.QuickMatch();
        RoomWait.Until(() => c.Heard.Events.Contains("progress"), 5, Hosts);
        // Gives a wrong pairing or a stray second event time to show before the checks below.
        RoomWait.For(100, Hosts);
        Assert.False(c.Rooms.IsInRoom);
        Assert.Equal(["progress"], c.Heard.Events);
        Assert.Equal(1, server.WaitingCount);

        // two players of one name are told apart
        var names = a.Rooms.GetConnectedParticipants().Select(p => p.DisplayName).ToArray();
        Assert.Equal(["Same", "Same 2"], names);
        Assert.Equal("Same 2", b.Rooms.GetConnectedParticipants().Single(p => p.ParticipantId == b.Rooms.SelfId).DisplayName);

        // the process of a ends without leaving: b hears it went
        devices.Remove(a);
        // Taken off the list first, so later waits do not step a stopped engine and Dispose does
        // not shut it down again.
        a.Dispose();
        RoomWait.Until(() => b.Heard.Events.Contains("peers_disconnected"), 8, Hosts);

        // a withdrawn search leaves the queue; the next request waits alone
        c.Rooms.LeaveRoom();
        RoomWait.Until(() => server.WaitingCount == 0, 5, Hosts);
        Assert.Equal("left", c.Heard.Events[^1]);
    }

    [Fact]
    public void A_client_with_another_key_is_refused_and_hears_a_failed_connect()
    {
        // The short connect timeout keeps the wait for the refusal brief; the copy leaves the
        // shared settings untouched.
        var odd = Device("Odd", settings with { ConnectionKey = "not-ours", ConnectTimeoutMs = 300 });
        odd.QuickMatch();
        RoomWait.Until(() => odd.Heard.Events.Count > 0, 5, Hosts);
        Assert.Equal(["failed"], odd.Heard.Events);
        // The refused client never entered the queue.
        Assert.Equal(0, server.WaitingCount);
    }

    [Fact]
    public void Oversized_messages_and_floods_are_dropped()
    {
        // The server's limits are tight and the clients' own are set far above them, so what gets
        // dropped is dropped by the server.
        using var strict = RoomServer.Start(new RoomSettings { MessagesPerSecond = 20, BurstMessages = 20, MaxMessageBytes = 64 }, 0);
        var s = settings with { Port = strict.Port, MaxMessageBytes = 4096, MessagesPerSecond = 100000, BurstMessages = 100000 };
        var a = Device("A", s);
        var b = Device("B", s);
        a.QuickMatch();
        b.QuickMatch();
        RoomWait.Until(() => a.Rooms.IsInRoom && b.Rooms.IsInRoom, 5, Hosts);

        using var log = new LogCapture();
        // True means only that the message passed the client's own limit of 4096 bytes; the
        // server, with a limit of 64, still drops it.
        Assert.True(a.Rooms.SendMessageToAll(true, new byte[200]));
        for (int i = 0; i < 300; i++) a.Rooms.SendMessageToAll(true, Bytes("player_2_act:1"));
        RoomWait.For(300, Hosts);
        // A burst of 20 plus 0.3 seconds at 20 a second comes to about 26 of the 300 sent; the
        // range leaves room for uneven timing.
        Assert.InRange(b.Heard.Messages.Count, 15, 40);
        Assert.All(b.Heard.Messages, m => Assert.Equal("player_2_act:1", m.text));
        Assert.NotEmpty(log.Matching("rate cap"));
        Assert.True(log.Matching("200 bytes").Length > 0, string.Join("\n", log.Lines));

        // the client's own cap: nothing over it leaves
        var capped = settings with { Port = strict.Port, MaxMessageBytes = 16 };
        Assert.False(new RoomClient(a.World.Engine, capped).SendMessageToAll(true, new byte[17]));
    }

    [Fact]
    public void With_no_server_on_a_loopback_port_the_first_client_starts_one_in_its_process_and_the_second_finds_it()
    {
        // StartLocalServer keeps its default here, unlike in the shared settings, and the port is
        // not that of the fixture's server.
        var s = new RoomSettings { Port = RoomWait.FreePort(), ConnectTimeoutMs = 400 };
        var a = Device("A", s);
        var b = Device("B", s);
        a.QuickMatch();
        // The first client's progress shows that its server is up, so the second finds it rather
        // than starting another.
        RoomWait.Until(() => a.Heard.Events.Contains("progress"), 8, Hosts);
        b.QuickMatch();
        RoomWait.Until(() => a.Rooms.IsInRoom && b.Rooms.IsInRoom, 8, Hosts);
    }

    [Fact]
    public void The_game_that_started_the_local_server_takes_it_down_as_it_closes_and_every_other_player_hears_himself_cut_off()
    {
        // no connection times out within the test's waits: the players hear it from the stopping server
        var s = new RoomSettings { Port = RoomWait.FreePort(), ConnectTimeoutMs = 400, DisconnectTimeoutMs = 60_000 };
        var host = Device("Host", s);
        var other = Device("Other", s);
        var third = Device("Third", s);
        host.QuickMatch();
        RoomWait.Until(() => host.Heard.Events.Contains("progress"), 8, Hosts);
        other.QuickMatch();
        RoomWait.Until(() => host.Rooms.IsInRoom && other.Rooms.IsInRoom, 8, Hosts);
        third.QuickMatch();
        RoomWait.Until(() => third.Heard.Events.Contains("progress"), 8, Hosts);
        // Read while the connections are up, to compare with the ids reported once the server has
        // gone.
        string other_id = other.Rooms.SelfId, third_id = third.Rooms.SelfId;

        devices.Remove(host);
        host.Dispose();
        RoomWait.Until(() => other.Heard.Events[^1] == "left" && third.Heard.Events[^1] == "left", 8, Hosts);
        // in a room or still searching, each hears its own player gone, then the room left; nobody hears the host leave first
        Assert.Equal(["progress", "progress", "connected", "peers_connected", "peers_disconnected", "left"], other.Heard.Events);
        Assert.Equal(["progress", "peers_disconnected", "left"], third.Heard.Events);
        Assert.Equal([other_id], Assert.Single(other.Heard.Disconnected));
        Assert.Equal([third_id], Assert.Single(third.Heard.Disconnected));

        // the next search finds no server, so that copy starts one of its own, and the two meet there
        other.QuickMatch();
        // The last event before this search was "left", so a final "progress" can only come from
        // the new search.
        RoomWait.Until(() => other.Heard.Events[^1] == "progress", 8, Hosts);
        third.QuickMatch();
        RoomWait.Until(() => other.Rooms.IsInRoom && third.Rooms.IsInRoom, 8, Hosts);
    }

    /// <summary>
    /// The port is required and must lie in 1 to 65535, the host may not be empty, and the brackets
    /// round an IPv6 address are stripped.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:47813", true, "127.0.0.1", 47813)]
    [InlineData("rooms.example.org:9000", true, "rooms.example.org", 9000)]
    [InlineData("[::1]:5000", true, "::1", 5000)]
    [InlineData("127.0.0.1", false, "", 0)]
    [InlineData("host:0", false, "", 0)]
    [InlineData("host:70000", false, "", 0)]
    [InlineData(":80", false, "", 0)]
    public void Room_addresses_are_read_as_host_and_port(string text, bool ok, string host, int port)
    {
        Assert.Equal(ok, RoomSettings.TryParseAddress(text, out var h, out var p, out _));
        // Host and port are compared only on success; the empty values in the failing rows are not
        // checked.
        if (ok) Assert.Equal((host, port), (h, p));
    }

    /// <summary>
    /// Direction marks, zero-width characters and control characters vanish, and angle brackets go
    /// while the letter between them stays. A name with nothing left becomes "Player".
    /// </summary>
    [Theory]
    [InlineData("\u202eAsh\u200b\u2066", "Ash")]
    [InlineData("Na\u200dga\ufeff <b>", "Naga b")]
    [InlineData("\u202e\u200b\u0007", "Player")]
    public void The_server_gives_names_without_hidden_characters_or_markup(string sent, string shown) =>
        Assert.Equal(shown, RoomServer.CleanName(sent));
}
