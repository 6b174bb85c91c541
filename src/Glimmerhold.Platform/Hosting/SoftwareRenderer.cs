using System.Globalization;
using System.Runtime.InteropServices;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// The software OpenGL renderer a machine without a GPU draws with (Mesa's llvmpipe, also what
/// Xvfb offers) starts one rasterizer thread per core and wakes them all for every frame. For the
/// game's portrait window that buys nothing: on 15 cores the same 60 frames a second cost about
/// 2.7 times the processor time they cost on one thread, and one still paints a frame of the
/// 540x960 window in about 5 ms, beside the game's own thread (a portrait canvas stays as tall as
/// the screen, so even a maximised window on a landscape display is not much larger). So the game
/// asks for one, before the window's libraries load; a GPU driver never reads the setting, and a
/// value the player has set in the environment is kept.
/// </summary>
public static partial class SoftwareRenderer
{
    /// <summary>The environment variable the software renderer reads its thread count from, once, as it starts.</summary>
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>Rasterizer threads the game asks for.</summary>
    public const int Threads = 1;

    /// <summary>
    /// Sets the thread count unless the environment has one. Called first in Main, before any
    /// thread of the process could read the environment, and again as the window opens (a no-op
    /// then) for the hosts that open one without the game's Main.
    /// </summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Environment.GetEnvironmentVariable(ThreadsVariable) is not null) return;
        var value = Threads.ToString(CultureInfo.InvariantCulture);
        try
        {
            // the runtime's own copy of the environment does not reach the C library's, where the driver looks
            if (setenv(ThreadsVariable, value, 0) == 0) Environment.SetEnvironmentVariable(ThreadsVariable, value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
