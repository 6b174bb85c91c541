using System.Diagnostics;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Bench;

/// <summary>
/// The real game without a window, on a settings file, for one and ten game hours: how many
/// times faster than real time it runs (the floor is real time itself).
/// </summary>
public static class HeadlessBench
{
    // the saves and the game hours each is run for, inside the bench and through the native game
    static readonly (string name, Action<SettingsStore> fill)[] Saves = [("late", Players.LateGame), ("new", Players.NewPlayer)];
    static readonly int[] Hours = [1, 10];

    public static void Run(BenchOptions o)
    {
        foreach (var (name, fill) in Saves)
            foreach (var hours in Hours)
            {
                var dir = Children.DataDir($"headless-{name}");
                var host = Players.Boot(dir, fill, out var settings);
                int frames = (int)Math.Round(hours * 3600 / HeadlessHost.FrameSeconds);
                // what a frame leaves to the collector: the clock's speed rests on keeping this near nothing
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                int collections = GC.CollectionCount(0);
                var wall = Stopwatch.StartNew();
                int ran = 0;
                for (; ran < frames && !host.Engine.QuitRequested; ran++) host.Step();
                var seconds = wall.Elapsed.TotalSeconds;
                double perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Math.Max(1, ran);
                collections = GC.CollectionCount(0) - collections;
                var failures = host.Engine.UnhandledExceptions;
                host.Engine.Shutdown();
                settings.Dispose();
                Console.WriteLine($"headless_{name}_{hours}h_x_real_time: {hours * 3600 / seconds:0} ({seconds:0.00} s wall for {hours} game h, {perFrame:0} bytes allocated a frame, {collections} collections"
                    + (failures > 0 ? $", {failures} unhandled exceptions" : "") + ")");
            }
        // the same saves through the native game a player runs with --headless, timed from launch to
        // exit: its start, the loading scene and the play scene's building are in the figure
        if (Children.NativeGame is not { } native) return;
        foreach (var (name, fill) in Saves)
            foreach (var hours in Hours)
            {
                var dir = Children.DataDir($"headless-native-{name}");
                Players.Fill(dir, fill).Dispose();
                var psi = new ProcessStartInfo(native) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var a in new[] { "--headless", "--seconds", (hours * 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dir }) psi.ArgumentList.Add(a);
                var wall = Stopwatch.StartNew();
                using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {native}");
                var err = p.StandardError.ReadToEndAsync();
                string summary = "";
                while (p.StandardOutput.ReadLine() is { } line)
                    if (line.StartsWith("headless run:", StringComparison.Ordinal)) summary = line;
                p.WaitForExit();
                var seconds = wall.Elapsed.TotalSeconds;
                if (p.ExitCode != 0 || summary == "")
                {
                    Console.WriteLine($"headless_native_{name}_{hours}h_x_real_time: n/a (exit code {p.ExitCode}: {err.Result.Trim()})");
                    continue;
                }
                Console.WriteLine($"headless_native_{name}_{hours}h_x_real_time: {hours * 3600 / seconds:0} ({seconds:0.00} s from launch to exit for {hours} game h, native game; {summary})");
            }
    }
}
