/*
 * Checks the summon rules: what a gate tap does, the success roll, the stars, the ability letters
 * and the two ticket draws. The rules take their random source as an argument, which allows two
 * kinds of test. ScriptedRandom hands out given numbers and records the ranges asked for, which
 * pins the order and the bounds of the draws. EnumeratedRandom goes through the possible draws and
 * returns exact fractions, so odds are compared without sampling. A change in a range or an extra
 * draw therefore fails here even when the results look plausible.
 */
using Glimmerhold.Monsters;

namespace Glimmerhold.Tests.monsters;

public class SummonRulesTests
{
    // A player past the first-summon rules: slot 1 filled.
    const int slot_1_filled = 1;

    // ---- Gate tap and success ----

    [Theory]
    [InlineData(0, 3, gate_tap.summon)]
    [InlineData(2, 3, gate_tap.summon)]
    [InlineData(3, 3, gate_tap.next_locked)]
    [InlineData(54, 55, gate_tap.summon)]
    [InlineData(55, 55, gate_tap.last_monster)]
    public void gate_tap_action(int monster_num, int monster_high_num, gate_tap expected)
    {
        // A monster below the highest number reached can be summoned onward, and one equal to it
        // meets the lock. Number 55 also equals its highest, so the test for the last monster has
        // to win over the lock.
        Assert.Equal(expected, summon_rules.gate_tap_action(monster_num, monster_high_num));
    }

    /// <summary>
    /// The rolled percent adds 10 for mark "d", the level bonus and the failures, capped at 100.
    /// The shown chance takes 8 off the base, raises the result to at least 1, and only then adds
    /// the bonuses: at gate 55 with "d" and level 500 that is 1 + 10 + 6 = 17, not 5 − 8 + 16 = 13.
    /// </summary>
    [Theory]
    //          gate slot2 marks  lv  fails rolled shown
    [InlineData(0, 0, "", 0, 0, 100, 92)]
    [InlineData(1, 0, "", 0, 0, 100, 92)]   // slot 2 empty
    [InlineData(1, 2, "", 0, 0, 98, 90)]
    [InlineData(40, 1, "d", 120, 3, 35, 24)] // 20 + 10 + 2 + 3; 20 − 8 + 10 + 2
    [InlineData(55, 1, "", 0, 0, 5, 1)]      // 5 − 8 is raised to 1
    [InlineData(55, 1, "d", 500, 20, 41, 17)]
    [InlineData(10, 1, "d", 0, 20, 100, 82)] // 110 is capped
    [InlineData(2, 1, "abcd", 600, 0, 100, 100)]
    public void success_percent_and_shown_chance(int monster_num, int slot_2, string marks, int player_lv, int failures,
        int rolled, int shown)
    {
        Assert.Equal(rolled, summon_rules.monster_win_ran_chk(monster_num, slot_2, marks, player_lv, failures));
        // The failure count is not passed here, so the shown chance does not move after a failed
        // summon although the rolled one does.
        Assert.Equal(shown, summon_rules.monster_win_ran_next(monster_num, slot_2, marks, player_lv));
    }

    /// <summary>
    /// The steps lie at 50, 100, 150, 250, 350 and 500. They are uneven, so the bonus cannot be had
    /// by dividing the level; the rows test the last level of a band and the first of the next.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(149, 2)]
    [InlineData(150, 3)]
    [InlineData(249, 3)]
    [InlineData(250, 4)]
    [InlineData(349, 4)]
    [InlineData(350, 5)]
    [InlineData(499, 5)]
    [InlineData(500, 6)]
    public void level_bonus_bands(int player_lv, int bonus) => Assert.Equal(bonus, summon_rules.summon_level_bonus(player_lv));

    [Theory]
    [InlineData(98, 98, true)]
    [InlineData(98, 99, false)]
    [InlineData(99, 99, true)]
    [InlineData(20, 20, true)]
    [InlineData(20, 21, false)]
    public void roll_succeeds_up_to_the_percent(int monster_win_ran, int roll, bool success)
    {
        var random = new ScriptedRandom(roll);
        Assert.Equal(new summon_roll(roll, success), summon_rules.roll_summon(random, monster_win_ran));
        // The recorded call shows one draw with bounds 1 and 100. The upper bound is exclusive, so
        // rolls run from 1 to 99.
        Assert.Equal([(1, 100)], random.calls);
    }

