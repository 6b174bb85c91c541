/*
 * Tests the monster screen and its placement flow, from a monster waiting on the gate to a slot
 * that fights with it. The helper class seeds saved settings before a game is built and then puts
 * a monster on the gate. Tests tap monster_regist_btn_obj to open the bar in placement mode, then
 * a set button for a free slot or a change button, which leads through the compare popup, for a
 * filled one. Card 0 stands for the gate's monster and cards 1 to 8 for the slots. Results are
 * read from static fields, from the settings and from the screen.
 */
using Glimmerhold.Monsters;
using Glimmerhold.Platform.Motion;
using Glimmerhold.Platform.Storage;
using Glimmerhold.Platform.Ui;
using G = Glimmerhold.Core.game_manager_script;
using M = Glimmerhold.Monsters.monster_script;

namespace Glimmerhold.Tests.monsters;

/// <summary>A game whose slots 1 to <c>filled</c> hold monsters; helpers to put a monster on the gate and to read the screen.</summary>
static class MonsterScreen
{
    /// <summary>Slots 1 to <paramref name="filled"/> hold monsters 2, 3, 4 … (level 1, the letters given per slot, none by default).</summary>
    public static Action<SettingsStore> slots(int filled, int stage = 1, int player_lv = 1, string gold = "1000000", params string[] letters) => s =>
    {
        // Slot n gets monster n + 1, so a slot number mistaken for a monster number shows up in
        // the checks.
        for (int n = 1; n <= filled; n++)
        {
            s.SetInt($"SLOT_{n}_MONSTER_NUM", n + 1);
            s.SetInt($"SLOT_{n}_MONSTER_LV", 1);
            // Slots beyond the given letters get no skill setting at all, which is not the same as
            // an empty one.
            if (n <= letters.Length) s.SetString($"SLOT_{n}_MONSTER_SKILL_STRING", letters[n - 1]);
        }
        s.SetInt("GAME_STAGE", stage);
        s.SetInt("GAME_SUB_STAGE", 1);
        s.SetInt("PLAYER_LV", player_lv);
        s.SetInt("MONSTER_HIGH_NUM", 30);
        s.SetString("GOLD_TOTAL", gold);
    };

    /// <summary>Puts monster <paramref name="num"/> with <paramref name="letters"/> on the gate, as a summon would, and refreshes the gate's panel.</summary>
    public static void gate_holds(GateGame game, int num, string letters)
    {
        // The fields have to be filled before monster_change runs, because that call refreshes the
        // panel for the monster they describe. Stars are one more than the letters, so "ab" makes
        // a three-star monster. The register button is switched on by hand because no real summon
        // has taken place, and the tests need it to open the placement bar.
        M.monster_num = num;
        M.monster_new_star = letters.Length + 1;
        M.monster_skill = letters;
        game.Gate.monster_change();
        game.Gate.monster_regist_btn_obj!.SetActive(true);
    }

    public static monster_pop_script pop(GateGame game) => game.Hub.monster_pop_monster_pop_script;

    /// <summary>
    /// Reads the object's own switch, even when something above it is hidden; Shown answers whether
    /// it can be seen on the screen.
    /// </summary>
    public static bool active(GateGame game, string name) => game.Host.Get(name).ActiveSelf;

    public static Label label(GateGame game, string name) => game.Host.Get(name).GetComponent<Label>()!;

    /// <summary>How often slot <paramref name="slot"/>'s monster starts an attack over <paramref name="seconds"/>.</summary>
    public static int attacks(GateGame game, int slot, float seconds)
    {
        // Steps the game at 60 frames a second and watches the slot's current entry on animation
        // track 0. An attack counts when that entry is named attack and is a different object from
        // the one in the frame before, so a long attack counts once and two in a row count twice.
        // Taking the first entry before the loop keeps an attack already under way out of the
        // count.
        int count = 0;
        TrackEntry? last = game.Gate.slot_skeletons[slot]!.AnimationState.GetCurrent(0);
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
        {
            game.Host.Step();
            var now = game.Gate.slot_skeletons[slot]!.AnimationState.GetCurrent(0);
            if (now is { Name: "attack" } && !ReferenceEquals(now, last)) count++;
            last = now;
        }
        return count;
    }
}

