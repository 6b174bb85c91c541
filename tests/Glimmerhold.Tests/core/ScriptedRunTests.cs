using System.Runtime.CompilerServices;
using System.Text;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Tests.monsters;

namespace Glimmerhold.Tests.core;

/// <summary>A store whose every key and value a test can list.</summary>
public sealed class ListedStore : SettingsStore
{
    /// <summary>One line a key, in key order: <c>KEY = value</c>, text values in quotes.</summary>
    public string listing()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            text.Append(key).Append(" = ").Append(value is string s ? $"\"{s}\"" : value.ToString()).Append('\n');
        return text.ToString();
    }
}

/// <summary>
/// A whole short game played the same way every time must leave the same stored settings: any
/// change to how the game loads, plays or saves that alters a single key shows here.
/// </summary>
public class ScriptedRunTests
{
    static string expected_path([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "ScriptedRunTests.expected.txt");

    [Fact]
    public void summon_place_ten_minutes_of_play_and_a_save_leave_the_stored_settings_as_they_always_were()
    {
        var store = new ListedStore();
        var game = new GateGame(settings: null, fill: null, store: store);
        game.TapGate();
        game.Tap("monster_regist_btn_obj");
        game.Tap("slot_1_set_btn");
        game.Host.Advance(600);
        game.Hub.save_game();
        Assert.Equal(0, game.Engine.UnhandledExceptions);

        string listing = store.listing();
        if (Environment.GetEnvironmentVariable("GLIMMERHOLD_WRITE_EXPECTED") == "1") File.WriteAllText(expected_path(), listing);
        Assert.Equal(File.ReadAllText(expected_path()), listing);
    }
}
