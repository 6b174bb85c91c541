using System.Diagnostics;
using System.Text;
using Glimmerhold.Platform;

namespace Glimmerhold.Bench;

/// <summary>
/// The room server on loopback: the round trip of one short message between two clients in a
/// room (each client's engine delivering it on its main loop), and how many messages a second it
/// forwards from one client to the other.
/// </summary>
public static class RoomBench
{
    sealed class Ear : IRoomListener
    {
        public int Received;
        public bool Connected;
        public Action<byte[]>? OnMessage;
        public void OnRoomSetupProgress(float percent) { }
        public void OnRoomConnected(bool success) => Connected = success;
        public void OnLeftRoom() { }
        public void OnParticipantLeft(Participant participant) { }
        public void OnPeersConnected(string[] participantIds) { }
        public void OnPeersDisconnected(string[] participantIds) { }
        public void OnRealTimeMessageReceived(bool isReliable, string senderId, byte[] data)
        {
            Received++;
            OnMessage?.Invoke(data);
        }
    }

    static Engine Device(RoomSettings rooms, string name)
    {
        var e = new Engine(new EngineServices { Rooms = rooms });
        e.RegisterScene(new DelegateSceneBuilder("bench", _ => { }));
        e.LoadSceneNow("bench");
        e.Games.PlayerName = name;
        return e;
    }

    public static void Run()
    {
        var open = new RoomSettings { MessagesPerSecond = 10_000_000, BurstMessages = 10_000_000 };
        using var server = RoomServer.Start(open, 0);
        var rooms = open with { Port = server.Port, StartLocalServer = false };
        var a = Device(rooms, "A");
        var b = Device(rooms, "B");
        var ear_a = new Ear();
        var ear_b = new Ear();
        a.Rooms.CreateQuickGame(1, 1, 0, ear_a);
        b.Rooms.CreateQuickGame(1, 1, 0, ear_b);
        void pump() { a.Frame(0); b.Frame(0); }
        var wait = Stopwatch.StartNew();
        while (!(ear_a.Connected && ear_b.Connected))
        {
            pump();
            if (wait.Elapsed.TotalSeconds > 10) throw new TimeoutException("the two bench clients never met");
        }

        // round trip: A sends, B's main loop answers, A's main loop hears it
        var ping = Encoding.UTF8.GetBytes("player_2_act:1");
        ear_b.OnMessage = data => b.Rooms.SendMessageToAll(false, data);
        const int pings = 3000, warm_up = 300;
        var times = new double[pings];
        var clock = new Stopwatch();
        for (int i = -warm_up; i < pings; i++)
        {
            int heard = ear_a.Received;
            clock.Restart();
            a.Rooms.SendMessageToAll(false, ping);
            while (ear_a.Received == heard)
            {
                pump();
                if (clock.Elapsed.TotalSeconds > 2) break;
            }
            if (i >= 0) times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"rooms_round_trip_median_ms: {times[pings / 2]:0.000}");
        Console.WriteLine($"rooms_round_trip_p90_ms: {times[(int)(pings * 0.9)]:0.000}");
        Console.WriteLine($"rooms_round_trip_p99_ms: {times[(int)(pings * 0.99)]:0.000}");

        // forwarding rate: A streams the match's hit messages, B counts what arrives
        ear_b.OnMessage = null;
        var hit = Encoding.UTF8.GetBytes("player_2_damage:12345.678");
        const int stream = 200_000;
        int start = ear_b.Received;
        long forwarded = server.ForwardedMessages;
        clock.Restart();
        // at most a window of messages in flight, as a sender that cares about loss would keep
        const int window = 512;
        for (int i = 0; i < stream; i++)
        {
            a.Rooms.SendMessageToAll(false, hit);
            while (i - (ear_b.Received - start) > window && clock.Elapsed.TotalSeconds < 60) pump();
        }
        var idle = Stopwatch.StartNew();
        int last = ear_b.Received;
        while (idle.ElapsedMilliseconds < 200)
        {
            pump();
            if (ear_b.Received != last) { last = ear_b.Received; idle.Restart(); }
        }
        double seconds = clock.Elapsed.TotalSeconds - 0.2;
        int got = ear_b.Received - start;
        Console.WriteLine($"rooms_forwarded_per_second: {got / seconds:0}");
        Console.WriteLine($"rooms_stream_delivered: {got} of {stream} (server forwarded {server.ForwardedMessages - forwarded})");
        a.Shutdown();
        b.Shutdown();
    }
}