public class MonsterScreenTests
{
    [Fact]
    public void a_new_player_summons_places_and_a_minute_later_has_more_gold_and_a_higher_sub_stage()
    {
        // Starts with no prepared settings, so the whole path of a first session is walked:
        // summon, register, place, then fight for a minute.
        var game = new GateGame();
        game.TapGate();
        Assert.Equal(1, M.monster_num);

        game.Tap("monster_regist_btn_obj");
        Assert.Equal("monster_resist", G.game_state);
        Assert.True(game.Shown("slot_0_obj"));
        Assert.Equal(("1. Slime", "Lv. 1", "5"), (game.Text("slot_0_monster_name_text"), game.Text("slot_0_monster_lv_text"), game.Text("slot_0_monster_atk_text")));
        // Card 0 must show the same picture object that the gate uses for monster 1, not merely a
        // similar one.
        Assert.Same(game.Gate.monster_thum_sprite_script!.sprite_img[1], MonsterScreen.pop(game).slot_cards[0].monster_thum_Image!.sprite);
        Assert.True(game.Shown("slot_1_set_btn"));

        game.Tap("slot_1_set_btn");
        game.Host.Step();

        Assert.Equal((1, 1, ""), (G.slot_1_monster_num, G.slot_1_monster_lv, G.slot_1_monster_skill_string));
        Assert.Equal((1, 1, ""), (game.Settings.GetInt("SLOT_1_MONSTER_NUM"), game.Settings.GetInt("SLOT_1_MONSTER_LV"),
            game.Settings.GetString("SLOT_1_MONSTER_SKILL_STRING", "none")));
        // An empty skill string has to be written as a real entry. The default "none" above would
        // appear if the key were missing, and HasKey confirms that it exists.
        Assert.True(game.Settings.HasKey("SLOT_1_MONSTER_SKILL_STRING"));
        Assert.Equal(0, M.monster_num);
        Assert.False(game.Shown("monster_regist_btn_obj"));
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown("canvas_monster_pop"));
        Assert.True(game.Gate.monster_1_atk_start_bool);
        // A level 1 slime without skills strikes with its base attack of 5, the figure card 0
        // showed before the placement.
        Assert.Equal(5m, G.slot_1_monster_power);
        Assert.Equal("1. Slime", game.Text("slot_1_monster_name_text"));
        Assert.Equal(1f, game.Gate.slot_skeletons[1]!.skeleton.a);

        // Both values are taken after the placement, so the growth over the next minute comes from
        // the placed monster's fight and not from the steps before it.
        decimal gold = G.gold_total;
        int sub_stage = G.game_sub_stage;
        game.Host.Advance(60);
        Assert.True(G.gold_total > gold, $"gold {G.gold_total} after a minute, {gold} before");
        Assert.True(G.game_sub_stage > sub_stage, $"sub-stage {G.game_sub_stage} after a minute");
        // The engine keeps a count of unhandled exceptions, so an error inside a running loop
        // shows up here even when the screen still looks right.
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void the_bottom_bar_covers_the_empty_slots_and_offers_only_the_first_free_one(int filled)
    {
        // The two settings actions are joined into one delegate and run in order, so the extra
        // setting is written after the slots.
        var game = new GateGame(MonsterScreen.slots(filled, stage: 30) + (s => s.SetInt("SLOT_LOCK_CHK", 4)));
        MonsterScreen.gate_holds(game, 4, "");

        game.Tap("monster_regist_btn_obj");
        Assert.Equal(filled, MonsterScreen.pop(game).slot_active_chk_num);
        // With 0 filled only slot 1 offers a set button, with 3 only slot 4, and with 8 none does,
        // because no slot equals filled + 1.
        for (int n = 1; n <= 8; n++)
        {
            Assert.Equal(n > filled, game.Shown($"slot_{n}_hide"));
            Assert.Equal(n == filled + 1, game.Shown($"slot_{n}_set_btn"));
            Assert.Equal(n == filled + 1, MonsterScreen.active(game, $"slot_{n}_set_btn"));
            // every change button is out; those of empty slots lie under their covers
            Assert.True(MonsterScreen.active(game, $"slot_{n}_change_btn"));
            Assert.False(game.Shown($"slot_{n}_upgrade_btn"));
        }
        Assert.True(game.Shown("slot_0_obj"));

        // The same bar opened from the menu is for upgrading: card 0 goes away, set and change
        // buttons disappear, and filled slots show their upgrade button instead.
        game.Hub.menu_click("monster");
        for (int n = 1; n <= 8; n++)
        {
            Assert.Equal(n > filled, game.Shown($"slot_{n}_hide"));
            Assert.False(game.Shown($"slot_{n}_set_btn"));
            Assert.False(game.Shown($"slot_{n}_change_btn"));
            Assert.Equal(n <= filled, game.Shown($"slot_{n}_upgrade_btn"));
        }
        Assert.False(game.Shown("slot_0_obj"));
    }

