/*
 * Checks the recompute that turns each slot's monster number, level and ability letters into
 * attack power, critical damage and speed, then into the texts and pictures of its card. The tests
 * write the static slot arrays directly, run slot_all_chk through recompute, and read the results
 * from the game state, the gate and the aura sums. Power is the level's base × (1 + points ×
 * 0.010001) × (1 + letters / 2). The artifact bonus and the x2 factor are static, so tests that
 * change them put them back in a finally block, or later tests would inherit them.
 */
using Glimmerhold.Arena;
using Glimmerhold.Artifacts;
using Glimmerhold.Core;
using Glimmerhold.Monsters;
using Glimmerhold.Shop;
using Glimmerhold.Texts;
using G = Glimmerhold.Core.game_manager_script;
using P = Glimmerhold.Monsters.monster_pop_script;

namespace Glimmerhold.Tests.monsters;

public class SlotStatsTests
{
    /// <summary>A new player's game, every slot empty, with the given monsters put straight into the record.</summary>
    static GateGame game_with(params (int slot, int num, int lv, string letters)[] slots)
    {
        // The arrays are filled after the game is built, so powers, texts and sums do not match
        // the new monsters until recompute runs.
        var game = new GateGame();
        foreach (var (slot, num, lv, letters) in slots)
        {
            G.slot_monster_nums[slot] = num;
            G.slot_monster_lvs[slot] = lv;
            G.slot_monster_skill_strings[slot] = letters;
        }
        return game;
    }

    static void recompute(GateGame game) => game.Hub.monster_pop_monster_pop_script.slot_all_chk();

    /// <summary>
    /// The base grows with the level: monster 1 starts at 5, and at level 10 it has 5 + 5 × 9 × 0.2
    /// + 9 = 23. In the second row "a" gives 30 × 2 letters = 60 points and the player level 10
    /// more, so 4451.2 × 1.70007 × 2 = 15134.703168. Critical damage is half the power plus power ×
    /// critical power × 0.010001, so 5 gives 2.5 + 5.0005.
    /// </summary>
    [Theory]
    //  monster level letters player artifact  power            crit power  crit damage                         speed points
    [InlineData(1,  1,  "",    0,  0f,    "5",             100, "7.5005",                           0)]
    [InlineData(12, 3,  "ab",  10, 0f,    "15134.703168",  100, "22703.5682223168",                 4)]  // 7567.351584 + 15134.703168 × 1.0001
    [InlineData(1,  1,  "aa",  0,  0f,    "22.0012",       100, "33.00400012",                      0)]  // 120 points, star factor 2
    [InlineData(1,  10, "e",   0,  0f,    "51.751725",     100, "77.6327626725",                    0)]  // base 23, 50 level points
    [InlineData(1,  1,  "",    0,  1234f, "66.70615",      100, "100.065895615",                    0)]  // factor 12.34123, not 12.341234
    [InlineData(1,  2,  "cdf", 0,  0f,    "17.5",          220, "47.25385",                         0)]  // base 7, critical 90 + 15 × 2: 8.75 + 17.5 × 2.20022
    [InlineData(1,  1,  "bbb", 0,  0f,    "12.5",          100, "18.75125",                         18)] // 3 × 2 × 3 speed points
    public void the_slot_stat_examples(int num, int lv, string letters, int player_lv, float artifact_atk,
        string power, int cri_power, string cri_damage, int speed_points)
    {
        var game = game_with((1, num, lv, letters));
        G.player_lv = player_lv;
        // The row with 1234 pins the rounding to seven significant digits: 1234 × 0.010001 =
        // 12.341234 becomes 12.34123, and 5 × 13.34123 = 66.70615.
        artifact_script.artifact_atk_bonus = artifact_atk;
        try
        {
            recompute(game);
        }
        finally
        {
            artifact_script.artifact_atk_bonus = 0;
        }

        // Attributes cannot hold decimal constants, so the rows carry strings; the invariant
        // culture keeps the dot a decimal point on any machine.
        Assert.Equal(decimal.Parse(power, System.Globalization.CultureInfo.InvariantCulture), G.slot_1_monster_power);
        Assert.Equal(cri_power, G.slot_1_monster_cri_power);
        Assert.Equal(decimal.Parse(cri_damage, System.Globalization.CultureInfo.InvariantCulture), game.Gate.slot_1_cri_power);
        Assert.Equal(speed_points * 0.025f, G.slot_1_monster_speed);
        Assert.Equal(G.number_text_of(G.slot_1_monster_power), G.monster_1_damage_string);
        Assert.Equal(G.number_text_of(game.Gate.slot_1_cri_power), G.monster_1_cri_damage_string);
    }