    /// <summary>
    /// With 99 equal rolls, a percent p fails in 99 − p of them: 98 fails once in 99, and both 99
    /// and 100 cannot fail.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1)]
    [InlineData(99, 0, 1)]
    [InlineData(98, 1, 99)]
    [InlineData(5, 94, 99)]
    public void failure_chance(int monster_win_ran, int num, int den)
    {
        Assert.Equal(new Chance(num, den), EnumeratedRandom.probability(r => summon_rules.roll_summon(r, monster_win_ran), s => !s.success));
    }

    [Fact]
    public void the_empty_gate_gives_monster_1_for_30_gold()
    {
        Assert.Equal(30m, monster_catalogue.monster_summon_gold(0, 0));
        int percent = summon_rules.monster_win_ran_chk(0, 0, "", 0, 0);
        var outcomes = EnumeratedRandom.distribution(r =>
            summon_rules.monster_num_after_summon(0, summon_rules.roll_summon(r, percent).success));
        // A single outcome with chance one: the empty gate has 100 percent, so no roll can lose
        // the first 30 gold.
        Assert.Equal(new Dictionary<int, Chance> { [1] = Chance.one }, outcomes);
    }

    [Fact]
    public void a_failure_empties_the_gate() => Assert.Equal(0, summon_rules.monster_num_after_summon(7, false));

    [Fact]
    public void failure_bonus_stops_at_20()
    {
        // The loop runs five rounds past the limit to show that the bonus stays there and does not
        // wrap or start again.
        int plus = 0;
        var seen = new List<int>();
        for (int i = 0; i < 25; i++) seen.Add(plus = summon_rules.monster_win_rate_plus_after_failure(plus));
        Assert.Equal(Enumerable.Range(1, 20).Concat(Enumerable.Repeat(20, 5)), seen);
    }

    // ---- Stars ----

    [Theory]
    [InlineData(0, 0, 700)]
    [InlineData(49, 49, 700)]
    [InlineData(50, 0, 800)]
    [InlineData(0, 99, 800)]
    [InlineData(100, 0, 900)]
    [InlineData(149, 149, 900)]
    [InlineData(150, 0, 1000)]
    [InlineData(0, 150, 1000)]
    [InlineData(120, 30, 900)]
    [InlineData(10, 160, 1000)]
    public void star_roll_range_is_the_higher_tier(int game_stage, int player_lv, int range)
    {
        // The stage and the player level each give a tier and the higher one counts; they are not
        // added. Stage 49 with level 49 stays at 700, though their sum would be in the next tier.
        Assert.Equal(range, summon_rules.star_roll_range(game_stage, player_lv));
        // The highest possible roll lands on one star, which draws no letters, so the first
        // recorded call is the star roll.
        var random = new ScriptedRandom(range - 1);
        Assert.Equal(1, summon_rules.monster_new_state_set(random, game_stage, player_lv, slot_1_filled, "").stars);
        Assert.Equal((0, range), random.calls[0]);
    }

    /// <summary>
    /// The bands are 2, 10, 50 and 200 rolls wide from 0 up, so they end before 2, 12, 62 and 262;
    /// the rest is one star.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 4)]
    [InlineData(11, 4)]
    [InlineData(12, 3)]
    [InlineData(61, 3)]
    [InlineData(62, 2)]
    [InlineData(261, 2)]
    [InlineData(262, 1)]
    [InlineData(999, 1)]
    public void stars_of_a_roll(int roll, int stars) => Assert.Equal(stars, summon_rules.stars_of_roll(roll));

    /// <summary>
    /// A larger range adds one-star rolls only: 700 − 262 = 438 and 1000 − 262 = 738. The higher
    /// tiers therefore make the better stars rarer, five stars falling from 2 in 700 to 2 in 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 700, 438)]
    [InlineData(60, 0, 800, 538)]
    [InlineData(0, 149, 900, 638)]
    [InlineData(200, 300, 1000, 738)]
    public void star_odds(int game_stage, int player_lv, int range, int one_star)
    {
        var stars = EnumeratedRandom.distribution(r =>
            summon_rules.monster_new_state_set(r, game_stage, player_lv, slot_1_filled, "").stars);
        Assert.Equal(new Dictionary<int, Chance>
        {
            [5] = new(2, range),
            [4] = new(10, range),
            [3] = new(50, range),
            [2] = new(200, range),
            [1] = new(one_star, range),
        }, stars);
    }