    [Fact]
    public void replacing_a_monster_through_the_compare_popup_keeps_the_slot_s_one_loop_and_restarts_its_idle_average()
    {
        var game = new GateGame(MonsterScreen.slots(3, letters: ["a", "a", "abc"]));
        game.Host.Advance(1);
        // The level is raised to 7 so that the later check for level 1 proves a reset; the seeded
        // level is 1 already and would prove nothing.
        G.slot_3_monster_lv = 7;
        MonsterScreen.gate_holds(game, 9, "ab");
        game.Tap("monster_regist_btn_obj");

        game.Tap("slot_3_change_btn");
        var pop = MonsterScreen.pop(game);
        Assert.True(game.Shown("monster_change_pop"));
        Assert.True(game.Shown("monster_arrow_3_obj"));
        Assert.Equal(3, pop.slot_change_select_num);
        // The left side of the popup repeats the card of the chosen slot and the right side
        // repeats card 0, the newcomer, so both are compared with the cards and not with fixed
        // texts.
        Assert.Equal((game.Text("slot_3_monster_name_text"), game.Text("slot_3_monster_atk_text")),
            (game.Text("monster_change_pop_name_left"), game.Text("monster_change_pop_atk_left")));
        Assert.Equal(MonsterScreen.label(game, "slot_3_monster_name_text").color, MonsterScreen.label(game, "monster_change_pop_name_left").color);
        Assert.Equal((game.Text("slot_0_monster_name_text"), game.Text("slot_0_monster_atk_text")),
            (game.Text("monster_change_pop_name_right"), game.Text("monster_change_pop_atk_right")));
        // The star picture is indexed by the star count: "abc" on the left gives 4 and "ab" on the
        // right gives 3.
        Assert.Same(pop.monster_change_pop_star_sprite_script!.sprite_img[4], pop.monster_change_pop_star_Image_left!.sprite);
        Assert.Same(pop.monster_change_pop_star_sprite_script.sprite_img[3], pop.monster_change_pop_star_Image_right!.sprite);
        Assert.Same(pop.slot_cards[0].monster_thum_Image!.sprite, pop.monster_change_thum_right!.sprite);

        // A made-up average is planted so that the zero expected after the exchange can only come
        // from a reset.
        M.slot_3_atk_average = 1234m;
        game.Tap("monster_change_ok_btn");
        game.Host.Step();

        Assert.Equal((9, 1, "ab"), (G.slot_3_monster_num, G.slot_3_monster_lv, G.slot_3_monster_skill_string));
        Assert.Equal((9, 1, "ab"), (game.Settings.GetInt("SLOT_3_MONSTER_NUM"), game.Settings.GetInt("SLOT_3_MONSTER_LV"),
            game.Settings.GetString("SLOT_3_MONSTER_SKILL_STRING")));
        Assert.Equal(0m, M.slot_3_atk_average);
        Assert.Equal("main", G.game_state);
        Assert.False(game.Shown("monster_change_pop"));
        Assert.False(game.Shown("monster_arrow_3_obj"));
        // The key "en" is not among the table's language keys, so the lookup falls back to the
        // English name.
        Assert.Equal(monster_name_table.numbered_name("en", 9), game.Text("slot_3_monster_name_text"));

        // the running loop now strikes with the new monster: one attack an interval, not two
        Assert.True(game.Gate.monster_3_atk_start_bool);
        // One loop starts 3 to 5 attacks in 11 seconds. A second loop left running beside it would
        // start at least 6 and fall outside the range.
        int attacks = MonsterScreen.attacks(game, 3, 11);
        Assert.InRange(attacks, 3, 5);
        Assert.Equal(skin_of(9), game.Gate.slot_skeletons[3]!.skeleton.Skin);
    }

