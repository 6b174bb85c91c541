using System.Globalization;
using Glimmerhold.Platform;

namespace Glimmerhold.Bench;

/// <summary>
/// The game's performance figures, one "name: value (ratio to its floor)" line each.
/// The window figures need a display: run under xvfb-run -a.
///   dotnet run -c Release --project bench/Glimmerhold.Bench -- [all|frame|headless|startup|memory|rooms] [--seconds N] [--rounds N]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Children.KeepRendererThreads();
        var which = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "all";
        var opts = BenchOptions.Parse(args);
        switch (which)
        {
            // the floors the figures are measured against, run as child processes
            case "floor-window": return BareWindow.Floor.Run(opts.Seconds, args.Contains("--paint"));
            case "rooms-serve": return RoomBench.Serve(args.Length > 1 ? args[1] : "rooms");
        }
        Log.ToStderr = false;
        bool all = which == "all";
        if (all || which == "headless") HeadlessBench.Run(opts);
        if (all || which == "frame") FrameBench.Run(opts);
        if (all || which == "startup") StartupBench.Run(opts);
        if (all || which == "memory") MemoryBench.Run(opts);
        if (all || which == "rooms") RoomBench.Run(opts);
        // a look at what a frame paints, not a figure with a floor: only when asked for
        if (which == "overdraw") OverdrawBench.Run(opts);
        return 0;
    }
}

public sealed class BenchOptions
{
    /// <summary>Rounds of interleaved pairs (frame; start-up at most 10; memory and processor at most 3).</summary>
    public int Rounds = 15;
    /// <summary>Seconds of window time measured in each launch of the memory and processor figures.</summary>
    public float Seconds = 10;
    /// <summary>Frame benchmark: a picture of the busy scene it measures.</summary>
    public string? Shot;

    public static BenchOptions Parse(string[] args)
    {
        var o = new BenchOptions();
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--rounds") o.Rounds = Math.Max(1, int.Parse(args[i + 1], CultureInfo.InvariantCulture));
            if (args[i] == "--seconds") o.Seconds = float.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--shot") o.Shot = args[i + 1];
        }
        return o;
    }
}

/// <summary>Median and spread of a set of samples.</summary>
public static class Stats
{
    public static double Median(IReadOnlyList<double> xs)
    {
        var s = xs.Order().ToArray();
        if (s.Length == 0) return double.NaN;
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    /// <summary>"min–max over n" of the samples.</summary>
    public static string Spread(IReadOnlyList<double> xs, string format = "0.00") =>
        xs.Count == 0 ? "no samples" : $"spread {xs.Min().ToString(format)}-{xs.Max().ToString(format)} in {xs.Count} rounds";

    public static bool HasDisplay(string figure)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not (null or "")) return true;
        Console.WriteLine($"{figure}: n/a (no display; run under xvfb-run -a)");
        return false;
    }
}
