/*
 * Covers the settings store's contract: typed reads with fallbacks, deletes, commits, failed
 * commits, closing and the choice of directory. Changes are visible to the store at once but reach
 * the file only on a commit or on close. Most tests therefore write through one store, close it
 * and read through a second, so that what they check comes from disk and not from memory. Tests of
 * failures also capture the log, since each problem should be reported once.
 */
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests.Platform.Storage;

public class SettingsStoreTests
{
    [Fact]
    public void Values_keep_their_type_across_reopen()
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("coins", 42);
            store.SetInt("debt", -7);
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            store.SetString("name", "Ärger ✨ 용사");
            store.SetString("blank", "");
            store.SetString("digits", "123");
            // Committed as an integer first and as text afterwards, so the second commit has to
            // change the type of a row already in the file.
            store.SetInt("changes_type", 1);
            store.Commit();
            store.SetString("changes_type", "now text");
            store.Commit();
        }

        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(42, reopened.GetInt("coins"));
        Assert.Equal(-7, reopened.GetInt("debt"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal("Ärger ✨ 용사", reopened.GetString("name"));
        Assert.True(reopened.HasKey("blank"));
        Assert.Equal("", reopened.GetString("blank", "fallback"));
        // Text that looks like a number is still text, and the other way round.
        Assert.Equal("123", reopened.GetString("digits"));
        Assert.Equal(-1, reopened.GetInt("digits", -1));
        Assert.Equal("none", reopened.GetString("coins", "none"));
        Assert.Equal("now text", reopened.GetString("changes_type"));
        // Loading rows must not count as changing them.
        Assert.False(reopened.HasPendingWrites);
    }

    [Fact]
    public void Absent_keys_read_the_fallback()
    {
        using var dir = new TempDataDir();
        using var store = SettingsStore.Open(dir.Path);
        Assert.False(store.HasKey("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(5, store.GetInt("missing", 5));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal("x", store.GetString("missing", "x"));
    }

    [Fact]
    public void Reading_the_wrong_type_logs_one_line_and_returns_the_fallback()
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetString("wrongtype_text", "hello");
            store.SetInt("wrongtype_int", 3);
        }
        // The log is captured after the first store closes, so only lines from the reopened store
        // and its reads are counted.
        using var log = new LogCapture();
        using var reopened = SettingsStore.Open(dir.Path);

        Assert.Equal(9, reopened.GetInt("wrongtype_text", 9));
        Assert.Equal("fb", reopened.GetString("wrongtype_int", "fb"));
        Assert.Single(log.Matching("wrongtype_text"));
        Assert.Single(log.Matching("wrongtype_int"));
    }

    [Fact]
    public void Deletes_reach_the_file()
    {
        using var dir = new TempDataDir();
        using (var store = SettingsStore.Open(dir.Path))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetString("c", "three");
            store.Commit();
            store.DeleteKey("b");
            // Deleting a key that was never there must neither throw nor spoil the commit it
            // shares with a real delete.
            store.DeleteKey("never_set");
            store.Commit();
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.True(store.HasKey("a"));
            Assert.False(store.HasKey("b"));
            Assert.Equal("three", store.GetString("c"));

            // Delete-all and the writes after it in the same frame commit together.
            store.DeleteAll();
            store.SetInt("d", 4);
            store.Commit();
        }
        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.False(store.HasKey("a"));
            Assert.False(store.HasKey("c"));
            Assert.Equal(4, store.GetInt("d"));
            // Here nothing is written after the delete-all, so it has to count as a change by
            // itself for the commit to empty the file.
            store.DeleteAll();
            store.Commit();
        }
        using (var store = SettingsStore.Open(dir.Path))
            Assert.False(store.HasKey("d"));
    }

    [Fact]
    public void Uncommitted_writes_are_not_on_disk_until_commit_or_close()
    {
        using var dir = new TempDataDir();
        // Held without a using because the test closes it midway and then looks at the file.
        var store = SettingsStore.Open(dir.Path);
        store.SetInt("k", 1);
        store.Commit();
        store.SetInt("k", 2);
        store.SetInt("u", 3);
        // This also drops the two uncommitted writes above it. In memory only the key set next
        // remains, while the file still holds k = 1.
        store.DeleteAll();
        store.SetInt("after_delete_all", 4);
        Assert.True(store.HasPendingWrites);

        // A second store on the same directory sees only what is in the file: the first commit and
        // nothing of the four later changes.
        using (var other = SettingsStore.Open(dir.Path))
        {
            Assert.Equal(1, other.GetInt("k"));
            Assert.False(other.HasKey("u"));
            Assert.False(other.HasKey("after_delete_all"));
        }

        // Closing commits what is pending.
        store.Dispose();
        using var reopened = SettingsStore.Open(dir.Path);
        // The close wrote the delete-all as well as the new key, so the committed value of k is
        // gone too.
        Assert.False(reopened.HasKey("k"));
        Assert.Equal(4, reopened.GetInt("after_delete_all"));
    }

    [Fact]
    public void A_failed_commit_keeps_the_changes_and_the_next_commit_writes_them()
    {
        using var dir = new TempDataDir();
        using var log = new LogCapture();
        using var store = SettingsStore.Open(dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Commit();

        // Leaves a delete and a write pending together, so the retry has to carry out both: a and
        // b must vanish and c must appear.
        store.DeleteAll();
        store.SetInt("c", 3);
        using (var other = dir.Raw())
        {
            // Another process holds the write lock, as a second copy of the game would.
            RawSql.Execute(other, "BEGIN IMMEDIATE");
            store.Commit();
            Assert.True(store.HasPendingWrites);
            // A second failure in a row: the changes must survive this one too, and it gives the
            // log a chance to repeat itself.
            store.Commit();
            Assert.True(store.HasPendingWrites);
            RawSql.Execute(other, "ROLLBACK");
        }
        // The same failure every frame is logged once.
        Assert.Single(log.Matching($"could not save settings to {dir.DbPath}"));
        // Reads are answered from the changed values even though the file still holds the old
        // ones.
        Assert.Equal(3, store.GetInt("c"));
        Assert.False(store.HasKey("a"));

        // The raw connection has rolled back and closed, so the lock is gone and the same pending
        // changes can be written without being set again.
        store.Commit();
        Assert.False(store.HasPendingWrites);
        // Recovery is announced once, which closes the single failure line above.
        Assert.Single(log.Matching($"settings saved to {dir.DbPath} again"));

        using var reopened = SettingsStore.Open(dir.Path);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("c"));
    }

    [Fact]
    public void An_unusable_directory_gives_a_store_in_memory()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var blocker = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(blocker, "not a directory");
        // The wanted directory lies beneath a plain file, so it cannot be created whatever rights
        // the test runs with.
        var wanted = Path.Combine(blocker, "glimmerhold");
        using var log = new LogCapture();

        using var store = SettingsStore.Open(wanted);
        store.SetInt("k", 7);
        store.Commit();
        Assert.Equal(7, store.GetInt("k"));
        // Without a file a commit still has to clear the pending state, or callers would take
        // every frame for a failed save.
        Assert.False(store.HasPendingWrites);
        Assert.Single(log.Matching($"settings directory {wanted} is unusable"));
        // The file in the way is the user's: falling back to memory must leave it as it was.
        Assert.Equal("not a directory", File.ReadAllText(blocker));
    }

    [Fact]
    public void Open_creates_the_directory()
    {
        using var dir = new TempDataDir();
        // The fixture does not create its own directory, so three levels are missing here and all
        // must be made.
        var nested = Path.Combine(dir.Path, "deeper", "glimmerhold");
        using (var store = SettingsStore.Open(nested))
            store.SetInt("k", 1);
        Assert.True(File.Exists(Path.Combine(nested, SettingsStore.FileName)));
    }

    [Fact]
    public void Commit_after_close_does_not_throw()
    {
        using var dir = new TempDataDir();
        var store = SettingsStore.Open(dir.Path);
        store.Dispose();
        // The store accepts the write without complaint, but nothing after the close may reach the
        // file. The second Dispose must be harmless as well.
        store.SetInt("late", 1);
        store.Commit();
        store.Dispose();
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.False(reopened.HasKey("late"));
    }

    [Theory]
    [InlineData("/data/xdg", "/home/p", "/data/xdg/glimmerhold")]
    [InlineData(null, "/home/p", "/home/p/.local/share/glimmerhold")]
    [InlineData("", "/home/p", "/home/p/.local/share/glimmerhold")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/glimmerhold")]
    public void Default_directory_follows_xdg_data_home(string? xdg, string home, string expected)
    {
        // Both settings are passed in, so the test does not depend on the machine's environment.
        // An absolute XDG path is used as the base; null, empty and relative ones all fall back to
        // .local/share under the home directory.
        Assert.Equal(expected, SettingsStore.DefaultDirectory(xdg, home, "glimmerhold"));
    }

    [Fact]
    public void A_key_written_with_its_current_value_is_no_change_and_a_new_value_still_is()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("coins", 5);
        store.SetString("name", "hero");
        // The commit sets the baseline: the next two writes repeat these values exactly and so
        // leave nothing to save.
        store.Commit();
        store.SetInt("coins", 5);
        store.SetString("name", "hero");
        Assert.False(store.HasPendingWrites);
        store.SetString("coins", "5"); // the same digits as text are a change of type
        Assert.True(store.HasPendingWrites);
        store.Commit();
        store.DeleteAll();
        // This repeats the value just committed, but the delete-all before it also removed "name".
        // Treating the write as no change must not cancel that delete.
        store.SetString("coins", "5");
        Assert.True(store.HasPendingWrites);
    }
}
