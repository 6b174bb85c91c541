/*
 * Checks that SoftwareRenderer.LimitThreads sets its variable in the C library's environment and
 * leaves an existing value alone, reading it back through getenv.
 */
using System.Runtime.InteropServices;
using Glimmerhold.Platform.Hosting;

namespace Glimmerhold.Tests.Platform;

public sealed partial class SoftwareRendererTests
{
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint getenv(string name);

    /// <summary>
    /// Null when the variable is unset, since getenv then returns a null pointer.
    /// </summary>
    static string? NativeValue() => Marshal.PtrToStringUTF8(getenv(SoftwareRenderer.ThreadsVariable));

    [Fact]
    public void the_thread_count_reaches_the_C_library_and_a_value_already_there_is_kept()
    {
        if (!OperatingSystem.IsLinux()) return;
        // the driver reads the C library's environment, which the runtime's own setter does not change
        var before = NativeValue();
        SoftwareRenderer.LimitThreads();
        Assert.Equal(before ?? SoftwareRenderer.Threads.ToString(), NativeValue());
        // The second call finds a value present and must keep it.
        SoftwareRenderer.LimitThreads();
        Assert.Equal(before ?? SoftwareRenderer.Threads.ToString(), NativeValue());
    }
}
