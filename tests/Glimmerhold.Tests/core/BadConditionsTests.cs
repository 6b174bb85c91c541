/*
 * Puts the game under bad conditions: a full or nearly full disk, a sudden kill, hostile text in
 * the log and data folders that cannot be used. Most tests run a real game or Program.Main on real
 * files, then open the store or the log again to see what reached the disk. SettingsStore, Log and
 * the console streams outlive a single call, so they are closed or put back in finally blocks or
 * by using declarations. Where a SmallDisk is used, files on it must be closed before it is
 * unmounted.
 */
using System.Diagnostics;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.Platform.Storage;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

public class BadConditionsTests
{
    [Fact]
    public void a_full_disk_stops_the_log_with_one_line_shows_the_failure_retries_and_harms_nothing()
    {
        // a real full disk on a small tmpfs; without the right to mount one, another process holding
        // the settings file's write lock makes the commits fail the same way (the log part needs the disk)
        using var disk = new SmallDisk("512k");
        var settings = SettingsStore.Open(disk.Path);
        Microsoft.Data.Sqlite.SqliteConnection? holder = null;
        using var stderr = new StderrCapture();
        // The log lies on the same small disk, so filling that disk hits the log and the settings
        // together.
        Log.OpenFile(System.IO.Path.Combine(disk.Path, "glimmerhold.log"));
        try
        {
            var game = new GameBoot(settings, GameBoot.Veteran);
            game.Host.Advance(3);
            // The notice must be absent while saving works, or its appearance later would prove
            // nothing.
            Assert.False(game.Shown("save_fail_notice_obj"));

            string? filler = null;
            if (disk.Mounted) filler = disk.Fill();
            else
            {
                // Pooling is off so that Dispose really closes the connection and with it gives up
                // the lock.
                holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={System.IO.Path.Combine(disk.Path, SettingsStore.FileName)};Pooling=False");
                holder.Open();
                using var c = holder.CreateCommand();
                // IMMEDIATE takes the write lock at once; a plain BEGIN would wait for the first
                // write and block nobody.
                c.CommandText = "BEGIN IMMEDIATE";
                c.ExecuteNonQuery();
            }
            // Changes the progress, so there is something that has to be saved while saving is
            // impossible.
            G.gold_total_add(12345);
            if (disk.Mounted)
            {
                // the log's writes fail too: so does the error handler's own line, which once aborted the process
                for (int i = 0; i < 2000 && Log.FileOpen; i++) Log.Info("filling the log " + new string('x', 200));
            }
            // a held lock makes every commit wait a second for it: a few frames show the same
            game.Host.Advance(disk.Mounted ? 3 : 0.1f);
            if (disk.Mounted)
            {
                // Only the full disk can stop the log; a lock on the settings file does not touch
                // it.
                Assert.False(Log.FileOpen);
                Assert.Single(stderr.Lines, l => l.StartsWith("log file ", StringComparison.Ordinal) && l.Contains("stopped"));
            }
            Assert.True(settings.CommitFailing);
            Assert.True(game.Shown("save_fail_notice_obj"));
            Assert.StartsWith("Progress cannot be saved", game.Text("save_fail_notice_text"));
            Assert.Equal(0, game.Engine.UnhandledExceptions);

            // Removes the cause, whichever of the two it was. The game gets no other signal and
            // has to succeed by trying again.
            if (filler is not null) File.Delete(filler);
            holder?.Dispose();
            holder = null;
            game.Host.Advance(2);
            Assert.False(settings.CommitFailing);
            Assert.False(game.Shown("save_fail_notice_obj"));
            // Taken before the shutdown, as the value the reopened file must hold.
            string gold = G.gold_text(G.gold_total);
            game.Engine.Shutdown();
            // The store is closed before the file is opened again, so the check reads the disk and
            // not the running store.
            settings.Dispose();

            using var reopened = SettingsStore.Open(disk.Path);
            Assert.False(reopened.MemoryOnly);
            Assert.Equal(gold, reopened.GetString("GOLD_TOTAL"));
            // 7 is the monster Veteran put in slot 1; it shows that older data came through the
            // failure as well.
            Assert.Equal(7, reopened.GetInt("SLOT_1_MONSTER_NUM"));
            Assert.Empty(Directory.GetFiles(disk.Path, "*.bad-*"));
        }
        finally
        {
            // Repeats what the test did if it got that far, and does it for the first time if an
            // assertion failed earlier. This runs before the using declarations end, so log and
            // settings are closed when the disk is unmounted.
            holder?.Dispose();
            Log.Close();
            settings.Dispose();
        }
    }

