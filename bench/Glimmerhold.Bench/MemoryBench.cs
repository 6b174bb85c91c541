namespace Glimmerhold.Bench;

/// <summary>
/// Resident memory of the game's window after a while in each language, against a bare
/// Raylib-cs window of the same size started at the same moment.
/// </summary>
public static class MemoryBench
{
    static readonly string[] Languages = ["ENGLISH", "CHINA", "TAIWAN", "JAPAN", "KOREA", "RUSIA"];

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
        var floor = Children.Floor("floor-window", "--seconds", (o.Seconds + 30).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var games = Languages.Select(l => Children.Game(l, Children.DataDir("memory-" + l))).ToArray();
        Thread.Sleep(TimeSpan.FromSeconds(o.Seconds));
        var bare = Children.ResidentMiB(floor);
        var mibs = games.Select(Children.ResidentMiB).ToArray();
        foreach (var g in games) Children.Stop(g);
        Children.Stop(floor);
        Console.WriteLine($"memory_bare_window_mib: {bare:0} (floor, after {o.Seconds:0} s)");
        for (int i = 0; i < Languages.Length; i++)
            Console.WriteLine($"memory_window_{Languages[i]}_mib: {mibs[i]:0} ({mibs[i] / bare:0.00} x bare window, {Children.GameKind})");
    }
}