    static string skin_of(int num) => monster_catalogue.skin(num);

    [Fact]
    public void the_compare_popup_cancel_changes_nothing()
    {
        var game = new GateGame(MonsterScreen.slots(2));
        MonsterScreen.gate_holds(game, 5, "");
        game.Tap("monster_regist_btn_obj");
        game.Tap("slot_2_change_btn");
        game.Tap("monster_change_cancel_btn");

        Assert.False(game.Shown("monster_change_pop"));
        Assert.False(game.Shown("monster_arrow_2_obj"));
        // The state is still monster_resist, slot 2 keeps monster 3 and the gate keeps monster 5,
        // so the player can go on to choose another slot.
        Assert.Equal(("monster_resist", 3, 5), (G.game_state, G.slot_2_monster_num, M.monster_num));
    }

    /// <summary>
    /// Each character moves an icon ten units to the left: the left one stands at −136 − 10 ×
    /// length and the right one at 100 − 10 × length. Five characters therefore give −186 and 50,
    /// and one character gives −146 and 90.
    /// </summary>
    [Theory]
    //          left text  left x   right text  right x
    [InlineData("12345", -186f, "12345", 50f)]
    [InlineData("1234", -176f, "1", 90f)]
    [InlineData("1", -146f, "123", 70f)]
    [InlineData("123456", -166f, "", 70f)] // lengths outside 1 to 5 leave the icons where they stood
    public void the_attack_icons_of_the_compare_popup_follow_the_length_of_their_numbers(string left, float left_x, string right, float right_x)
    {
        var game = new GateGame(MonsterScreen.slots(2));
        MonsterScreen.gate_holds(game, 5, "");
        game.Tap("monster_regist_btn_obj");
        var pop = MonsterScreen.pop(game);
        // Texts are written straight into the cards to fix their length. The first opening, with
        // three characters on both sides, leaves the icons at −166 and 70, which are exactly the
        // places the last row expects to find unchanged.
        pop.slot_cards[1].monster_atk_text!.text = "123";
        pop.slot_cards[0].monster_atk_text!.text = "123";
        pop.monster_change_pop_open(1); // puts the icons at three-character places
        pop.monster_change_pop_close();
        pop.slot_cards[2].monster_atk_text!.text = left;
        pop.slot_cards[0].monster_atk_text!.text = right;

        pop.monster_change_pop_open(2);

        Assert.Equal(left_x, pop.monster_change_pop_atk_icon_left!.Transform.LocalPosition.X);
        Assert.Equal(right_x, pop.monster_change_pop_atk_icon_right!.Transform.LocalPosition.X);
    }

    [Fact]
    public void card_0_shows_the_gate_monster_s_two_ability_lines_on_two_lines_and_its_icons()
    {
        var game = new GateGame(MonsterScreen.slots(1));
        MonsterScreen.gate_holds(game, 6, "ab");
        // The gate's panel sets the two abilities side by side with a run of spaces, and card 0
        // has to turn that gap into a line break.
        Assert.Equal("·Attack +60%       ·Attack speed +4%", game.Text("monster_skill_0_text"));

        game.Tap("monster_regist_btn_obj");

        Assert.Equal("·Attack +60%\n·Attack speed +4%", game.Text("slot_0_monster_skill_text"));
        var pop = MonsterScreen.pop(game);
        var icons = pop.skill_icon_sprite_script!.sprite_img;
        // Letter a uses icon 1 and b uses icon 2, while an ability place without a letter shows
        // icon 0 and an empty number.
        Assert.Same(icons[1], pop.slot_cards[0].skill_icon[1]!.sprite);
        Assert.Same(icons[2], pop.slot_cards[0].skill_icon[2]!.sprite);
        Assert.Same(icons[0], pop.slot_cards[0].skill_icon[3]!.sprite);
        Assert.Equal(("60%", "4%", ""), (game.Text("skill_num_0_1"), game.Text("skill_num_0_2"), game.Text("skill_num_0_3")));
        Assert.Equal(MonsterScreen.label(game, "text_monster_name").color, MonsterScreen.label(game, "slot_0_monster_name_text").color);
        Assert.Same(game.Gate.monster_star_sprite_script!.sprite_img[3], pop.slot_cards[0].monster_star_Image!.sprite);
    }

