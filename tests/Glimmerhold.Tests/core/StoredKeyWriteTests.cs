using System.Text.RegularExpressions;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.monsters;
using G = Glimmerhold.Core.game_manager_script;

namespace Glimmerhold.Tests.core;

/// <summary>Every stored key is written through its row of the key table, so the load, the save and the cloud record know each one.</summary>
public class StoredKeyWriteTests
{
    /// <summary>A store that can say which keys it holds.</summary>
    sealed class KeyedStore : SettingsStore
    {
        public IEnumerable<string> keys => values.Keys;
    }

    [Fact]
    public void Every_key_a_played_game_writes_has_a_row_of_the_key_table()
    {
        var store = new KeyedStore();
        var game = new GateGame(store: store);
        game.TapGate();
        game.Tap("monster_regist_btn_obj");
        game.Tap("slot_1_set_btn");
        game.Tap("option_btn");
        game.Tap("btn_bgm_2");
        game.Tap("btn_sound_2");
        game.Tap("option_close_btn");
        game.Host.Advance(600);
        game.Hub.save_game();
        Assert.Equal(0, game.Engine.UnhandledExceptions);

        var rows = G.stored_keys.Select(k => k.key).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("BGM_SAVE", store.keys);
        Assert.DoesNotContain(store.keys, k => !rows.Contains(k));
    }

    [Fact]
    public void A_key_is_written_only_as_the_kind_its_row_says_and_only_if_it_has_a_row()
    {
        var store = SettingsStore.InMemory();
        Assert.Throws<ArgumentException>(() => G.stored_key_of("NOT_A_KEY").write(store, 1));
        Assert.Throws<InvalidOperationException>(() => G.stored_key_of("GOLD_TOTAL").write(store, 5));
        Assert.Throws<InvalidOperationException>(() => G.stored_key_of("GEM_TOTAL").write(store, "5"));
        G.stored_key_of("GEM_TOTAL").write(store, 5);
        Assert.Equal(5, store.GetInt("GEM_TOTAL"));
        Assert.False(store.HasKey("NOT_A_KEY"));
    }

    [Fact]
    public void No_code_but_the_key_table_calls_the_settings_store_with_a_key()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Glimmerhold.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var store_write = new Regex(@"\.(SetInt|SetString|DeleteKey)\s*\(");
        var found = Directory.EnumerateFiles(Path.Combine(root!.FullName, "src", "Glimmerhold"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => Path.GetFileName(f) != "game_manager_script.keys.cs")
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(l => store_write.IsMatch(l.line))
            .Select(l => $"{Path.GetFileName(l.f)}:{l.i + 1}: {l.line.Trim()}");
        Assert.Empty(found);
    }
}
