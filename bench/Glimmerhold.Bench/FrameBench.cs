using System.Diagnostics;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Storage;
using Raylib_cs;

namespace Glimmerhold.Bench;

/// <summary>
/// The cost of a frame of the real play scene in a busy state (a late game: eight slots
/// attacking, coins flying, hit numbers), against a bare Raylib loop replaying the same draw
/// calls; the two run in turn, round after round, and the ratio is taken round by round.
/// </summary>
public static class FrameBench
{
    const int FramesPerRound = 120;

    public static void Run(BenchOptions o)
    {
        if (!Stats.HasDisplay("frame_ratio")) return;
        if (Players.LateGameWindow("frame", "frame_ratio") is not { } window) return;
        var (host, settings) = window;
        using var _ = settings;
        if (o.Shot != null) host.Screenshot(o.Shot);

        var rec = new DrawRecording(() => host.Fonts!.For(host.Engine));
        List<double> engine = [], bare = [], ratio = [];
        int drawn = 0;
        for (int round = -1; round < o.Rounds; round++) // round -1 warms both sides
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < FramesPerRound; i++) host.FrameOnce(1 / 60f);
            var e = sw.Elapsed.TotalMilliseconds / FramesPerRound;

            rec.Target = host.CanvasRect;
            rec.Record(host.Engine.CurrentScene);
            rec.LoadTextures();
            drawn = rec.Count;
            sw.Restart();
            for (int i = 0; i < FramesPerRound; i++) rec.Replay(host.CanvasRect);
            var b = sw.Elapsed.TotalMilliseconds / FramesPerRound;
            if (round < 0) continue;
            engine.Add(e);
            bare.Add(b);
            ratio.Add(e / b);
        }
        rec.Unload();
        host.Engine.Shutdown();
        host.Close();
        Console.WriteLine($"frame_ms_bare_replay: {Stats.Median(bare):0.000} (floor, {drawn} draw calls, ms {Stats.Spread(bare, "0.000")})");
        Console.WriteLine($"frame_ms_play_scene: {Stats.Median(engine):0.000} ({Stats.Median(ratio):0.00} x bare replay, ratio {Stats.Spread(ratio)})");
    }
}
