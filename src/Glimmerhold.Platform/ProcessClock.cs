using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Glimmerhold.Platform;

/// <summary>How long ago the process started, for the start-up lines of the log (the start-up benchmark reads them).</summary>
public static partial class ProcessClock
{
    public static double MillisecondsSinceStart() =>
        OperatingSystem.IsLinux() && FromProc() is { } ms ? ms : FromProcessInfo();

    /// <summary>
    /// The kernel's own figures: the start in clock ticks after boot, against the time since boot.
    /// The process-information library reads the same ticks, but loading it (and what it pulls
    /// in) for two log lines kept half a megabyte resident for the whole run.
    /// </summary>
    static double? FromProc()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var uptime = File.ReadAllText("/proc/uptime").Split(' ')[0];
            long ticksPerSecond = sysconf(2 /* _SC_CLK_TCK */);
            if (fields.Length < 20 || ticksPerSecond <= 0
                || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out long startTicks)
                || !double.TryParse(uptime, NumberStyles.Float, CultureInfo.InvariantCulture, out double upSeconds))
                return null;
            return Math.Max(0, (upSeconds - startTicks / (double)ticksPerSecond) * 1000);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static double FromProcessInfo() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    [LibraryImport("libc")]
    private static partial long sysconf(int name);
}
