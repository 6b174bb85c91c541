/*
 * Checks what opening the settings store does with a file that is damaged, foreign, empty or
 * partly wrong. The tests plant a file at the settings path, open a store on its directory, and
 * then look at the store, the files set aside and the captured log. A file that cannot be used
 * must be moved aside byte for byte and replaced by an empty store. An empty file, or a settings
 * table with a few odd rows, must be opened in place.
 */
using Glimmerhold.Platform.Storage;

namespace Glimmerhold.Tests.Platform.Storage;

public class SettingsFileRecoveryTests
{
    public static TheoryData<string> BadFiles => new() { "garbage", "header then garbage", "other tables", "settings with other columns", "settings as a view", "truncated" };

    /// <summary>Writes a file at the settings path that is not a usable settings database.</summary>
    static void WriteBadFile(TempDataDir dir, string kind)
    {
        // The temp fixture only makes up a path, so the directory has to exist before a file is
        // written into it.
        Directory.CreateDirectory(dir.Path);
        var random = new Random(1234);
        switch (kind)
        {
            case "garbage":
            {
                var bytes = new byte[8192];
                random.NextBytes(bytes);
                File.WriteAllBytes(dir.DbPath, bytes);
                break;
            }
            case "header then garbage":
            {
                var bytes = new byte[4096];
                // The random bytes go in first and the 16-byte SQLite signature then covers the
                // start, so the file passes a look at its signature and fails only further in.
                random.NextBytes(bytes);
                "SQLite format 3\0"u8.CopyTo(bytes);
                File.WriteAllBytes(dir.DbPath, bytes);
                break;
            }
            case "other tables":
                using (var c = dir.Raw())
                {
                    RawSql.Execute(c, "CREATE TABLE scores (player TEXT, points INTEGER)");
                    RawSql.Execute(c, "INSERT INTO scores VALUES ('p', 10)");
                }
                break;
            case "settings with other columns":
                using (var c = dir.Raw())
                    RawSql.Execute(c, "CREATE TABLE settings (name TEXT, amount INTEGER)");
                break;
            case "settings as a view":
                // The view has the right name and both column names, so a plain select from it
                // would work; only its not being a table gives it away.
                using (var c = dir.Raw())
                    RawSql.Execute(c, "CREATE VIEW settings AS SELECT 'k' AS key, 1 AS value");
                break;
            case "truncated":
            {
                using (var store = SettingsStore.Open(dir.Path))
                {
                    // Four hundred values of over 200 characters make at least 80,000 bytes, so
                    // cutting the file in half loses real content.
                    for (int i = 0; i < 400; i++) store.SetString($"k{i}", new string('x', 200) + i);
                }
                var bytes = File.ReadAllBytes(dir.DbPath);
                // The store's rows must all be in the main file by now. A log with content left
                // beside it would mean the bytes just read are not the whole database.
                Assert.False(File.Exists(dir.DbPath + "-wal") && new FileInfo(dir.DbPath + "-wal").Length > 0);
                File.WriteAllBytes(dir.DbPath, bytes[..(bytes.Length / 2)]);
                break;
            }
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_kept_aside_and_the_store_starts_empty(string kind)
    {
        using var dir = new TempDataDir();
        WriteBadFile(dir, kind);
        // Read before the store opens, because opening moves this file away and puts a new one at
        // the same path.
        var original = File.ReadAllBytes(dir.DbPath);
        using var log = new LogCapture();

        using (var store = SettingsStore.Open(dir.Path))
        {
            // "k0" is a key of the truncated file and "k" is the row the view offers; neither may
            // be salvaged into the new store.
            Assert.False(store.HasKey("k0"));
            Assert.False(store.HasKey("k"));
            store.SetInt("fresh", 5);
        }

        var aside = Assert.Single(dir.BadFiles());
        // The end anchor means a lone bad file gets the plain time stamp with nothing after it.
        Assert.Matches(@"settings\.db\.bad-\d{8}T\d{6}Z$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Matching($"settings file {dir.DbPath} is not a settings database"));
        Assert.Contains(Path.GetFileName(aside), line);

        // The fresh file works and the bad one is left alone.
        using (var reopened = SettingsStore.Open(dir.Path))
            Assert.Equal(5, reopened.GetInt("fresh"));
        // Still one file: opening the replacement a second time must not set that aside too.
        Assert.Single(dir.BadFiles());
        Assert.Equal(original, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Bad_files_moved_aside_in_the_same_second_do_not_replace_each_other()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var contents = new List<byte[]>();
        for (int i = 0; i < 3; i++)
        {
            var bytes = new byte[2048];
            // Seeding with the loop index gives each round different bytes, so a file that had
            // been overwritten would be missed below.
            new Random(i).NextBytes(bytes);
            contents.Add(bytes);
            File.WriteAllBytes(dir.DbPath, bytes);
            // Opening moves the garbage aside and closing leaves a fresh database, which the next
            // round overwrites with garbage again. The rounds are quick enough that their time
            // stamps will normally be equal.
            SettingsStore.Open(dir.Path).Dispose();
        }

        // The files are compared as contents and in no set order, since the names given on a clash
        // are not what matters here.
        var kept = dir.BadFiles().Select(File.ReadAllBytes).ToList();
        Assert.Equal(3, kept.Count);
        foreach (var bytes in contents)
            Assert.Contains(kept, k => k.AsSpan().SequenceEqual(bytes));
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_bad_one()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        File.WriteAllBytes(dir.DbPath, []);
        using (var store = SettingsStore.Open(dir.Path))
            store.SetInt("k", 1);
        // Zero bytes hold nothing worth keeping, so no copy may be set aside.
        Assert.Empty(dir.BadFiles());
        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(1, reopened.GetInt("k"));
    }

    [Fact]
    public void Rows_of_the_wrong_type_are_skipped_and_the_rest_loads()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        using (var c = dir.Raw())
        {
            // As someone editing the file by hand might leave it.
            RawSql.Execute(c, "CREATE TABLE settings (key TEXT PRIMARY KEY, value)");
            // The value column is declared without a type, so SQLite stores each value as the kind
            // it was written. The last key is a blob with the bytes of "kk", which a text key
            // column leaves as a blob.
            RawSql.Execute(c, """
                INSERT INTO settings VALUES
                  ('good_int', 5), ('good_text', 'hi'), ('badrow_real', 1.5), ('badrow_blob', x'00ff'),
                  ('badrow_null', NULL), ('huge', 10000000000), (x'6b6b', 1)
                """);
        }
        using var log = new LogCapture();

        using (var store = SettingsStore.Open(dir.Path))
        {
            Assert.Equal(5, store.GetInt("good_int"));
            Assert.Equal("hi", store.GetString("good_text"));
            foreach (var key in new[] { "badrow_real", "badrow_blob", "badrow_null" })
            {
                Assert.False(store.HasKey(key));
                Assert.Single(log.Matching($"stored key {key} holds a"));
            }
            // The blob key must not be turned into the text key its bytes would spell.
            Assert.False(store.HasKey("kk"));
            // An integer too big for the game's ints is kept but reads the fallback.
            Assert.Equal(-1, store.GetInt("huge", -1));

            // The key counts as absent after its row was skipped, but the row is still in the
            // table. The reopen below shows that writing the key replaces that row and does not
            // clash with it.
            store.SetInt("badrow_real", 2);
        }
        // Odd rows alone do not make the file a bad one.
        Assert.Empty(dir.BadFiles());

        using var reopened = SettingsStore.Open(dir.Path);
        Assert.Equal(2, reopened.GetInt("badrow_real"));
        Assert.Equal(5, reopened.GetInt("good_int"));
    }
}
