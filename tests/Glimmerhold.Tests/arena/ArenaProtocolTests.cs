/*
 * Boots one headless game with the arena open and feeds message bytes straight into the arena
 * component, with no second device or room involved. The tests check the outgoing deck message
 * field by field, then what received text does to the opponent's total, level, deck cards and
 * animations. Messages are text with fields split by colons, the first field being the kind. The
 * constructor's slot 3 monster feeds the deck test, and the last test sends a long run of random
 * and mutated input to show that the player's own total stays untouched.
 */
using System.Text;
using Glimmerhold.Arena;
using Glimmerhold.Core;
using Glimmerhold.Platform;
using Glimmerhold.Platform.Ui;

namespace Glimmerhold.Tests;

/// <summary>The arena's messages on one device: what the deck says, what each received message changes.</summary>
public sealed class ArenaProtocolTests
{
    readonly GameBoot game;

    public ArenaProtocolTests()
    {
        game = new GameBoot(fill: s =>
        {
            // Veteran goes first and the slot 3 values after it, so the deck has a filled slot 3
            // behind an empty slot 2. The four letters of the skill string are what the deck test
            // later expects as an ability count of 4.
            GameBoot.Veteran(s);
            s.SetInt("SLOT_3_MONSTER_NUM", 20);
            s.SetInt("SLOT_3_MONSTER_LV", 1);
            s.SetString("SLOT_3_MONSTER_SKILL_STRING", "abcd");
        });
        // The step after the tap lets the arena screen come up before a test touches its labels or
        // component.
        game.Tap("menu_pvp_btn");
        game.Host.Step();
    }

    pvp_script pvp => game.Hub.canvas_pvp_pop_pvp_script;

