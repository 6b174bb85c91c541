/*
 * Proves that mana gained several times within one frame reaches the settings store as a single
 * write, in the commit made when that frame is stepped. A store subclass records each commit that
 * carries writes, and the test looks for the mana key in those records.
 */
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.core;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.stage;

public class ManaStoreBatchingTests
{
    /// <summary>Counts the commits that carried writes, and what each carried.</summary>
    sealed class CountingStore : SettingsStore
    {
        public readonly List<Dictionary<string, object?>> commits = [];

        public override void Commit()
        {
            // The pending writes are copied before the base commit runs, so the record cannot
            // change with whatever happens to them afterwards.
            if (pending.Count > 0) commits.Add(new Dictionary<string, object?>(pending));
            base.Commit();
        }
    }

    [Fact]
    public void orbs_landing_in_one_frame_store_mana_once_in_that_frames_commit()
    {
        var store = new CountingStore();
        var game = new GameBoot(store);
        game.Host.Advance(1);
        // Writes made while booting are dropped here, so the later counts cover the orbs alone.
        store.commits.Clear();
        long before = G.mana_total;
        for (int orb = 0; orb < 3; orb++)
        {
            // what each orb's landing does
            G.mana_total_add(1);
            game.Hub.game_mana_set();
        }
        Assert.Empty(store.commits);
        game.Host.Step();
        var with_mana = store.commits.Where(c => c.ContainsKey("MANA_TOTAL")).ToList();
        Assert.Single(with_mana);
        Assert.Equal((before + 3).ToString(), with_mana[0]["MANA_TOTAL"]);
        // the next frame stores nothing again for mana that did not change
        game.Hub.game_mana_set();
        game.Host.Step();
        Assert.Single(store.commits, c => c.ContainsKey("MANA_TOTAL"));
    }
}
