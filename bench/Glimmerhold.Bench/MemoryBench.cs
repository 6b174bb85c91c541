using Glimmerhold.Platform.Hosting;

namespace Glimmerhold.Bench;

/// <summary>
/// What the game's window holds and spends in each language: resident and proportional memory,
/// and processor seconds per minute of window time, against the bare Raylib-cs window (built as
/// the game is, drawing 60 frames a second) started beside it at the same moment. Each language
/// is launched once a round with a floor of its own, so the two see the same load and share the
/// system's libraries with the same processes.
/// </summary>
public static class MemoryBench
{
    static readonly string[] Languages = ["ENGLISH", "CHINA", "TAIWAN", "JAPAN", "KOREA", "RUSIA"];

    // the play scene is up and its leftovers collected well before this
    const double SettleSeconds = 4;

    public static void Run(BenchOptions o)
    {
        if (!Stats.HasDisplay("memory_ratio")) return;
        // one launch of each first, so the split font faces are cached as on a player's second start
        foreach (var lang in Languages)
        {
            var warm = Children.Game(lang, Children.DataDir("memory-" + lang), "--screenshot", Path.Combine(Path.GetTempPath(), "glimmerhold-bench", "warm.png"), "--frames", "2");
            warm.WaitForExit(60000);
            Children.Stop(warm);
        }
        int rounds = Math.Min(o.Rounds, 3);
        var floorRss = new List<double>();
        var floorPss = new List<double>();
        var floorCpu = new List<double>();
        var rss = Languages.ToDictionary(l => l, _ => (mib: new List<double>(), ratio: new List<double>()));
        var pss = Languages.ToDictionary(l => l, _ => (mib: new List<double>(), ratio: new List<double>()));
        var cpu = Languages.ToDictionary(l => l, _ => (s: new List<double>(), ratio: new List<double>()));
        // references, not floors: what painting one rectangle a frame costs a bare window, and a
        // bare window's processor time on as many rasterizer threads as the game asks for
        var paintPss = new List<double>();
        var paintRatio = new List<double>();
        var oneThreadCpu = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            References(o, paintPss, paintRatio, oneThreadCpu);
            foreach (var lang in Languages)
            {
                var floor = Children.BareWindow(SettleSeconds + o.Seconds + 30);
                var game = Children.Game(lang, Children.DataDir("memory-" + lang));
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                double f0 = Children.CpuSeconds(floor), g0 = Children.CpuSeconds(game);
                var clock = System.Diagnostics.Stopwatch.StartNew();
                Thread.Sleep(TimeSpan.FromSeconds(o.Seconds));
                double f1 = Children.CpuSeconds(floor), g1 = Children.CpuSeconds(game);
                double minutes = clock.Elapsed.TotalMinutes;
                var fm = Children.MemoryMiB(floor);
                var gm = Children.MemoryMiB(game);
                Children.Stop(game);
                Children.Stop(floor);
                double fc = (f1 - f0) / minutes, gc = (g1 - g0) / minutes;
                floorRss.Add(fm.rss);
                floorPss.Add(fm.pss);
                floorCpu.Add(fc);
                rss[lang].mib.Add(gm.rss);
                rss[lang].ratio.Add(gm.rss / fm.rss);
                pss[lang].mib.Add(gm.pss);
                pss[lang].ratio.Add(gm.pss / fm.pss);
                cpu[lang].s.Add(gc);
                cpu[lang].ratio.Add(gc / fc);
            }
        }
        string window = $"after {SettleSeconds + o.Seconds:0} s";
        Console.WriteLine($"memory_bare_window_rss_mib: {Stats.Median(floorRss):0.0} (floor, {Children.BareKind}, {window}, MiB {Stats.Spread(floorRss, "0.0")})");
        Console.WriteLine($"memory_bare_window_pss_mib: {Stats.Median(floorPss):0.0} (floor, {Children.BareKind}, {window}, MiB {Stats.Spread(floorPss, "0.0")})");
        foreach (var lang in Languages)
        {
            Console.WriteLine($"memory_window_{lang}_rss_mib: {Stats.Median(rss[lang].mib):0.0} ({Stats.Median(rss[lang].ratio):0.00} x bare window, ratio {Stats.Spread(rss[lang].ratio)}, {Children.GameKind})");
            Console.WriteLine($"memory_window_{lang}_pss_mib: {Stats.Median(pss[lang].mib):0.0} ({Stats.Median(pss[lang].ratio):0.00} x bare window, ratio {Stats.Spread(pss[lang].ratio)}, {Children.GameKind})");
        }
        Console.WriteLine($"memory_bare_window_painting_pss_mib: {Stats.Median(paintPss):0.0} (reference, not a floor: the bare window filled with one rectangle a frame, {Stats.Median(paintRatio):0.00} x the bare window beside it, ratio {Stats.Spread(paintRatio)})");
        Console.WriteLine($"cpu_bare_window_s_per_min: {Stats.Median(floorCpu):0.0} (floor, {Children.BareKind} at 60 fps, over {o.Seconds:0} s of each launch, s {Stats.Spread(floorCpu, "0.0")})");
        Console.WriteLine($"cpu_bare_window_{SoftwareRenderer.Threads}_thread_s_per_min: {Stats.Median(oneThreadCpu):0.0} (reference, not a floor: the bare window on the {SoftwareRenderer.Threads} rasterizer thread the game asks the software renderer for, s {Stats.Spread(oneThreadCpu, "0.0")})");
        foreach (var lang in Languages)
            Console.WriteLine($"cpu_window_{lang}_s_per_min: {Stats.Median(cpu[lang].s):0.0} ({Stats.Median(cpu[lang].ratio):0.00} x bare window at 60 fps, ratio {Stats.Spread(cpu[lang].ratio)}, {Children.GameKind})");
    }

    /// <summary>
    /// One round of the reference lines: the bare window beside one that paints a rectangle a
    /// frame (their memory) and one on the game's rasterizer threads (its processor time).
    /// </summary>
    static void References(BenchOptions o, List<double> paintPss, List<double> paintRatio, List<double> oneThreadCpu)
    {
        var floor = Children.BareWindow(SettleSeconds + o.Seconds + 30);
        var painting = Children.BareWindow(SettleSeconds + o.Seconds + 30, paint: true);
        var threads = Children.BareWindow(SettleSeconds + o.Seconds + 30, env: (SoftwareRenderer.ThreadsVariable, SoftwareRenderer.Threads.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        double t0 = Children.CpuSeconds(threads);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(o.Seconds));
        oneThreadCpu.Add((Children.CpuSeconds(threads) - t0) / clock.Elapsed.TotalMinutes);
        var fm = Children.MemoryMiB(floor);
        var pm = Children.MemoryMiB(painting);
        paintPss.Add(pm.pss);
        paintRatio.Add(pm.pss / fm.pss);
        Children.Stop(threads);
        Children.Stop(painting);
        Children.Stop(floor);
    }
}