    /// <summary>
    /// Bytes go in as a peer's would, so decoding is tested along with the message's meaning.
    /// </summary>
    void receive(string text) => pvp.receive(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void The_deck_message_carries_the_level_and_four_fields_per_slot_with_a_never_filled_slot_empty()
    {
        // A deck is the kind, the level and eight slots of four fields (number, name, attack,
        // ability count), 34 fields in all. Slot n starts at index 2 + 4 × (n − 1), so slot 3 is
        // at 10 and slot 8 at 30.
        var f = pvp_script.deck_message().Split(':');
        Assert.Equal(pvp_script.deck_field_count, f.Length);
        Assert.Equal("player_what", f[0]);
        Assert.Equal("0", f[1]);
        Assert.Equal(new[] { "7", pvp_script.slot_1_name_string!, pvp_script.slot_1_atk_string!, "2" }, f[2..6]);
        // An empty slot still sends its four fields, as ":0:::0", so the slots behind it keep
        // their positions.
        Assert.Equal(["0", "", "", "0"], f[6..10]);
        Assert.Equal(new[] { "20", pvp_script.slot_3_name_string!, pvp_script.slot_3_atk_string!, "4" }, f[10..14]);
        Assert.Equal(["0", "", "", "0"], f[30..34]);
    }

    /// <summary>
    /// The growth is what single precision leaves: 16777217 is 2^24 + 1, which a float cannot hold,
    /// and 12345.678 keeps seven digits. Signs, exponents, commas, NaN and missing numbers add
    /// nothing. The 39-digit hit is still a finite float but beyond what a decimal holds, and the
    /// 20-digit skill value is beyond a 64-bit integer; both count as 0 and must not throw.
    /// </summary>
    public static TheoryData<string, string, bool> received = new()
    {
        // message,                                   opponent total grows by,  a hit was shown
        { "player_2_damage:12345.678",                "12345.68",               true },
        { "player_2_damage:250",                      "250",                    true },
        { "skill_act_8:16777217",                     "16777216",               false },
        { "skill_act_1:500",                          "500",                    false },
        { "skill_act_5:999",                          "0",                      false },
        { "skill_act_3",                              "0",                      false },
        { "player_2_act:9",                           "0",                      false },
        { "player_2_act:0",                           "0",                      false },
        { "player_2_damage:-5",                       "0",                      false },
        { "player_2_damage:NaN",                      "0",                      false },
        { "player_2_damage:1e5",                      "0",                      false },
        { "player_2_damage:1,5",                      "0",                      false },
        { "player_2_damage:",                         "0",                      false },
        { "player_2_damage",                          "0",                      false },
        { "player_2_damage:340282300000000000000000000000000000000", "0",       false },
        { "skill_act_2:-1",                           "0",                      false },
        { "skill_act_7:99999999999999999999",         "0",                      false },
        { "unknown:5",                                "0",                      false },
    };

    [Theory]
    [MemberData(nameof(received))]
    public void Each_received_message_changes_the_opponent_total_by_what_its_kind_carries(string message, string grows_by, bool hit)
    {
        // Both totals start away from zero, so a reset or an addition to the wrong side would
        // show.
        pvp.pvp_player_2_total_damage = 1000;
        pvp.pvp_player_1_total_damage = 7;
        receive(message);
        game.Host.Advance(0.2f);
        Assert.Equal(1000 + decimal.Parse(grows_by, System.Globalization.CultureInfo.InvariantCulture), pvp.pvp_player_2_total_damage);
        Assert.Equal(7, pvp.pvp_player_1_total_damage);
        // The last-hit figure is compared just for rows marked as a hit; skill messages raise the
        // total without that mark.
        if (hit) Assert.Equal(decimal.Parse(grows_by, System.Globalization.CultureInfo.InvariantCulture), pvp.pvp_player_2_damage_decimal);
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Fact]
    public void A_damage_the_sender_could_not_have_dealt_is_dropped_with_one_log_line()
    {
        // The capture has to be running before the message arrives, or the line would be missed.
        using var log = new LogCapture();
        receive("player_2_damage:-3");
        Assert.Single(log.Matching("arena: a hit message"));
    }

    [Fact]
    public void Late_damage_after_the_result_still_counts_and_even_totals_show_fifty_fifty()
    {
        // With 0 against 0 there is no share to divide, and the labels fall back to 50% each. Once
        // the late 40 arrives the opponent holds 40 of 40, hence 100%.
        pvp.pvp_player_1_total_damage = pvp.pvp_player_2_total_damage = 0;
        pvp.pvp_vs_damage_set();
        Assert.Equal(("50%", "50%"), (game.Text("player_1_damage_percent"), game.Text("player_2_damage_percent")));
        pvp.win_lose_chk();
        Assert.True(game.Shown("win_pop"));
        receive("player_2_damage:40");
        game.Host.Advance(0.2f);
        Assert.Equal(40, pvp.pvp_player_2_total_damage);
        Assert.Equal("100%", game.Text("player_2_damage_percent"));
    }

    /// <summary>
    /// A level of 0 is shown as 1. The pair 499 and 500 sits on either side of the step from icon 5
    /// to icon 6. Eight empty slots complete the 34 fields a deck needs.
    /// </summary>
    [Theory]
    [InlineData("0", "1", 0)]
    [InlineData("499", "499", 5)]
    [InlineData("500", "500", 6)]
    public void The_deck_refreshes_the_opponent_level(string level, string shown, int icon)
    {
        receive($"player_what:{level}" + string.Concat(Enumerable.Repeat(":0:::0", 8)));
        Assert.Equal(shown, game.Text("player_2_lv_text"));
        Assert.Equal(icon, pvp_script.rating_icon(pvp.player_2_lv));
    }

    /// <summary>
    /// Monster numbers 0 and 99 and ability counts 7 and "x" each hide the slot: the skeleton's
    /// alpha goes to 0 and the name to an empty text. Monster 12 with count 3 passes both checks.
    /// </summary>
    [Theory]
    [InlineData("0", "3", false)]
    [InlineData("99", "3", false)]
    [InlineData("12", "7", false)]
    [InlineData("12", "x", false)]
    [InlineData("12", "3", true)]
    public void A_deck_slot_is_shown_only_with_a_monster_and_an_ability_count_of_the_picture_lists(string num, string count, bool shown)
    {
        receive($"player_what:5:{num}:<b>Naga</b>:1.2K:{count}" + string.Concat(Enumerable.Repeat(":0:::0", 7)));
        Assert.Equal(shown ? 1f : 0f, pvp.monster_2_skeletons[1]!.skeleton.a);
        Assert.Equal(shown ? "<b>Naga</b>" : "", game.Text("monster_2_1_name_text"));
        var name = game.Get("monster_2_1_name_text").GetComponent<Label>()!;
        // a peer's name is shown as it came, never read as markup
        Assert.False(name.supportRichText);
        if (shown) Assert.Equal(game_manager_script.color_violet, name.color);
    }

    /// <summary>
    /// The escapes are direction marks, direction overrides and zero-width characters, which could
    /// reorder or disguise a text unseen. They are taken out, while a visible tag such as
    /// "&lt;color=#ff0000&gt;" stays as plain letters.
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>9", "Naga", "<color=#ff0000>9", "Naga")]
    [InlineData("1.2K\u202e", "Na\u202ega\u200b\u2066", "1.2K", "Naga")]
    [InlineData("\u200f1.2K\ufeff", "\u2067Naga\u2069\u061c\u200e\u2060\u200d", "1.2K", "Naga")]
    public void The_opponents_texts_show_as_sent_with_no_colour_tags_read_and_no_hidden_characters(string atk, string name, string atk_shown, string name_shown)
    {
        receive($"player_what:5:12:{name}:{atk}:3" + string.Concat(Enumerable.Repeat(":0:::0", 7)));
        Assert.Equal((atk_shown, name_shown), (game.Text("monster_2_1_atk_text"), game.Text("monster_2_1_name_text")));
        // a colour tag a peer sends stays text on every label of the opponent's panel
        foreach (var label in new[] { "player_2_name_text", "player_2_lv_text", "player_2_name_text_bot", "monster_2_1_name_text", "monster_2_1_atk_text", "monster_2_8_atk_text" })
            Assert.False(game.Get(label).GetComponent<Label>()!.supportRichText, label);
    }

    [Fact]
    public void A_received_attack_animates_that_opponent_slot_and_slots_9_and_0_none()
    {
        receive("player_2_act:9");
        receive("player_2_act:0");
        receive("player_2_act:11");
        // Index 0 of the skeleton array is no slot, so it is skipped. A track may have no
        // animation at all, hence the null-tolerant read. The valid slot 4 afterwards proves that
        // an attack can start here.
        Assert.All(pvp.monster_2_skeletons.Skip(1), s => Assert.NotEqual("attack", s!.AnimationState.GetCurrent(0)?.Name));
        receive("player_2_act:4");
        Assert.Equal("attack", pvp.monster_2_skeletons[4]!.AnimationState.GetCurrent(0)!.Name);
        Assert.NotEqual("attack", pvp.monster_2_skeletons[1]!.AnimationState.GetCurrent(0)?.Name);
    }

    [Fact]
    public void Random_and_mutated_messages_never_throw_and_change_nothing_but_the_opponent_side()
    {
        // The fixed seed makes a failing run repeat with the same messages.
        var rng = new Random(20261229);
        string[] seeds =
        [
            "player_2_act:3", "player_2_damage:1234.5", "skill_act_1:900", "skill_act_2:15", "skill_act_7:77", "skill_act_8:123456789",
            "skill_act_3", "skill_act_5", "skill_act_6", "player_what:12:7:Goblin:1.2K:2:0:::0:3:Bat:5:1:0:::0:0:::0:0:::0:0:::0:0:::0",
        ];
        const string alphabet = "0123456789:.-eE+,NaInfity_abcdefghijklmnopqrstuvwxyz<>/ \u00e9\u4e2d\ud83d\ude00";
        // This switch is static and shared with other tests, so it is restored in the finally
        // block even when an assertion fails.
        bool stderr = Log.ToStderr;
        Log.ToStderr = false;
        try
        {
            pvp.pvp_player_1_total_damage = 5;
            for (int i = 0; i < 100_000; i++)
            {
                byte[] data;
                int pick = rng.Next(4);
                // About one message in four is raw bytes, 0 to 79 long and often not valid UTF-8.
                // The rest are a real message with one to four edits, which get further into the
                // parsing.
                if (pick == 0)
                {
                    data = new byte[rng.Next(0, 80)];
                    rng.NextBytes(data);
                }
                else
                {
                    var b = new StringBuilder(seeds[rng.Next(seeds.Length)]);
                    for (int m = rng.Next(1, 5); m > 0; m--)
                    {
                        // The position may equal the length: an insert then appends, while a
                        // removal or replacement is skipped because no character stands there.
                        int at = rng.Next(b.Length + 1);
                        switch (rng.Next(3))
                        {
                            // Picking by index can take half of the emoji's surrogate pair; the
                            // UTF-8 encoder then writes a replacement character instead of
                            // failing.
                            case 0: b.Insert(at, alphabet[rng.Next(alphabet.Length)]); break;
                            case 1: if (at < b.Length) b.Remove(at, 1); break;
                            default: if (at < b.Length) b[at] = alphabet[rng.Next(alphabet.Length)]; break;
                        }
                    }
                    data = Encoding.UTF8.GetBytes(b.ToString());
                }
                decimal before = pvp.pvp_player_2_total_damage;
                pvp.receive(data);
                // The kind is read back from the final bytes, since an edit may have changed the
                // seed's own kind. Five kinds may raise the total but not lower it; with another
                // kind it must stay exactly equal.
                string kind = Encoding.UTF8.GetString(data).Split(':')[0];
                bool may_add = kind is "player_2_damage" or "skill_act_1" or "skill_act_2" or "skill_act_7" or "skill_act_8";
                Assert.True(may_add ? pvp.pvp_player_2_total_damage >= before : pvp.pvp_player_2_total_damage == before, kind);
                // A frame runs once per 2000 messages, so what the messages set in motion is also
                // played out.
                if (i % 2000 == 0) game.Host.Step();
            }
            game.Host.Advance(1);
        }
        finally { Log.ToStderr = stderr; }
        Assert.Equal(5, pvp.pvp_player_1_total_damage);
        Assert.False(pvp_script.pvp_start_bool);
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }
}