    [Fact]
    public void auras_count_once_for_every_slot_and_a_fourth_letter_adds_no_own_points()
    {
        // With four letters the last one is the aura: it feeds a sum shared by the slots and is
        // left out of the slot's own abilities, yet it still counts for the star factor, 1 + 4 / 2
        // = 3.
        var game = game_with(
            (1, 1, 1, "bcda"),  // aura a; own b, c, d
            (2, 1, 1, "abca"),  // aura a; own a (30 × 4), b, c
            (3, 1, 1, ""),
            (4, 1, 1, "bbbe")); // gold aura; own b three times

        recompute(game);
        recompute(game); // a second pass starts from scratch again

        // Two "a" auras give 30 + 30 = 60 attack points and the one "e" aura gives 30 for gold.
        // After two passes these would be 120 and 60 if the sums were not reset first.
        Assert.Equal((60, 0, 0, 0, 30), (P.chk_monster_power_total_all, P.chk_monster_speed_total_all,
            P.chk_monster_cri_power_total_all, P.chk_monster_cri_rate_total_all, P.chk_monster_gold_bonus_all));
        // every slot starts from 60 attack points: 5 × (1 + 0.60006), by the star factor
        Assert.Equal(8.0003m * 3, G.slot_1_monster_power);
        // The shared 60 points and the slot's own 30 × 4 = 120 make 180, so 5 × (1 + 1.80018) =
        // 14.0009 before the star factor.
        Assert.Equal(14.0009m * 3, G.slot_2_monster_power);  // 180 points
        Assert.Equal(8.0003m, G.slot_3_monster_power);
        Assert.Equal(8.0003m * 3, G.slot_4_monster_power);   // the gold aura is no attack
        // An own "c" adds 120 to the basic 100, so slots 1 and 2 reach 220. Slot 1's own "d" gives
        // the critical rate of 8.
        Assert.Equal((220, 220, 100, 100), (G.slot_1_monster_cri_power, G.slot_2_monster_cri_power, G.slot_3_monster_cri_power, G.slot_4_monster_cri_power));
        Assert.Equal((8, 0), (G.slot_1_monster_cri_rate, G.slot_3_monster_cri_rate));
        // Three own "b" letters give 2 × 4 points each, 24 in all; the "e" aura adds no speed.
        Assert.Equal(24 * 0.025f, G.slot_4_monster_speed);
        Assert.Equal(game.Gate.slot_4_cri_power, G.slot_4_monster_power * 0.5m + G.slot_4_monster_power * 1.0001m);

        // the gold per coin reads the published gold aura
        game.Hub.gold_drop_plus_set();
        // Slots count from 1, so the span skips index 0. The 30 is the gold aura from the
        // recompute, which has to run before the hub works out its gold.
        var expected = gold_per_coin.gold_drop_plus_set(G.game_stage, G.game_sub_stage, G.slot_monster_nums.AsSpan(1, G.slot_count), 30, 0);
        Assert.Equal(expected.get_gold_final, game.Hub.get_gold_final);
    }

    [Fact]
    public void x2_power_doubles_powers_texts_and_critical_damage_but_not_the_auras()
    {
        var game = game_with((1, 12, 3, "abca"), (2, 1, 1, "aaaa"));
        recompute(game);
        var powers = (G.slot_1_monster_power, G.slot_2_monster_power);
        var criticals = (game.Gate.slot_1_cri_power, game.Gate.slot_2_cri_power);

        shop_script.x2_int = 2;
        try
        {
            recompute(game);
        }
        finally
        {
            shop_script.x2_int = 1;
        }

        Assert.Equal((powers.Item1 * 2, powers.Item2 * 2), (G.slot_1_monster_power, G.slot_2_monster_power));
        // Critical damage comes from the power, so it must grow by 2 and not by 4, as it would if
        // the factor were applied at both steps.
        Assert.Equal((criticals.Item1 * 2, criticals.Item2 * 2), (game.Gate.slot_1_cri_power, game.Gate.slot_2_cri_power));
        Assert.Equal(G.number_text_of(powers.Item1 * 2), G.monster_1_damage_string);
        Assert.Equal(G.number_text_of(criticals.Item2 * 2), G.monster_2_cri_damage_string);
        // Both fourth letters are "a", 30 points each; the x2 factor must not reach this sum, or
        // it would count in the power a second time.
        Assert.Equal(60, P.chk_monster_power_total_all);
    }

