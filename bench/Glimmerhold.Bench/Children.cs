using Glimmerhold.Platform.Hosting;
using System.Diagnostics;

namespace Glimmerhold.Bench;

/// <summary>Starts the game or a floor as a child process, as a player's launch would.</summary>
public static class Children
{
    static string Here(string file) => Path.Combine(AppContext.BaseDirectory, file);

    /// <summary>A data folder per language that lives across runs, so the font cache is warm after the first.</summary>
    public static string DataDir(string name)
    {
        var d = Path.Combine(Path.GetTempPath(), "glimmerhold-bench", name);
        Directory.CreateDirectory(d);
        return d;
    }

    /// <summary>
    /// The native game a Release build makes (what `dotnet run -c Release` starts), copied beside
    /// the bench; null where there is none (a Debug build, another kind of machine), and the game's
    /// assembly is started through dotnet instead.
    /// </summary>
    public static string? NativeGame => File.Exists(Here("native/Glimmerhold")) ? Here("native/Glimmerhold") : null;

    /// <summary>Which game the windowed figures measure, for their lines.</summary>
    public static string GameKind => NativeGame is null ? "JIT-compiled game" : "native game";

    /// <summary>The game in a window; with no <paramref name="lang"/> it starts as a player's launch does (stored or device language).</summary>
    public static Process Game(string? lang, string dataDir, params string[] more)
    {
        string[] args = ["--data-dir", dataDir, .. lang is null ? Array.Empty<string>() : ["--lang", lang], .. more];
        return NativeGame is { } native ? Start(native, args) : Start("dotnet", [Here("Glimmerhold.dll"), .. args]);
    }

    /// <summary>The bare window built as the game is (a native program beside the bench), or null where there is none.</summary>
    public static string? NativeBareWindow => File.Exists(Here("bare-window/Glimmerhold.BareWindow")) ? Here("bare-window/Glimmerhold.BareWindow") : null;

    /// <summary>Which bare window the windowed floors are, for their lines.</summary>
    public static string BareKind => NativeBareWindow is null ? "JIT-compiled bare window" : "native bare window";

    /// <summary>
    /// The bare Raylib-cs window, for <paramref name="seconds"/> (0: until stopped); painting one
    /// full-window rectangle a frame when <paramref name="paint"/>, and with the environment's
    /// variables <paramref name="env"/> set (the renderer's own settings, for a reference).
    /// </summary>
    public static Process BareWindow(double seconds = 0, bool paint = false, params (string name, string value)[] env)
    {
        string[] args = ["--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), .. paint ? new[] { "--paint" } : []];
        return NativeBareWindow is { } native ? Start(native, args, env) : Start("dotnet", [Here("Glimmerhold.Bench.dll"), "floor-window", .. args], env);
    }

    /// <summary>The bench itself in another of its modes, as a child process (a server to measure from outside).</summary>
    public static Process Mode(string mode, params string[] more) =>
        Start("dotnet", [Here("Glimmerhold.Bench.dll"), mode, .. more]);

    static string? rendererThreads;

    /// <summary>
    /// Notes the software renderer's thread setting the bench was started with. The bench's own
    /// window (frame figures) sets the game's as it opens; the children get the one noted here,
    /// so the floors stay bare and the game sets its own.
    /// </summary>
    public static void KeepRendererThreads() => rendererThreads = Environment.GetEnvironmentVariable(SoftwareRenderer.ThreadsVariable);

    static Process Start(string program, string[] args, params (string name, string value)[] env)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (rendererThreads is null) psi.Environment.Remove(SoftwareRenderer.ThreadsVariable);
        else psi.Environment[SoftwareRenderer.ThreadsVariable] = rendererThreads;
        foreach (var (name, value) in env) psi.Environment[name] = value;
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {program}");
        p.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return p;
    }

    /// <summary>
    /// Resident and proportional memory of a live process in MiB (from /proc), or NaN: the
    /// proportional figure counts a page shared with other processes as its share of it, so the
    /// system's libraries weigh the same for two processes that run side by side.
    /// </summary>
    public static (double rss, double pss) MemoryMiB(Process p)
    {
        double rss = double.NaN, pss = double.NaN;
        try
        {
            foreach (var line in File.ReadLines($"/proc/{p.Id}/smaps_rollup"))
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal)) rss = Kib(line) / 1024.0;
                if (line.StartsWith("Pss:", StringComparison.Ordinal)) pss = Kib(line) / 1024.0;
            }
        }
        catch (IOException) { }
        return (rss, pss);
    }

    static double Kib(string line) =>
        double.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Processor seconds a live process has used so far, all its threads, user and system (from /proc), or NaN.</summary>
    public static double CpuSeconds(Process p)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{p.Id}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime, the 14th and 15th fields, in the kernel's ticks of 1/100 s
            return (double.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + double.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) / 100.0;
        }
        catch (IOException) { }
        return double.NaN;
    }

    public static void Stop(Process p)
    {
        try { if (!p.HasExited) p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit(5000);
        p.Dispose();
    }
}