    [Fact]
    public void mark_c_turns_one_star_into_two()
    {
        var stars = EnumeratedRandom.distribution(r => summon_rules.monster_new_state_set(r, 0, 0, slot_1_filled, "bc").stars);
        // The 438 one-star rolls join the 200 two-star rolls, 638 in 700, and the other bands keep
        // their shares.
        Assert.Equal(new Chance(638, 700), stars[2]);
        Assert.False(stars.ContainsKey(1));
    }

    /// <summary>
    /// Two conditions make a new player: slot 1 empty and a level below 10. Then the result is one
    /// star even with mark "c", which would otherwise lift it to two; level 10 or a filled slot
    /// ends the rule.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "", true)]
    [InlineData(0, 9, "c", true)]
    [InlineData(0, 10, "c", false)]
    [InlineData(1, 0, "c", false)]
    [InlineData(1, 0, "", false)]
    public void a_new_player_always_gets_one_star(int slot_1, int player_lv, string marks, bool always_one)
    {
        var draws = EnumeratedRandom.distribution(r => summon_rules.monster_new_state_set(r, 0, player_lv, slot_1, marks));
        // Letters and attack bonus are tested along with the stars, so a rolled five-star monster
        // must not leave its abilities on the forced one-star one.
        bool all_one = draws.Keys.All(d => d.stars == 1 && d.letters == "" && d.atk_bonus == 0);
        Assert.Equal(always_one, all_one);
        // The big effect follows the roll, whatever the stars become.
        Assert.Equal(new Chance(12, 700), EnumeratedRandom.probability(r =>
            summon_rules.monster_new_state_set(r, 0, player_lv, slot_1, marks), d => d.high_effect));
    }

    [Fact]
    public void letters_match_the_stars_and_a_five_star_monster_has_four()
    {
        var draws = EnumeratedRandom.distribution(r => summon_rules.monster_new_state_set(r, 0, 50, slot_1_filled, ""));
        foreach (var d in draws.Keys)
        {
            // Two to four stars bring one to three letters. Five stars bring four, because the
            // aura letter comes on top of the three own ones.
            Assert.Equal(d.stars == 5 ? 4 : d.stars - 1, d.letters.Length);
            Assert.All(d.letters.Take(3), c => Assert.Contains(c, "abcdef"));
            // The aura is drawn from five letters and the own abilities from six, so "f" cannot
            // stand in fourth place.
            if (d.stars == 5) Assert.Contains(d.letters[3], "abcde");
            Assert.Equal(d.stars >= 4, d.option_re_btn_shown);
        }
        // Every 5-star letter set comes, each equally often: 2 in 800 shared by 6 × 6 × 6 × 5 sets.
        var five = draws.Where(kv => kv.Key.stars == 5)
            .GroupBy(kv => kv.Key.letters, kv => kv.Value)
            .ToDictionary(g => g.Key, g => g.Aggregate(Chance.zero, (sum, c) => sum + c));
        Assert.Equal(1080, five.Count);
        Assert.All(five.Values, c => Assert.Equal(new Chance(2, 800 * 1080), c));
        Assert.Contains("fffe", five.Keys);
    }

    /// <summary>
    /// Each draw is an index into the letters from "a". An own "a" is worth 30 and an own "e" 5,
    /// times the number of own letters, or times 4 for a five-star monster: "ae" gives 60 + 10 = 70
    /// and "aaa" 3 × 90 = 270.
    /// </summary>
    [Theory]
    //         stars  draws           letters  bonus
    [InlineData(1, new int[0], "", 0f)]
    [InlineData(2, new[] { 0 }, "a", 30f)]
    [InlineData(2, new[] { 4 }, "e", 5f)]
    [InlineData(3, new[] { 0, 4 }, "ae", 70f)]
    [InlineData(4, new[] { 5, 1, 2 }, "fbc", 0f)]
    [InlineData(4, new[] { 0, 0, 0 }, "aaa", 270f)]
    [InlineData(5, new[] { 0, 0, 4, 0 }, "aaea", 290f)] // 120 + 120 + 20, and the aura's "a" adds 30
    [InlineData(5, new[] { 1, 1, 1, 4 }, "bbbe", 0f)]
    public void letters_and_their_attack_bonus(int stars, int[] draws, string letters, float bonus)
    {
        var random = new ScriptedRandom(draws);
        Assert.Equal(new ability_letters(letters, bonus), summon_rules.draw_ability_letters(random, stars));
        // Nothing may be left in the script: together with the call checks this fixes both how
        // many draws are made and the range of each.
        Assert.Equal(0, random.remaining);
        Assert.All(random.calls.Take(3), c => Assert.Equal((0, 6), c));
        if (stars == 5) Assert.Equal((0, 5), random.calls[3]);
    }