    [Fact]
    public void with_no_slot_filled_the_sums_are_0_and_critical_damage_comes_from_the_powers_left()
    {
        var game = game_with();
        // as in a new process, but for what is left from before: the sums, and slot 3's values
        Array.Clear(G.slot_monster_powers);
        Array.Clear(G.slot_monster_cri_powers);
        // Seeding the sums with 90 shows that they are set to 0 even when there is no filled slot
        // to add anything.
        P.chk_monster_power_total_all = P.chk_monster_gold_bonus_all = 90;
        G.slot_3_monster_power = 100;                                     // an empty slot keeps its last values
        G.slot_3_monster_cri_power = 100;

        recompute(game);

        Assert.Equal((0, 0, 0, 0, 0), (P.chk_monster_power_total_all, P.chk_monster_speed_total_all,
            P.chk_monster_cri_power_total_all, P.chk_monster_cri_rate_total_all, P.chk_monster_gold_bonus_all));
        Assert.Equal(100m, G.slot_3_monster_power);
        // An empty slot's power is left alone, but its critical damage is still worked out from
        // it: 100 × 0.5 + 100 × 1.0001 = 150.01.
        Assert.Equal(150.01m, game.Gate.slot_3_cri_power);
        Assert.Equal(0m, game.Gate.slot_1_cri_power);
    }

    [Fact]
    public void a_slot_card_shows_name_level_stars_attack_abilities_and_icons()
    {
        var game = game_with((2, 12, 3, "abcd"));
        var pop = game.Hub.monster_pop_monster_pop_script;
        var card = pop.slot_cards[2];
        // the screen wires these; a bare set is enough for the recompute
        var holder = game.Engine.CurrentScene.Create("card_test");
        card.monster_name_text = holder.CreateChild("n").Add<Glimmerhold.Platform.Ui.Label>();
        card.monster_lv_text = holder.CreateChild("l").Add<Glimmerhold.Platform.Ui.Label>();
        card.monster_atk_text = holder.CreateChild("a").Add<Glimmerhold.Platform.Ui.Label>();
        card.monster_skill_text = holder.CreateChild("s").Add<Glimmerhold.Platform.Ui.Label>();
        card.monster_star_Image = holder.CreateChild("st").Add<Glimmerhold.Platform.Ui.UiImage>();
        for (int k = 1; k <= 4; k++)
        {
            card.skill_icon[k] = holder.CreateChild($"i{k}").Add<Glimmerhold.Platform.Ui.UiImage>();
            card.skill_num[k] = holder.CreateChild($"p{k}").Add<Glimmerhold.Platform.Ui.Label>();
        }

        recompute(game);

        Assert.Equal(monster_name_table.numbered_name(text_script.language_string, 12), card.monster_name_text.text);
        Assert.Equal(G.color_yellow, card.monster_name_text.color);
        Assert.Equal("Lv.3", card.monster_lv_text.text);
        Assert.Equal(G.monster_2_damage_string, card.monster_atk_text.text);
        // The picture is picked by the star count: four letters mean five stars, so index 5.
        Assert.Same(pop.slot_monster_star_sprite_script!.sprite_img[5], card.monster_star_Image.sprite);
        var lines = card.monster_skill_text.text.Split('\n');
        Assert.Equal(4, lines.Length);
        Assert.All(lines[..3], l => Assert.StartsWith("\u00B7", l));
        // The fourth line is the aura, set apart from the three own abilities by its colour.
        Assert.StartsWith("<color=#FF9900>\u00B7", lines[3]);
        Assert.EndsWith("</color>", lines[3]);
        var icons = pop.skill_icon_sprite_script!.sprite_img;
        // Own letters a, b and c take icons 1, 2 and 3, while the aura "d" takes 10: auras have
        // icons apart from own abilities.
        Assert.Equal([icons[1], icons[2], icons[3], icons[10]], [card.skill_icon[1]!.sprite, card.skill_icon[2]!.sprite, card.skill_icon[3]!.sprite, card.skill_icon[4]!.sprite]);
        // An own "a" shows 30 × 4 letters = 120% and "b" shows 2 × 4 = 8%. The last entry is the
        // aura's own, smaller value.
        Assert.Equal(["120%", "8%", "120%", "2%"], [card.skill_num[1]!.text, card.skill_num[2]!.text, card.skill_num[3]!.text, card.skill_num[4]!.text]);
        // The recompute also passes the card's name and attack text to the arena, so a change to
        // either text shows up there too.
        Assert.Equal((card.monster_name_text.text, card.monster_atk_text.text), (pvp_script.slot_2_name_string, pvp_script.slot_2_atk_string));
        Assert.Equal(monster_catalogue.skin(12), game.Gate.monster_2_skeleton!.skeleton.Skin);
    }
}
