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

    /// <summary>The game in a window; with no <paramref name="lang"/> it starts as a player's launch does (stored or device language).</summary>
    public static Process Game(string? lang, string dataDir, params string[] more) =>
        Start(Here("Glimmerhold.dll"), ["--data-dir", dataDir, .. lang is null ? Array.Empty<string>() : ["--lang", lang], .. more]);

    public static Process Floor(string mode, params string[] more) =>
        Start(Here("Glimmerhold.Bench.dll"), [mode, .. more]);

    static Process Start(string dll, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start dotnet");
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
