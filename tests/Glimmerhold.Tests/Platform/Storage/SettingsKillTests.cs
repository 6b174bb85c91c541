using System.Diagnostics;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests.Platform.Storage;

/// <summary>
/// Kills a process that is committing settings frame after frame and checks that only whole
/// frames are on disk. The writer is this test assembly itself, started as
/// <c>dotnet exec Glimmerhold.Tests.dll</c> with the runtime's startup hook pointing at it; the
/// hook (below) runs <see cref="SettingsWriterChild"/> instead of the empty test entry point.
/// </summary>
public class SettingsKillTests
{
    internal const string DirVariable = "GLIMMERHOLD_SETTINGS_WRITER_DIR";
    internal const int KeysPerFrame = 50;

    [Fact]
    public void Killing_the_writer_leaves_only_whole_committed_frames()
    {
        using var dir = new TempDataDir();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int frameOnDisk = 0;

        for (int round = 0; round < 5; round++)
        {
            int lastReported = RunAndKill(dir.Path, random, minFrames: frameOnDisk + random.Next(3, 80), $"seed {seed}, round {round}");

            using var store = SettingsStore.Open(dir.Path);
            var frames = Enumerable.Range(0, KeysPerFrame).Select(i => store.HasKey($"frame_{i}") ? store.GetInt($"frame_{i}") : -1).ToArray();
            Assert.True(frames.All(f => f == frames[0]), $"mixed frames on disk ({string.Join(",", frames)}), seed {seed}, round {round}");
            Assert.True(frames[0] >= lastReported, $"frame {lastReported} was committed but {frames[0]} is on disk, seed {seed}, round {round}");
            Assert.Empty(dir.BadFiles());
            frameOnDisk = frames[0];
        }
    }

    /// <summary>Starts the writer, kills it at a random moment after <paramref name="minFrames"/>, returns the last frame it reported committed.</summary>
    static int RunAndKill(string dataDir, Random random, int minFrames, string context)
    {
        var testAssembly = typeof(SettingsKillTests).Assembly.Location;
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(testAssembly);
        start.Environment["DOTNET_STARTUP_HOOKS"] = testAssembly;
        start.Environment[DirVariable] = dataDir;

        int lastCommitted = -1;
        var reachedMin = new ManualResetEventSlim();
        var errors = new System.Text.StringBuilder();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("committed ", StringComparison.Ordinal))
            {
                int frame = int.Parse(line.AsSpan("committed ".Length));
                Volatile.Write(ref lastCommitted, frame);
                if (frame >= minFrames) reachedMin.Set();
            }
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            var waited = Stopwatch.StartNew();
            while (!reachedMin.Wait(100))
            {
                if (child.HasExited || waited.Elapsed > TimeSpan.FromSeconds(60))
                    Assert.Fail($"writer did not reach frame {minFrames} ({context}); exited: {child.HasExited}; stderr: {errors}");
            }
            // Land somewhere in the next frames: between writes, inside a commit, or between commits.
            Thread.SpinWait(random.Next(0, 2_000_000));
            Assert.False(child.HasExited, $"writer stopped by itself ({context}); stderr: {errors}");
            int reported = Volatile.Read(ref lastCommitted);
            child.Kill();
            child.WaitForExit();
            return reported;
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }
    }

    internal static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}

/// <summary>The writer process: sets every key of a frame to the frame number and commits, forever.</summary>
static class SettingsWriterChild
{
    public static void Run(string dataDir)
    {
        // If the test goes away the pipe closes, and so does the writer.
        new Thread(() => { Console.In.ReadToEnd(); Environment.Exit(2); }) { IsBackground = true }.Start();

        var store = SettingsStore.Open(dataDir);
        int frame = store.GetInt("frame_0");
        for (int n = 0; n < 1_000_000; n++)
        {
            frame++;
            // Now and then a frame starts by wiping everything, which must not survive alone.
            if (frame % 7 == 0) store.DeleteAll();
            for (int i = 0; i < SettingsKillTests.KeysPerFrame; i++) store.SetInt($"frame_{i}", frame);
            store.Commit();
            if (store.HasPendingWrites) { Console.Error.WriteLine($"commit of frame {frame} failed"); Environment.Exit(3); }
            Console.Out.WriteLine($"committed {frame}");
        }
        Environment.Exit(4);
    }
}