    [Theory]
    [InlineData(6, false)] // slot 6 gets its monster: nothing waits any more
    [InlineData(2, true)]  // a replacement leaves slot 6 empty
    public void at_stage_30_a_placement_ends_with_the_alert_shown_while_slot_6_is_empty(int slot, bool alert)
    {
        // Slots 1 to 5 are filled, which makes slot 6 the first free one and the only slot with a
        // set button.
        var game = new GateGame(MonsterScreen.slots(5, stage: 30));
        game.Hub.monster_menu_alert_view();
        MonsterScreen.gate_holds(game, 8, "");
        game.Tap("monster_regist_btn_obj");

        // A free slot is filled by one tap, but a filled one opens the compare popup and needs its
        // confirmation as well.
        game.Tap(slot == 6 ? "slot_6_set_btn" : "slot_2_change_btn");
        if (slot != 6) game.Tap("monster_change_ok_btn");

        // The array is indexed by slot number, so slot 6 is read at index 6.
        Assert.Equal(8, G.slot_monster_nums[slot]);
        Assert.Equal(alert, game.Shown("monster_menu_alert_icon"));
        Assert.Equal(alert, G.monster_menu_alert_view_bool);
    }

    [Fact]
    public void a_placement_with_no_slot_chosen_changes_no_slot_but_still_empties_the_gate_and_returns_to_main()
    {
        var game = new GateGame(MonsterScreen.slots(2));
        MonsterScreen.gate_holds(game, 5, "a");
        game.Tap("monster_regist_btn_obj");
        // ToArray takes a copy; without it the comparison could read the same live array twice and
        // pass whatever had changed.
        var before = G.slot_monster_nums.ToArray();
        // A non-zero bonus is set so that the 0 expected afterwards shows that a placement clears
        // it.
        M.monster_win_rate_plus = 7;

        var pop = MonsterScreen.pop(game);
        // Slot 0 means that none was chosen. The method is called directly because no tap on a
        // slot's button leads to this case.
        pop.slot_change_select_num = 0;
        pop.slot_change();

        Assert.Equal(before, G.slot_monster_nums);
        Assert.Equal((0, 0, "main"), (M.monster_num, M.monster_win_rate_plus, G.game_state));
        Assert.Equal(0, game.Engine.UnhandledExceptions);
    }

    [Fact]
    public void a_tap_on_the_abilities_opens_their_detail_panel_and_an_arrow_points_at_the_card()
    {
        var game = new GateGame(MonsterScreen.slots(3, letters: ["", "ab", "c"]));
        game.Tap("menu_monster_btn");
        Assert.Equal(("60%", "4%"), (game.Text("skill_num_2_1"), game.Text("skill_num_2_2")));

        // Opening the panel of slot 3 does not close that of slot 2, so both arrows are on at
        // once. Slots 1 and 4 stay without one.
        game.Tap("slot_2_detail_btn");
        game.Tap("slot_3_detail_btn");
        Assert.True(game.Shown("skill_detail_2"));
        Assert.Equal([false, true, true, false], Enumerable.Range(1, 4).Select(n => game.Shown($"monster_arrow_{n}_obj")));

        // A tap on the panel itself closes it and takes away only its own arrow.
        game.Tap("skill_detail_2");
        Assert.False(game.Shown("skill_detail_2"));
        Assert.Equal([false, false, true, false], Enumerable.Range(1, 4).Select(n => game.Shown($"monster_arrow_{n}_obj")));

        game.Hub.menu_click("main");
        // Leaving the screen hides whatever it holds, so the objects' own switches are read: panel
        // and arrow must really be off, or they would be back at the next visit.
        Assert.False(MonsterScreen.active(game, "skill_detail_3"));
        Assert.False(MonsterScreen.active(game, "monster_arrow_3_obj"));
    }
}