    [Theory]
    [InlineData(200)]
    [InlineData(600)]
    [InlineData(1500)]
    public void a_nearly_full_disk_takes_every_save_and_the_run_ends_with_all_it_holds_on_disk(int free_kb)
    {
        // the write-ahead log once grew into whatever little was free and from then on no commit got through
        using var disk = new SmallDisk("8m");
        // There is no substitute for the small disk in this test, so it fails where mounting is
        // not allowed.
        Assert.True(disk.Mounted, "mounting a small tmpfs needs root");
        // Prepares a strong player and closes the store, so that its files already take up their
        // space before the rest of the disk is measured.
        using (var first = SettingsStore.Open(disk.Path))
        {
            // a player whose monsters clear stages every few seconds
            GameBoot.Veteran(first);
            first.SetInt("GAME_STAGE", 300);
            first.SetInt("GAME_STAGE_BEST", 300);
            first.SetInt("SLOT_LOCK_CHK", 4);
            for (int slot = 1; slot <= 8; slot++)
            {
                first.SetInt($"SLOT_{slot}_MONSTER_NUM", 50);
                first.SetInt($"SLOT_{slot}_MONSTER_LV", 30);
            }
            first.Commit();
        }
        // Takes up all the free space but free_kb: for 200, 200 × 1024 = 204800 bytes stay free
        // for the run.
        using (var other_files = new FileStream(System.IO.Path.Combine(disk.Path, "other"), FileMode.Create))
            other_files.Write(new byte[new DriveInfo(disk.Path).AvailableFreeSpace - free_kb * 1024]);

        var settings = SettingsStore.Open(disk.Path);
        try
        {
            var game = new GameBoot(settings);
            int failing_seconds = 0;
            // Advances in steps of one second, so that a failure which heals before the end of the
            // run is still counted.
            for (int second = 0; second < 240; second++)
            {
                game.Host.Advance(1);
                if (settings.CommitFailing) failing_seconds++;
            }
            Assert.Equal(0, failing_seconds);
            // Shows that the player really advanced past the starting stage and that there was new
            // progress to save.
            Assert.True(G.game_stage > 300);
            var (stage, sub, gold) = (G.game_stage, G.game_sub_stage, G.gold_text(G.gold_total));
            game.Engine.Shutdown();
            settings.Dispose();

            using var reopened = SettingsStore.Open(disk.Path);
            // Stage, sub stage and gold are compared together, as one state of the game.
            Assert.Equal((stage, sub, gold), (reopened.GetInt("GAME_STAGE"), reopened.GetInt("GAME_SUB_STAGE"), reopened.GetString("GOLD_TOTAL")));
        }
        finally
        {
            settings.Dispose();
        }
    }

    [Fact]
    public void a_kill_loses_at_most_the_last_second_of_play()
    {
        using var dir = new TempDataDir();
        var settings = SettingsStore.Open(dir.Path);
        try
        {
            // Gold starts at a known value, set after Veteran so that it holds.
            var game = new GameBoot(settings, s => { GameBoot.Veteran(s); s.SetString("GOLD_TOTAL", "1000"); });
            var seen = new List<(float at, string gold, int stage, int sub)>();
            // 60 × 40 = 2400 frames, which is 40 seconds at 60 frames a second.
            for (int f = 0; f < 60 * 40; f++)
            {
                game.Host.Step();
                // Keeps the state after each frame, because it isn't known beforehand which of
                // them was the last to be saved.
                seen.Add((game.Engine.Time.UnscaledTime, G.gold_text(G.gold_total), G.game_stage, G.game_sub_stage));
            }
            // If the gold had never moved, an old save would look like a new one.
            Assert.NotEqual("1000", seen[^1].gold);

            // what a kill leaves is what the file holds now: another connection reads it, nothing more is committed
            using var after_kill = SettingsStore.Open(dir.Path);
            // The time of the last frame; the store is neither committed nor closed before the
            // file is read.
            float now = seen[^1].at;
            // One second plus 0.05 s of slack, about three frames.
            var last_second = seen.Where(s => s.at >= now - 1.05f).ToList();
            // A single frame has to match in gold, stage and sub stage. A file that mixed values
            // from different moments would fail even if each value were recent.
            Assert.Contains(last_second, s => s.gold == after_kill.GetString("GOLD_TOTAL")
                && s.stage == after_kill.GetInt("GAME_STAGE") && s.sub == after_kill.GetInt("GAME_SUB_STAGE"));
        }
        finally
        {
            settings.Dispose();
        }
    }