    [Fact]
    public void a_summon_draws_its_stars_before_its_letters()
    {
        // The first number, 1, is below 2 and so means five stars; the next four give a, a, e and
        // the aura a. With the letters drawn first, the same script would give another monster.
        var draw = summon_rules.monster_new_state_set(new ScriptedRandom(1, 0, 0, 4, 0), 0, 0, slot_1_filled, "");
        Assert.Equal(new star_draw(1, 5, true, "aaea", 290f), draw);
    }

    // ---- Tickets ----

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 5)]
    [InlineData(3, 4)]
    [InlineData(19, 4)]
    [InlineData(20, 3)]
    [InlineData(99, 3)]
    public void star_ticket_stars_of_a_roll(int roll, int stars) => Assert.Equal(stars, summon_rules.ticket_star_stars(roll));

    [Fact]
    public void star_ticket_odds_are_80_17_3_and_never_below_three_stars()
    {
        var draws = EnumeratedRandom.distribution(summon_rules.ticket_star_draw);
        // The outcomes differ by letters too, so the chances of all letter sets with the same
        // stars are summed first.
        var stars = draws.GroupBy(kv => kv.Key.stars)
            .ToDictionary(g => g.Key, g => g.Aggregate(Chance.zero, (sum, kv) => sum + kv.Value));
        Assert.Equal(new Dictionary<int, Chance> { [3] = new(80, 100), [4] = new(17, 100), [5] = new(3, 100) }, stars);
        foreach (var d in draws.Keys)
        {
            Assert.Equal(d.stars == 5 ? 4 : d.stars - 1, d.letters.Length);
            // A ticket's big effect comes with four or five stars, the same limit as for a gate
            // summon.
            Assert.Equal(d.stars >= 4, d.high_effect);
        }
    }

    /// <summary>
    /// Up to three draws are made: the first is repeated when it lies within 10 of the highest
    /// number, the second when within 5. For 20 that is 11 and then 6 of the numbers, so 1 to 9 get
    /// 1/20 + 143/4000 = 343/4000. For 3, every first and second draw is repeated, which leaves
    /// equal thirds.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 343, 4000)]
    [InlineData(20, 9, 343, 4000)]
    [InlineData(20, 10, 143, 4000)] // only as a redraw: 11/20 × 1/20 + 11/20 × 6/20 × 1/20
    [InlineData(20, 15, 33, 4000)]  // only as the third draw
    [InlineData(20, 20, 33, 4000)]
    [InlineData(55, 55, 6, 15125)]
    [InlineData(3, 1, 1, 3)]        // a new player's three: the third draw decides
    [InlineData(3, 3, 1, 3)]
    [InlineData(1, 1, 1, 1)]
    public void ticket_number_odds(int monster_high_num, int num, int p_num, int p_den)
    {
        var numbers = EnumeratedRandom.distribution(r => summon_rules.ticket_number_draw(r, monster_high_num));
        Assert.Equal(new Chance(p_num, p_den), numbers[num]);
        // A sum of exactly one and a full list of numbers show that the redraws lose no chance and
        // shut out no monster.
        Assert.Equal(Chance.one, numbers.Values.Aggregate(Chance.zero, (sum, c) => sum + c));
        Assert.Equal(Enumerable.Range(1, monster_high_num), numbers.Keys.Order());
    }

    /// <summary>
    /// A highest number below 1 counts as 1, so a ticket still gives monster 1; one above the
    /// catalogue is cut to 55.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(99, 55)]
    public void ticket_number_stays_inside_the_catalogue(int monster_high_num, int top)
    {
        var numbers = EnumeratedRandom.distribution(r => summon_rules.ticket_number_draw(r, monster_high_num));
        Assert.Equal(Enumerable.Range(1, top), numbers.Keys.Order());
    }
}
