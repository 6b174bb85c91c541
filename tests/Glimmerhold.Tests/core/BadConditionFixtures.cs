/*
 * Gives the tests on bad conditions two disposable helpers: a small file system that can be filled
 * up, and a capture of what is written to stderr. Both take hold in their constructor and undo it
 * in Dispose, so they belong in a using declaration.
 */
using System.Diagnostics;
using Glimmerhold.Tests.Platform.Storage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

/// <summary>A small tmpfs of its own (we run as root in CI); null where it cannot be mounted.</summary>
sealed class SmallDisk : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("glimmerhold-small-disk-").FullName;
    public bool Mounted { get; }

    /// <summary>
    /// The size is in tmpfs notation, such as 512k. If the mount fails, the object still exists
    /// with Mounted false, and Path is then an ordinary folder without a size limit.
    /// </summary>
    public SmallDisk(string size)
    {
        Mounted = run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", Path);
    }

    /// <summary>Fills what is left with a file; returns its path.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var f = new FileStream(filler, FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        // The loop ends only when a write fails, so call this only when Mounted is true; otherwise
        // it would fill the real disk.
        try { while (true) f.Write(block); }
        catch (IOException) { }
        try { f.Flush(); } catch (IOException) { }
        return filler;
    }

    static bool run(string file, params string[] args)
    {
        try
        {
            var p = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) p.ArgumentList.Add(a);
            using var proc = Process.Start(p)!;
            // A failed command gives a nonzero exit code, and one that cannot be started throws
            // Win32Exception; both come back as false.
            proc.WaitForExit();
            return proc.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    public void Dispose()
    {
        // The folder is a mount point until this has run, and a mount point cannot be deleted.
        if (Mounted) run("umount", Path);
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>stderr written while it lives.</summary>
sealed class StderrCapture : IDisposable
{
    readonly TextWriter old = Console.Error;
    readonly StringWriter writer = new();

    public StderrCapture() => Console.SetError(writer);

    public string[] Lines => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose() => Console.SetError(old);
}