    [Fact]
    public void the_log_is_appended_to_rolled_over_when_big_and_quotes_stored_values_short_and_escaped()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var path = System.IO.Path.Combine(dir.Path, "glimmerhold.log");
        // A line from before the log is opened; it has to be the first line still, which shows
        // that opening appends.
        File.WriteAllText(path, "the crash of the last run\n");
        try
        {
            Log.OpenFile(path);
            // A stored value of 20 million characters must be cut, as no line may reach 200.
            Log.Warn("stored KEY " + Log.Quote(new string('9', 20_000_000)) + " is out of range");
            Log.Warn("stored KEY " + Log.Quote("ok\nerror: forged line") + " is bad");
            // The later lines of one entry must not start with "error: ", or they would pass for
            // entries of their own. The quoted value before it tries the same with a line break
            // inside.
            Log.Error("several\nlines\nerror: inside one entry");
            Log.Close();
            var lines = File.ReadAllLines(path);
            Assert.Equal("the crash of the last run", lines[0]);
            Assert.All(lines, l => Assert.True(l.Length < 200, "a line of " + l.Length));
            Assert.Contains(lines, l => l.Contains("\"ok\\nerror: forged line\""));
            Assert.DoesNotContain(lines, l => l.StartsWith("error: forged") || l.StartsWith("error: inside"));

            // a big log goes to .1 at the next start
            File.WriteAllBytes(path, new byte[Log.RollOverBytes]);
            // A file of exactly RollOverBytes already counts as big. It is moved aside whole, as
            // the length of the .1 file shows, and the new log starts empty.
            Log.OpenFile(path);
            Log.Info("fresh");
            Log.Close();
            Assert.Equal(["fresh"], File.ReadAllLines(path));
            Assert.Equal(Log.RollOverBytes, new FileInfo(path + ".1").Length);
        }
        finally
        {
            Log.Close();
        }
    }

    [Fact]
    public void hidden_characters_in_a_log_line_are_written_as_escapes_and_the_games_own_languages_as_they_are()
    {
        using var log = new LogCapture();
        // Quoted text here holds a right-to-left override and a zero-width space, which would
        // change or hide what a reader sees.
        Log.Warn("stored KEY " + Log.Quote("ab\u202ecd\u200b") + " is bad");
        // The direction marks and the escape character come out as escapes, while the tab stays a
        // tab.
        Log.Info("peer \u2066Ann\u2069 left\ton purpose\u001b[2J");
        Log.Info("한국어 日本語 简体中文 繁體中文 Русский English");
        // The capture may hold other lines too, so only the three written here are picked out and
        // compared, in order.
        Assert.Equal(
            [@"warning: stored KEY ""ab\u202ecd\u200b"" is bad", "peer \\u2066Ann\\u2069 left\ton purpose\\u001b[2J", "한국어 日本語 简体中文 繁體中文 Русский English"],
            log.Lines.Where(l => l.Contains("stored KEY \"ab", StringComparison.Ordinal) || l.StartsWith("peer ", StringComparison.Ordinal) || l.StartsWith("한국어", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("under a file")]
    [InlineData("too long")]
    [InlineData("not writable")]
    public void an_unusable_data_folder_gives_one_clear_message_and_a_nonzero_exit(string what)
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var file = System.IO.Path.Combine(dir.Path, "a_file");
        File.WriteAllText(file, "x");
        // Each path fails in its own way: a file where a folder is needed, a folder beneath a
        // file, a name of 300 characters where common file systems allow 255 bytes, and a place in
        // /proc where even root cannot create one.
        string data = what switch
        {
            "file" => file,
            "under a file" => System.IO.Path.Combine(file, "glimmerhold"),
            "too long" => System.IO.Path.Combine(dir.Path, new string('d', 300)),
            _ => "/proc/glimmerhold-data",
        };
        Assert.NotNull(Program.data_dir_problem(data));
        // The capture starts after the direct check, so the single line counted below comes from
        // Main alone.
        using var stderr = new StderrCapture();
        Assert.Equal(Program.exit_bad_data_dir, Program.Main(["--headless", "--seconds", "0", "--data-dir", data]));
        Assert.Single(stderr.Lines);
        // The message names the option, which tells the user what to change.
        Assert.Contains("--data-dir", stderr.Lines[0]);
    }

    [Fact]
    public void a_full_disk_at_start_is_told_and_leaves_no_probe_file_behind()
    {
        using var disk = new SmallDisk("256k");
        Assert.True(disk.Mounted, "mounting a small tmpfs needs root");
        disk.Fill();
        // Starting three times shows that the answer stays the same, and any probe files left
        // behind would add up.
        for (int start = 0; start < 3; start++)
            Assert.StartsWith("the folder cannot be written to", Program.data_dir_problem(disk.Path));
        Assert.Empty(Directory.GetFiles(disk.Path, ".write-check-*"));
    }

    [Fact]
    public void a_headless_run_ends_with_a_one_line_summary()
    {
        using var dir = new TempDataDir();
        var old = Console.Out;
        var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            // Static, like the console output swapped above, so both are put back in finally even
            // when the run fails.
            Log.ToStderr = false;
            Assert.Equal(0, Program.Main(["--headless", "--seconds", "2", "--data-dir", dir.Path]));
        }
        finally
        {
            Console.SetOut(old);
            Log.ToStderr = true;
        }
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Assert.Single returns the one line it finds, so this checks both that there is no other
        // output and that the line has the right form. The 2 s is the number given with --seconds.
        Assert.Matches(@"^headless run: 2 s of game time, stage \d+-\d+, gold \d", Assert.Single(lines));
    }
}
