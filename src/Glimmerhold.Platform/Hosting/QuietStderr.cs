using System.Runtime.InteropServices;

namespace Glimmerhold.Platform.Hosting;

/// <summary>
/// Points the process's stderr (file descriptor 2) at /dev/null while native code that writes to
/// it directly runs, then puts it back. Does nothing where there is no such descriptor to swap.
/// </summary>
internal readonly partial struct QuietStderr : IDisposable
{
    readonly int saved;

    QuietStderr(int saved) => this.saved = saved;

    public static QuietStderr Begin()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return new QuietStderr(-1);
        try
        {
            Console.Error.Flush();
            int copy = dup(2);
            if (copy < 0) return new QuietStderr(-1);
            int devNull = open("/dev/null", 1 /* O_WRONLY */);
            if (devNull < 0)
            {
                close(copy);
                return new QuietStderr(-1);
            }
            dup2(devNull, 2);
            close(devNull);
            return new QuietStderr(copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new QuietStderr(-1);
        }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, 2);
        close(saved);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);
}
