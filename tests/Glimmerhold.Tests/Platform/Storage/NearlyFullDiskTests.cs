/*
 * Runs the settings store on an 8 MB tmpfs and checks that commits keep succeeding when space is
 * short. Both tests first write the same set of keys through one store and close it, then reopen
 * the file and commit frame after frame, copying each value into a dictionary. One test leaves a
 * fixed amount free from the start, the other fills the disk midway. At the end the store is
 * closed and a fresh one must return the dictionary's values.
 */
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.core;

namespace Glimmerhold.Tests.Platform.Storage;

/// <summary>The settings file on a small disk of its own with little or nothing left free.</summary>
public class NearlyFullDiskTests
{
    const int Keys = 300;

    static string WalPath(SmallDisk disk) => Path.Combine(disk.Path, SettingsStore.FileName + "-wal");

    static SmallDisk MountedDisk()
    {
        var disk = new SmallDisk("8m");
        Assert.True(disk.Mounted, "mounting a small tmpfs needs root");
        return disk;
    }

    static void AssertFileHolds(SmallDisk disk, Dictionary<string, string> expected)
    {
        using var reopened = SettingsStore.Open(disk.Path);
        Assert.All(expected, kv => Assert.Equal(kv.Value, reopened.GetString(kv.Key)));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(900)]
    public void A_nearly_full_disk_takes_every_commit_while_the_file_grows(int free_kb)
    {
        using var disk = MountedDisk();
        var held = new Dictionary<string, string>();
        using (var first = SettingsStore.Open(disk.Path))
        {
            for (int k = 0; k < Keys; k++) first.SetString($"KEY_{k}", held[$"KEY_{k}"] = "0");
        }
        // Sized only after the first store has closed, so its finished file is already counted:
        // with 200, exactly 204800 bytes stay free.
        File.WriteAllBytes(Path.Combine(disk.Path, "other"), new byte[new DriveInfo(disk.Path).AvailableFreeSpace - free_kb * 1024]);

        using var store = SettingsStore.Open(disk.Path);
        var random = new Random(5);
        int failed = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            // values that lengthen as play goes on, so the file needs a page more now and then
            for (int i = 0; i < 10; i++)
            {
                var key = $"KEY_{random.Next(Keys)}";
                // The value gains a nine every hundred frames: frame 0 stores "0", frame 2999
                // stores 29 nines and then "2999". A key drawn twice in a frame keeps the later
                // value in both places.
                store.SetString(key, held[key] = new string('9', frame / 100) + frame);
            }
            store.Commit();
            if (store.CommitFailing) failed++;
        }
        Assert.Equal(0, failed);
        Assert.True(new FileInfo(WalPath(disk)).Length <= free_kb * 1024);
        store.Dispose();
        AssertFileHolds(disk, held);
    }

    [Fact]
    public void A_disk_another_program_fills_still_takes_commits_in_the_space_the_log_holds()
    {
        using var disk = MountedDisk();
        var held = new Dictionary<string, string>();
        using (var first = SettingsStore.Open(disk.Path))
        {
            for (int k = 0; k < Keys; k++) first.SetString($"KEY_{k}", held[$"KEY_{k}"] = "00000000");
        }

        using var store = SettingsStore.Open(disk.Path);
        int frame = 0;
        // The counter lives outside this function, so the three calls run on as frames 0-149,
        // 150-249 and 250-649.
        void play(int frames)
        {
            for (int end = frame + frames; frame < end; frame++)
            {
                for (int i = 0; i < 10; i++)
                {
                    // Ten keys a frame walk through all 300 in 30 frames, then start over.
                    var key = $"KEY_{(frame * 10 + i) % Keys}";
                    // Eight digits match the length of the first values, so rewriting a key does
                    // not lengthen it.
                    store.SetString(key, held[key] = $"{frame:D8}");
                }
                store.Commit();
                Assert.False(store.CommitFailing, $"frame {frame} was not written");
            }
        }
        play(150);
        Assert.InRange(new FileInfo(WalPath(disk)).Length, 200 * 1024, 900 * 1024);

        // the log cannot grow, and what it holds is all in the file already
        var filler = disk.Fill();
        play(100);
        File.Delete(filler);
        // the log is begun again once it passes a megabyte, not left to grow to four
        play(400);
        Assert.InRange(new FileInfo(WalPath(disk)).Length, 200 * 1024, 1100 * 1024);
        store.Dispose();
        AssertFileHolds(disk, held);
    }
}
