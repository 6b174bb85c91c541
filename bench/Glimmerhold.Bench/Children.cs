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

    public static Process Floor(string mode, params string[] more) =>
        Start("dotnet", [Here("Glimmerhold.Bench.dll"), mode, .. more]);

    static Process Start(string program, string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {program}");
        p.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        return p;
    }

    /// <summary>Resident memory of a live process in MiB (from /proc), or NaN.</summary>
    public static double ResidentMiB(Process p)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{p.Id}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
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
