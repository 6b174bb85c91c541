using System.Diagnostics;
using System.Runtime.InteropServices;
using Glimmerhold.Platform.Hosting;
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests.Platform.Storage;

/// <summary>
/// An unattended run commits its frames no more often than its interval of wall-clock time, and
/// still commits at once when it is paused, loses focus or quits.
/// </summary>
public partial class CommitIntervalTests
{
    sealed class CountingStore : SettingsStore
    {
        public int Commits;

        public override void Commit()
        {
            if (HasPendingWrites) Commits++;
            base.Commit();
        }
    }

    /// <summary>The real time the engine reads for its interval, moved by hand.</summary>
    sealed class HandClock
    {
        public TimeSpan Now;
    }

    static (HeadlessHost host, CountingStore store) Boot(TimeSpan interval, HandClock? clock = null)
    {
        var store = new CountingStore();
        clock ??= new HandClock();
        return (new TestWorld(store, interval, () => clock.Now).Host, store);
    }

    [Fact]
    public void Without_an_interval_every_frame_with_changes_commits()
    {
        var (host, store) = Boot(TimeSpan.Zero);
        for (int i = 0; i < 5; i++)
        {
            store.SetInt("frame", i + 1);
            host.Step();
        }
        host.Step(); // nothing changed: nothing to commit
        Assert.Equal(5, store.Commits);
    }

    [Fact]
    public void Within_the_interval_frames_wait_and_pause_focus_and_quit_still_commit_at_once()
    {
        // the process's real time starts near zero, as on a machine booted moments ago
        var (host, store) = Boot(TimeSpan.FromHours(1));
        store.SetInt("frame", 1);
        host.Step();
        Assert.Equal(1, store.Commits); // the first change of a run is not held back
        store.SetInt("frame", 2);
        host.Step();
        store.SetInt("frame", 3);
        host.Step();
        Assert.Equal(1, store.Commits);
        Assert.True(store.HasPendingWrites);

        host.Engine.SetPaused(true);
        Assert.Equal(2, store.Commits);
        store.SetInt("frame", 4);
        host.Engine.SetFocus(false);
        Assert.Equal(3, store.Commits);
        store.SetInt("frame", 5);
        host.Step();
        Assert.Equal(3, store.Commits);
        host.Engine.Shutdown();
        Assert.Equal(4, store.Commits);
        Assert.False(store.HasPendingWrites);
    }

    [Fact]
    public void Once_the_interval_has_passed_the_next_frame_commits()
    {
        var clock = new HandClock { Now = TimeSpan.FromMinutes(3) };
        var (host, store) = Boot(TimeSpan.FromMilliseconds(20), clock);
        store.SetInt("frame", 1);
        host.Step();
        store.SetInt("frame", 2);
        clock.Now += TimeSpan.FromMilliseconds(19);
        host.Step();
        Assert.Equal(1, store.Commits);
        clock.Now += TimeSpan.FromMilliseconds(1);
        host.Step();
        Assert.Equal(2, store.Commits);
        Assert.False(store.HasPendingWrites);
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    const int SigTerm = 15;

    /// <summary>
    /// A long headless run stopped with a plain kill ends between frames through the quit, so the
    /// stage it reports is the stage on disk even though its frames commit only now and then.
    /// </summary>
    [Fact]
    public async Task A_headless_run_stopped_by_a_kill_signal_quits_and_keeps_its_last_stage()
    {
        using var dir = new TempDataDir();
        using (var s = SettingsStore.Open(dir.Path))
        {
            // a player whose monsters clear stages every few seconds
            s.SetInt("GAME_STAGE", 300);
            s.SetInt("GAME_STAGE_BEST", 300);
            s.SetInt("SLOT_LOCK_CHK", 4);
            for (int slot = 1; slot <= 8; slot++)
            {
                s.SetInt($"SLOT_{slot}_MONSTER_NUM", 50);
                s.SetInt($"SLOT_{slot}_MONSTER_LV", 30);
            }
            s.Commit();
        }
        var start = new ProcessStartInfo(SettingsKillTests.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var game = Path.Combine(AppContext.BaseDirectory, "Glimmerhold.dll");
        foreach (var a in new[] { "exec", game, "--headless", "--seconds", "3600000", "--data-dir", dir.Path }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        try
        {
            // the progress lines go to the game's log file, not to the terminal
            Assert.True(LogFileShows(Path.Combine(dir.Path, "glimmerhold.log"), "scene play loaded", child, TimeSpan.FromSeconds(60)),
                $"the run never reached the play scene; exited: {child.HasExited}");
            Thread.Sleep(500); // long enough to clear stages between commits
            Assert.Equal(0, Kill(child.Id, SigTerm));
            Assert.True(child.WaitForExit(TimeSpan.FromSeconds(60)), "the run did not stop");
        }
        finally
        {
            if (!child.HasExited) child.Kill();
        }
        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}: {await errors}");
        var summary = Assert.Single((await output).Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("headless run:", StringComparison.Ordinal));
        var m = System.Text.RegularExpressions.Regex.Match(summary, @"stage (\d+)-(\d+)");
        Assert.True(m.Success, summary);
        using var stored = SettingsStore.Open(dir.Path);
        Assert.True(stored.GetInt("GAME_STAGE") > 300, summary);
        Assert.Equal(int.Parse(m.Groups[1].Value), stored.GetInt("GAME_STAGE"));
        Assert.Equal(int.Parse(m.Groups[2].Value), stored.GetInt("GAME_SUB_STAGE"));
    }

    /// <summary>Waits until the log file holds a line with <paramref name="text"/>, the child ends or the time is up.</summary>
    static bool LogFileShows(string path, string text, Process child, TimeSpan limit)
    {
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed < limit && !child.HasExited)
        {
            try
            {
                using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                using var r = new StreamReader(f);
                if (r.ReadToEnd().Contains(text, StringComparison.Ordinal)) return true;
            }
            catch (FileNotFoundException) { }
            catch (DirectoryNotFoundException) { }
            Thread.Sleep(20);
        }
        return false;
    }
}
