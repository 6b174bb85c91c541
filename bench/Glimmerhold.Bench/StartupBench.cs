using System.Diagnostics;

namespace Glimmerhold.Bench;

/// <summary>
/// From launch to the window's first drawn frame (the loading scene) and to the first frame of
/// the play scene, against the first frame of a bare Raylib-cs window built as the game is; game
/// and floor launched in turn, round by round.
/// </summary>
public static class StartupBench
{
    const string LoadFrame = "scene load first frame drawn", PlayFrame = "scene play first frame drawn";

    public static void Run(BenchOptions o)
    {
        if (!Stats.HasDisplay("startup_first_frame_ms")) return;
        var data = Children.DataDir("startup");
        List<double> floor = [], first = [], play = [], firstRatio = [], playRatio = [], painting = [], paintingRatio = [];
        int rounds = Math.Min(o.Rounds, 10);
        for (int round = -1; round < rounds; round++) // round -1 warms the font cache and the disk
        {
            var f = TimeToLines(Children.BareWindow(), BareWindow.Floor.FirstFrameLine);
            var g = TimeToLines(Children.Game(null, data, "--verbose"), LoadFrame, PlayFrame);
            // a reference, not a floor: the renderer's first draw of anything costs it a few ms
            // the bare window never pays, and the game's first frame (the logo fading in) draws
            var p = TimeToLines(Children.BareWindow(paint: true), BareWindow.Floor.FirstFrameLine);
            if (round < 0 || f.Length == 0 || g.Length < 2 || p.Length == 0) continue;
            painting.Add(p[0]);
            paintingRatio.Add(g[0] / p[0]);
            floor.Add(f[0]);
            first.Add(g[0]);
            play.Add(g[1]);
            firstRatio.Add(g[0] / f[0]);
            playRatio.Add(g[1] / f[0]);
        }
        var fl = Stats.Median(floor);
        Console.WriteLine($"startup_bare_window_first_frame_ms: {fl:0} (floor, {Children.BareKind}, ms {Stats.Spread(floor, "0")})");
        Console.WriteLine($"startup_first_frame_ms: {Stats.Median(first):0} ({Stats.Median(firstRatio):0.00} x bare window's first frame, ratio {Stats.Spread(firstRatio)}, ms {Stats.Spread(first, "0")}, {Children.GameKind})");
        Console.WriteLine($"startup_bare_window_painting_first_frame_ms: {Stats.Median(painting):0} (reference, not a floor: the bare window filling itself with one rectangle; the game's first frame is {Stats.Median(paintingRatio):0.00} x it, ratio {Stats.Spread(paintingRatio)}, ms {Stats.Spread(painting, "0")})");
        Console.WriteLine($"startup_play_frame_ms: {Stats.Median(play):0} ({Stats.Median(playRatio):0.00} x bare window's first frame, ratio {Stats.Spread(playRatio)}, ms {Stats.Spread(play, "0")}, {Children.GameKind})");
    }

    /// <summary>Milliseconds from launch until each of the lines appears on the child's stderr, in order; the child is then ended.</summary>
    static double[] TimeToLines(Process p, params string[] marks)
    {
        var clock = Stopwatch.StartNew();
        var got = new List<double>();
        try
        {
            string? line;
            while (got.Count < marks.Length && clock.Elapsed.TotalSeconds < 60 && (line = p.StandardError.ReadLine()) != null)
                if (line.Contains(marks[got.Count], StringComparison.Ordinal)) got.Add(clock.Elapsed.TotalMilliseconds);
        }
        finally { Children.Stop(p); }
        return [.. got];
    }
}
