using System.Runtime.InteropServices;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// The C library's heap, which the window's libraries (the software renderer, the font and image
/// loaders, SQLite) allocate from. Its defaults suit a server: every thread that allocates gets
/// an arena of its own (the renderer alone starts one thread per core), and memory freed inside
/// the heap stays with the process. A game that loads once and then draws wants the opposite.
/// Elsewhere than glibc on Linux these do nothing.
/// </summary>
public static partial class NativeHeap
{
    const int M_ARENA_MAX = -8;

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Caps the heap at two arenas (the main thread's and one shared by the others): each extra
    /// arena kept its own free memory, a few MB over the renderer's threads. Called first in
    /// Main, before the window's threads start.
    /// </summary>
    public static void LimitArenas()
    {
        if (unavailable) return;
        try { mallopt(M_ARENA_MAX, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    /// <summary>
    /// Hands the free pages inside the heap back to the system: after a loading step (a scene
    /// built, a font atlas made) the freed decode and upload buffers would otherwise stay resident.
    /// </summary>
    public static void Trim()
    {
        if (unavailable) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
